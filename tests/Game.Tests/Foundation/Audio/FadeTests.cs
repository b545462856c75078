/*
 * Runs fades against a headless game, moving time only through StepSeconds, and reads the raw
 * source volume to see how far each fade has got. The constructor loads the sound table first,
 * since both the plays and the expected volumes come from Stash. xUnit makes a new instance for
 * each test, so each gets its own game. The shared collection keeps these tests from running in
 * parallel with others that use the same static Speaker and Stash.
 */
using Audio;

namespace Game.Tests.Foundation.Audio;

[Collection("Engine")]
public sealed class FadeTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public FadeTests() => Stash.LoadAll();

    public void Dispose() => _game.Dispose();

    private static float VolumeOf(string id) => Stash.Get(id)!.volume;

    [Fact]
    public void Fading_in_starts_the_sound_silently_and_reaches_its_volume_over_the_duration()
    {
        bool done = false;
        Fade.In("gameplay_candy", Channel.Music, 1f, () => done = true);
        var source = Speaker.FindPlayingSource("gameplay_candy")!;
        Assert.Equal(0f, source.Raw.volume);

        // Half of the one-second fade: the level must lie strictly between silence and the sound's
        // own volume.
        _game.StepSeconds(0.5f);
        Assert.InRange(source.Raw.volume, 0.05f, VolumeOf("gameplay_candy") - 0.01f);
        Assert.False(done);

        // Brings the total to 1.05 s, just past the fade's end, so both the full volume and the
        // callback are due.
        _game.StepSeconds(0.55f);
        Assert.Equal(VolumeOf("gameplay_candy"), source.Raw.volume, 4);
        Assert.True(done);
    }

    [Fact]
    public void Fading_out_leaves_the_sound_playing_at_volume_zero_and_fading_in_resumes_the_same_source()
    {
        // No duration is passed here or to the fade out below, so 1.1 s must cover the one used
        // instead.
        Fade.In("gameplay_candy", Channel.Music, null);
        _game.StepSeconds(1.1f);
        var park = Speaker.FindPlayingSource("gameplay_candy")!;

        bool outDone = false;
        Fade.Out("gameplay_candy", () => outDone = true);
        _game.StepSeconds(1.1f);
        Assert.True(outDone);
        // Silence is not a stop: the source keeps playing, which lets the later fade in find it
        // again instead of adding a second source.
        Assert.True(park.Raw.isPlaying);
        Assert.Equal(0f, park.Raw.volume);

        Fade.In("gameplay_candy", Channel.Music, 0.5f, null);
        _game.StepSeconds(0.6f);
        Assert.Same(park, Speaker.FindPlayingSource("gameplay_candy"));
        Assert.Single(Speaker.Sources);
        Assert.Equal(VolumeOf("gameplay_candy"), park.Raw.volume, 4);
    }

    [Fact]
    public void Fading_out_a_sound_that_is_not_playing_does_nothing_and_never_calls_back()
    {
        bool called = false;
        Fade.Out("bone_main_loop", 0.2f, () => called = true);
        _game.StepSeconds(0.5f);

        Assert.False(called);
        Assert.Empty(Speaker.Sources);
    }

    [Fact]
    public void On_a_muted_channel_a_fade_completes_at_once()
    {
        Speaker.Mute(Channel.Music);
        int calls = 0;

        Fade.In("bone_main_loop", Channel.Music, 1f, () => calls++);
        // Checked without stepping the game: the callback has to run inside the call itself,
        // whatever the duration asked for.
        Assert.Equal(1, calls);
        Assert.Equal(0f, Speaker.FindPlayingSource("bone_main_loop")!.Raw.volume);

        Fade.Out("bone_main_loop", 1f, () => calls++);
        Assert.Equal(2, calls);
    }

    [Fact]
    public void A_fade_out_can_stop_its_sound_when_done()
    {
        Speaker.Play("endgame_count_loop", Channel.SFX);
        // A fade out alone would leave the loop playing at volume zero, so the callback is what
        // ends it.
        Fade.Out("endgame_count_loop", 0.3f, () => Speaker.Stop("endgame_count_loop"));

        _game.StepSeconds(0.4f);

        Assert.Null(Speaker.FindPlayingSource("endgame_count_loop"));
    }
}
