using RL = Raylib_cs.Raylib;
using RSound = Raylib_cs.Sound;
using RWave = Raylib_cs.Wave;

namespace Engine.Raylib;

/// <summary>
/// Sound through raylib: one loaded sound per clip, one alias of it per playing voice (so a clip can play several
/// times at once). raylib does not loop sounds, so a looping voice is restarted when it runs out.
/// </summary>
internal sealed unsafe class RaylibAudioDevice : IAudioDevice
{
    private readonly record struct Voice(RSound Alias, bool Loop);

    private readonly Dictionary<AudioClip, RSound> _sounds = new();
    private readonly Dictionary<int, Voice> _voices = new();
    private int _next = 1;

    /// <summary>Opens the sound device; null when the machine has none (the game then plays silently).</summary>
    public static RaylibAudioDevice? TryOpen()
    {
        RL.InitAudioDevice();
        if (RL.IsAudioDeviceReady()) return new RaylibAudioDevice();
        EngineLog.Warning("No sound device: the game plays silently.");
        return null;
    }

    public int Play(AudioClip clip, in AudioVoice voice)
    {
        if (clip.samples == 0) return 0;
        if (!_sounds.TryGetValue(clip, out var sound))
        {
            fixed (float* data = clip.data)
            {
                var wave = new RWave
                {
                    SampleCount = (uint)clip.samples,
                    SampleRate = (uint)clip.frequency,
                    SampleSize = 32,
                    Channels = (uint)clip.channels,
                    Data = data,
                };
                sound = RL.LoadSoundFromWave(wave);
            }
            _sounds[clip] = sound;
        }
        var alias = RL.LoadSoundAlias(sound);
        Apply(alias, voice);
        RL.PlaySound(alias);
        int id = _next++;
        _voices[id] = new Voice(alias, voice.Loop);
        return id;
    }

    public void Update(int handle, in AudioVoice voice)
    {
        if (!_voices.TryGetValue(handle, out var v)) return;
        Apply(v.Alias, voice);
        if (v.Loop != voice.Loop) _voices[handle] = v with { Loop = voice.Loop };
    }

    private static void Apply(RSound s, in AudioVoice voice)
    {
        RL.SetSoundVolume(s, voice.Volume);
        RL.SetSoundPitch(s, MathF.Max(0.01f, MathF.Abs(voice.Pitch)));
        // raylib pans from 1 (left) to 0 (right), 0.5 in the middle.
        RL.SetSoundPan(s, 0.5f - Math.Clamp(voice.Pan, -1f, 1f) * 0.5f);
    }

    public void Stop(int handle)
    {
        if (!_voices.Remove(handle, out var v)) return;
        RL.StopSound(v.Alias);
        RL.UnloadSoundAlias(v.Alias);
    }

    public void Tick()
    {
        foreach (var v in _voices.Values)
            if (v.Loop && !RL.IsSoundPlaying(v.Alias)) RL.PlaySound(v.Alias);
    }

    public void Dispose()
    {
        foreach (var v in _voices.Values)
        {
            RL.StopSound(v.Alias);
            RL.UnloadSoundAlias(v.Alias);
        }
        _voices.Clear();
        foreach (var s in _sounds.Values) RL.UnloadSound(s);
        _sounds.Clear();
        RL.CloseAudioDevice();
    }
}
