namespace Engine;

/// <summary>
/// A sound output the back end provides. Sources hand it voices and keep their own clock, so the game behaves the
/// same with and without one.
/// </summary>
public interface IAudioDevice : IDisposable
{
    /// <summary>Starts the clip; returns a voice handle above 0, or 0 when it cannot play it.</summary>
    int Play(AudioClip clip, in AudioVoice voice);
    /// <summary>Starts the clip that many seconds in; a looping voice goes round from the clip's start afterwards.</summary>
    int Play(AudioClip clip, in AudioVoice voice, float startSeconds) => Play(clip, voice);
    /// <summary>New volume, pitch and pan for a playing voice.</summary>
    void Update(int handle, in AudioVoice voice);
    void Stop(int handle);
    /// <summary>Once per frame, after the voices were updated (keeps streams fed, frees finished voices).</summary>
    void Tick();
    /// <summary>The game is done with the clip: free the device's copy of it (a voice still playing it may finish first).</summary>
    void Unload(AudioClip clip) { }
}
