using System.Runtime.InteropServices;
using RL = Raylib_cs.Raylib;
using RMusic = Raylib_cs.Music;
using RSound = Raylib_cs.Sound;
using RWave = Raylib_cs.Wave;

namespace Engine.Raylib;

/// <summary>
/// Sound through raylib. A one-shot plays as an alias of one loaded sound per clip (so a clip can play several
/// times at once). A loop plays as a music stream of the clip written out as a WAV file: raylib's stream
/// decoder goes from the last sample straight on to the first within one buffer, so the loop never waits for
/// a frame to start again, and the stream's buffers are long enough to ride out a slow frame.
/// </summary>
internal sealed unsafe class RaylibAudioDevice : IAudioDevice
{
    /// <summary>Frames per stream buffer (of two): a quarter of a second at the game's rate covers any hitch short of a freeze.</summary>
    private const int StreamBufferFrames = 4096;

    private sealed class Voice
    {
        public required AudioClip Clip;
        public RSound Alias;
        public RMusic Stream;
        public bool IsStream;
        public bool Loop;
    }

    /// <summary>A clip's WAV file in native memory, which its streams read from for as long as they play.</summary>
    private readonly record struct WaveData(nint Bytes, int Length);

    private readonly Dictionary<AudioClip, RSound> _sounds = new();
    private readonly Dictionary<AudioClip, WaveData> _waves = new();
    private readonly Dictionary<int, Voice> _voices = new();
    /// <summary>Clips the game let go of while a voice still played them: freed when the last such voice ends.</summary>
    private readonly HashSet<AudioClip> _unloadWhenQuiet = new();
    private int _next = 1;

    /// <summary>Opens the sound device; null when the machine has none (the game then plays silently).</summary>
    public static RaylibAudioDevice? TryOpen()
    {
        RL.InitAudioDevice();
        if (RL.IsAudioDeviceReady())
        {
            RL.SetAudioStreamBufferSizeDefault(StreamBufferFrames);
            return new RaylibAudioDevice();
        }
        EngineLog.Warning("No sound device: the game plays silently.");
        return null;
    }

    public int Play(AudioClip clip, in AudioVoice voice) => Play(clip, voice, 0f);

    /// <summary>A looping voice (a stream) starts part-way through; a one-shot always plays from its start.</summary>
    public int Play(AudioClip clip, in AudioVoice voice, float startSeconds)
    {
        if (clip.samples == 0) return 0;
        _unloadWhenQuiet.Remove(clip);
        var v = voice.Loop ? StartStream(clip, voice) : StartSound(clip, voice);
        if (v.IsStream && startSeconds > 0f) RL.SeekMusicStream(v.Stream, Math.Min(startSeconds, clip.length));
        int id = _next++;
        _voices[id] = v;
        return id;
    }

    private Voice StartSound(AudioClip clip, in AudioVoice voice)
    {
        var alias = RL.LoadSoundAlias(SoundOf(clip));
        Apply(alias, voice);
        RL.PlaySound(alias);
        return new Voice { Clip = clip, Alias = alias, Loop = voice.Loop };
    }

    private Voice StartStream(AudioClip clip, in AudioVoice voice)
    {
        if (!_waves.TryGetValue(clip, out var wave))
        {
            var file = WaveFile.Encode(clip);
            var bytes = (nint)NativeMemory.Alloc((nuint)file.Length);
            file.CopyTo(new Span<byte>((void*)bytes, file.Length));
            wave = new WaveData(bytes, file.Length);
            _waves[clip] = wave;
        }
        RMusic stream;
        fixed (byte* type = ".wav\0"u8) stream = RL.LoadMusicStreamFromMemory((sbyte*)type, (byte*)wave.Bytes, wave.Length);
        stream.Looping = true;
        Apply(stream, voice);
        RL.PlayMusicStream(stream);
        return new Voice { Clip = clip, Stream = stream, IsStream = true, Loop = true };
    }

    private RSound SoundOf(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out var sound)) return sound;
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
        return sound;
    }

    public void Update(int handle, in AudioVoice voice)
    {
        if (!_voices.TryGetValue(handle, out var v)) return;
        if (v.IsStream)
        {
            Apply(v.Stream, voice);
            // A stream told to stop looping plays out to its end and then stops.
            if (v.Loop != voice.Loop) v.Stream.Looping = voice.Loop;
        }
        else Apply(v.Alias, voice);
        v.Loop = voice.Loop;
    }

    private static void Apply(RSound s, in AudioVoice voice)
    {
        RL.SetSoundVolume(s, voice.Volume);
        RL.SetSoundPitch(s, Pitch(voice));
        RL.SetSoundPan(s, Pan(voice));
    }

    private static void Apply(RMusic m, in AudioVoice voice)
    {
        RL.SetMusicVolume(m, voice.Volume);
        RL.SetMusicPitch(m, Pitch(voice));
        RL.SetMusicPan(m, Pan(voice));
    }

    private static float Pitch(in AudioVoice voice) => MathF.Max(0.01f, MathF.Abs(voice.Pitch));

    // raylib pans from 1 (left) to 0 (right), 0.5 in the middle.
    private static float Pan(in AudioVoice voice) => 0.5f - Math.Clamp(voice.Pan, -1f, 1f) * 0.5f;

    public void Stop(int handle)
    {
        if (!_voices.Remove(handle, out var v)) return;
        Close(v);
        if (_unloadWhenQuiet.Contains(v.Clip) && !InUse(v.Clip))
        {
            _unloadWhenQuiet.Remove(v.Clip);
            Free(v.Clip);
        }
    }

    public void Tick()
    {
        foreach (var v in _voices.Values)
        {
            if (v.IsStream) RL.UpdateMusicStream(v.Stream);
            // A one-shot voice that was switched to looping after it started goes round the old way.
            else if (v.Loop && !RL.IsSoundPlaying(v.Alias)) RL.PlaySound(v.Alias);
        }
    }

    public void Unload(AudioClip clip)
    {
        if (InUse(clip)) _unloadWhenQuiet.Add(clip);
        else Free(clip);
    }

    private bool InUse(AudioClip clip)
    {
        foreach (var v in _voices.Values)
            if (ReferenceEquals(v.Clip, clip)) return true;
        return false;
    }

    private static void Close(Voice v)
    {
        if (v.IsStream)
        {
            RL.StopMusicStream(v.Stream);
            RL.UnloadMusicStream(v.Stream);
        }
        else
        {
            RL.StopSound(v.Alias);
            RL.UnloadSoundAlias(v.Alias);
        }
    }

    private void Free(AudioClip clip)
    {
        if (_sounds.Remove(clip, out var sound)) RL.UnloadSound(sound);
        if (_waves.Remove(clip, out var wave)) NativeMemory.Free((void*)wave.Bytes);
    }

    public void Dispose()
    {
        foreach (var v in _voices.Values) Close(v);
        _voices.Clear();
        foreach (var s in _sounds.Values) RL.UnloadSound(s);
        _sounds.Clear();
        foreach (var w in _waves.Values) NativeMemory.Free((void*)w.Bytes);
        _waves.Clear();
        _unloadWhenQuiet.Clear();
        RL.CloseAudioDevice();
    }
}
