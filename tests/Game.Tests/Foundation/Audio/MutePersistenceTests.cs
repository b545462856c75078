using Audio;

namespace Game.Tests.Foundation.Audio;

[Collection("Engine")]
public sealed class MutePersistenceTests : IDisposable
{
    private HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(Channel.None, "ChannelMuted_None")]
    [InlineData(Channel.SFX, "ChannelMuted_SFX")]
    [InlineData(Channel.Ambience, "ChannelMuted_Ambience")]
    [InlineData(Channel.Music, "ChannelMuted_Music")]
    public void EachChannelHasItsOwnKey(Channel channel, string key) => Assert.Equal(key, Persistence.Format(channel));

    [Fact]
    public void TheSoundSwitchMutesEffectsAndAmbienceAndAfterARestartBothAreStillMuted()
    {
        Speaker.Mute(Channel.SFX);
        Speaker.Mute(Channel.Ambience);
        Persistence.Save();
        Saver.Instance.Save();

        _game = _game.Restart();
        Assert.Empty(Speaker.MutedChannels);
        Persistence.Load();

        Assert.True(Speaker.IsMuted(Channel.SFX));
        Assert.True(Speaker.IsMuted(Channel.Ambience));
        Assert.False(Speaker.IsMuted(Channel.Music));
        Assert.False(Speaker.IsMuted(Channel.None));
    }

    [Fact]
    public void LoadNeverUnmutesAndAMissingKeyLeavesTheChannelAudible()
    {
        Saver.Instance.SetBool("ChannelMuted_Music", false);
        Speaker.Mute(Channel.Music);

        Persistence.Load();

        Assert.True(Speaker.IsMuted(Channel.Music));
        Assert.False(Speaker.IsMuted(Channel.SFX));
    }

    [Fact]
    public void UnmutingAndSavingClearsTheStoredFlag()
    {
        Speaker.Mute(Channel.Music);
        Persistence.Save();
        Assert.True(Saver.Instance.GetBool("ChannelMuted_Music", false));

        Speaker.Unmute(Channel.Music);
        Persistence.Save();
        Assert.False(Saver.Instance.GetBool("ChannelMuted_Music", true));
    }
}
