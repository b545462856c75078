namespace Engine;

/// <summary>The sound output in use, if any. Without one (tests, CI, a machine without sound) every sound plays silently.</summary>
public static class AudioOutput
{
    static AudioOutput() => EngineHost.RegisterReset(() => device = null);

    /// <summary>Set by the back end after the host is created; a host reset leaves the game silent until it is set again.</summary>
    public static IAudioDevice? device { get; set; }

    /// <summary>Frees the device's copy of a clip the game no longer plays (nothing without a device).</summary>
    public static void Unload(AudioClip clip) => device?.Unload(clip);
}
