/*
 * Checks how muted channels are kept between runs: Persistence.Save writes a flag per channel into
 * Saver, and Persistence.Load turns the stored flags back into mutes on Speaker. Speaker's own set
 * of muted channels does not outlive a restart, so the flags are the only link between the two
 * games.
 */
using Audio;

namespace Game.Tests.Foundation.Audio;

[Collection("Engine")]
public sealed class MutePersistenceTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the restart test puts the new game here and Dispose must then close
    /// that one.
    /// </summary>
    private HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(Channel.None, "ChannelMuted_None")]
    [InlineData(Channel.SFX, "ChannelMuted_SFX")]
    [InlineData(Channel.Ambience, "ChannelMuted_Ambience")]
    [InlineData(Channel.Music, "ChannelMuted_Music")]
    public void Each_channel_has_its_own_key(Channel channel, string key) => Assert.Equal(key, Persistence.Format(channel));

    [Fact]
    public void The_sound_switch_mutes_effects_and_ambience_and_after_a_restart_both_are_still_muted()
    {
        Speaker.Mute(Channel.SFX);
        Speaker.Mute(Channel.Ambience);
        Persistence.Save();
        Saver.Instance.Save();

        _game = _game.Restart();
        // Shows the restart really emptied the mutes, so the ones seen below can only come from
        // Load.
        Assert.Empty(Speaker.MutedChannels);
        Persistence.Load();

        Assert.True(Speaker.IsMuted(Channel.SFX));
        Assert.True(Speaker.IsMuted(Channel.Ambience));
        Assert.False(Speaker.IsMuted(Channel.Music));
        Assert.False(Speaker.IsMuted(Channel.None));
    }

    [Fact]
    public void Load_never_unmutes_and_a_missing_key_leaves_the_channel_audible()
    {
        // The stored flag and the live state disagree on purpose: a stored false must not lift a
        // mute that is already set.
        Saver.Instance.SetBool("ChannelMuted_Music", false);
        Speaker.Mute(Channel.Music);

        Persistence.Load();

        Assert.True(Speaker.IsMuted(Channel.Music));
        Assert.False(Speaker.IsMuted(Channel.SFX));
    }

    [Fact]
    public void Unmuting_and_saving_clears_the_stored_flag()
    {
        Speaker.Mute(Channel.Music);
        Persistence.Save();
        Assert.True(Saver.Instance.GetBool("ChannelMuted_Music", false));

        Speaker.Unmute(Channel.Music);
        Persistence.Save();
        // The default is the opposite of the expected answer, so this passes only if false was
        // actually stored; a removed key would read as true.
        Assert.False(Saver.Instance.GetBool("ChannelMuted_Music", true));
    }
}
