namespace Engine;

/// <summary>The sound output in use, if any. Without one (tests, CI, a machine without sound) every sound plays silently.</summary>
public static class AudioOutput
{
    static AudioOutput() => EngineHost.RegisterReset(() => device = null);

    /// <summary>Set by the back end after the host is created; a host reset leaves the game silent until it is set again.</summary>
    public static IAudioDevice? device { get; set; }
}
