using Engine;

namespace Game.Tests.Foundation.Audio.Bank;

/// <summary>A sound device that records the clips it is given to play and those it is told to free.</summary>
public sealed class RecordingAudioDevice : IAudioDevice
{
    private int _next = 1;

    public List<AudioClip> Started { get; } = [];

    public List<AudioClip> Unloaded { get; } = [];

    public int Play(AudioClip clip, in AudioVoice voice)
    {
        Started.Add(clip);
        return _next++;
    }

    public void Update(int handle, in AudioVoice voice) { }

    public void Stop(int handle) { }

    public void Tick() { }

    public void Unload(AudioClip clip) => Unloaded.Add(clip);

    public void Dispose() { }
}
