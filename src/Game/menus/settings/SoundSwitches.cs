namespace Screen;

/// <summary>
/// The sound and music switches both settings screens share. A switch that is on means muted. Sound covers the effects
/// and the parks' ambience together; every switch stores the mute flags of all channels, so they hold in the next scene
/// and the next run.
/// </summary>
public static class SoundSwitches
{
    public const string ReleaseSound = "settings_on";

    public static bool SoundMuted => Audio.Speaker.IsMuted(Audio.Channel.SFX);

    public static bool MusicMuted => Audio.Speaker.IsMuted(Audio.Channel.Music);

    /// <summary>Mutes or unmutes the effects and the ambience, and sends the event with "True" while sound can be heard.</summary>
    public static void SetSound(bool muted, string eventFormat)
    {
        Set(muted, Audio.Channel.SFX);
        Set(muted, Audio.Channel.Ambience);
        Audio.Persistence.Save();
        Analytics.Tracker.NewDesignEvent(string.Format(eventFormat, (!muted).ToString()));
    }

    public static void SetMusic(bool muted, string eventFormat)
    {
        Set(muted, Audio.Channel.Music);
        Audio.Persistence.Save();
        Analytics.Tracker.NewDesignEvent(string.Format(eventFormat, (!muted).ToString()));
    }

    private static void Set(bool muted, Audio.Channel channel)
    {
        if (muted) Audio.Speaker.Mute(channel);
        else Audio.Speaker.Unmute(channel);
    }
}
