namespace Audio;

/// <summary>The channels' mute flags in the save store, one bool per channel ("ChannelMuted_SFX" and so on).</summary>
public static class Persistence
{
    private static readonly Channel[] Channels = Enum.GetValues<Channel>();

    public static string Format(Channel channel) => "ChannelMuted_" + channel;

    /// <summary>Stores every channel's flag (written to disk with the store's next save).</summary>
    public static void Save()
    {
        foreach (var channel in Channels) Saver.Instance.SetBool(Format(channel), Speaker.IsMuted(channel));
    }

    /// <summary>Mutes every channel stored as muted; it never unmutes (a missing flag means audible).</summary>
    public static void Load()
    {
        foreach (var channel in Channels)
            if (Saver.Instance.GetBool(Format(channel), false)) Speaker.Mute(channel);
    }
}
