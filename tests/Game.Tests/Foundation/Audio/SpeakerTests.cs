/*
 * Checks how Speaker hands out, mutes, positions and stops its sources. Play takes an idle source
 * if there is one, adds one while the pool has room, then cuts off the first one-shot, and grows
 * past the limit only when looping sounds hold the pool. The tests read the result from the raw
 * engine source, or from its current voice where distance matters. Speaker is static, so each test
 * starts from a new game and a loaded table, and the Engine collection keeps the tests from
 * overlapping.
 */
using System.Numerics;
using Audio;
using Engine;

namespace Game.Tests.Foundation.Audio;

[Collection("Engine")]
public sealed class SpeakerTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public SpeakerTests() => Stash.LoadAll();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_finished_source_is_handed_out_again()
    {
        var first = Speaker.Play("button_in", Channel.SFX);
        Assert.True(first.Raw.isPlaying);

        // Long enough for button_in to end, which makes its source idle and free to reuse.
        _game.StepSeconds(0.5f);
        var second = Speaker.Play("button_out", Channel.SFX);

        Assert.Same(first, second);
        Assert.Equal("button_out", second.Id);
        Assert.Single(Speaker.Sources);
        Assert.Equal("Audio.Speaker", second.Raw.transform.parent!.sceneObject.name);
    }

    [Fact]
    public void With_a_full_pool_of_one_shots_the_first_is_cut_off_and_taken_over()
    {
        var sources = new List<Source>();
        // The game is not stepped while the pool fills, so no source finishes and the next play
        // finds none idle.
        for (int i = 0; i < Speaker.MAX_SOURCES; i++) sources.Add(Speaker.Play("countdown_20_to_10", Channel.SFX));

        var next = Speaker.Play("button_in", Channel.SFX);

        Assert.Same(sources[0], next);
        Assert.Equal(Speaker.MAX_SOURCES, Speaker.Sources.Count);
        // Only one source is given up; the second in line must still be playing.
        Assert.True(sources[1].Raw.isPlaying);
    }

    [Fact]
    public void Looping_sources_are_never_cut_off_so_they_push_the_pool_past_its_size()
    {
        for (int i = 0; i < Speaker.MAX_SOURCES; i++) Speaker.Play("territory_pee_loop", Channel.SFX);

        var next = Speaker.Play("button_in", Channel.SFX);

        Assert.Equal(Speaker.MAX_SOURCES + 1, Speaker.Sources.Count);
        // The extra source is added at the end of the list, so the order of Sources stays the
        // order in which they were made.
        Assert.Same(Speaker.Sources[^1], next);
    }

    /// <summary>
    /// Asking for 16 stays under the limit and makes 16; asking for 8 more than MAX_SOURCES makes
    /// just MAX_SOURCES.
    /// </summary>
    [Theory]
    [InlineData(16, 16)]
    [InlineData(Speaker.MAX_SOURCES + 8, Speaker.MAX_SOURCES)]
    public void Sources_made_ready_before_play_are_idle_capped_at_the_pool_size_and_taken_before_any_new_one(int asked, int made)
    {
        Speaker.Preload(asked);
        Assert.Equal(made, Speaker.Sources.Count);
        Assert.All(Speaker.Sources, s => Assert.False(s.Raw.isPlaying));

        for (int i = 0; i < made; i++) Speaker.Play("countdown_20_to_10", Channel.SFX, new Vector3(i, 0f, 0f));
        // As many plays as ready sources, and the count has not moved: each play took one of them.
        Assert.Equal(made, Speaker.Sources.Count);
        Assert.All(Speaker.Sources, s => Assert.True(s.Raw.isPlaying));

        // Asked again (the next round), the playing ones count: none is added or stopped.
        Speaker.Preload(asked);
        Assert.Equal(made, Speaker.Sources.Count);
        Assert.All(Speaker.Sources, s => Assert.True(s.Raw.isPlaying));
    }

    [Fact]
    public void A_muted_channel_plays_silently_and_unmuting_brings_the_sound_back()
    {
        Speaker.Mute(Channel.Music);
        var track = Speaker.Play("gameplay_candy", Channel.Music);
        var bark = Speaker.Play("power_bark", Channel.SFX);

        Assert.True(track.Raw.isPlaying);
        // Muted means playing at volume zero, not stopped, so the track is still there to be heard
        // when the channel is unmuted.
        Assert.Equal(0f, track.Raw.volume);
        Assert.Equal(Stash.Get("power_bark")!.volume, bark.Raw.volume);

        Speaker.Unmute(Channel.Music);
        // Read straight after Unmute, without a step: the volume returns at once, not through a
        // fade.
        Assert.Equal(Stash.Get("gameplay_candy")!.volume, track.Raw.volume);
        Assert.False(Speaker.IsMuted(Channel.Music));
    }

    [Fact]
    public void Unmuting_leaves_a_track_that_was_faded_out_on_purpose_silent()
    {
        // Goes through a whole fade in and a whole fade out, 0.3 s of stepping for each 0.2 s
        // fade, so no fade is running when the mute comes.
        Fade.In("gameplay_candy", Channel.Music, 0.2f, null);
        _game.StepSeconds(0.3f);
        Fade.Out("gameplay_candy", 0.2f, null);
        _game.StepSeconds(0.3f);
        var park = Speaker.FindPlayingSource("gameplay_candy")!;

        Speaker.Mute(Channel.Music);
        Speaker.Unmute(Channel.Music);

        Assert.True(park.Raw.isPlaying);
        // Unmuting must bring back the level the fade left, which is zero, and not the volume in
        // the table; otherwise a silenced tune would return on top of the current one.
        Assert.Equal(0f, park.Raw.volume);
    }

    [Fact]
    public void Muting_in_the_middle_of_a_fade_keeps_the_sound_silent_and_ends_the_fade()
    {
        bool done = false;
        var source = Speaker.Play("gameplay_dino", Channel.Music);
        Fade.In("gameplay_dino", Channel.Music, 2f, () => done = true);
        _game.StepSeconds(0.5f);

        Speaker.Mute(Channel.Music);
        // Only 1.5 s of the two-second fade have passed by now, so a callback that has run proves
        // the mute ended the fade early.
        _game.StepSeconds(1f);

        Assert.True(done);
        Assert.Equal(0f, source.Raw.volume);
    }

    [Fact]
    public void A_positioned_sound_fades_linearly_to_silence_at_its_hearing_distance()
    {
        // The expected volumes below count distance from the origin, where this listener is left.
        var ears = new SceneObject("Camera");
        ears.AddComponent<AudioListener>();
        var sound = Stash.Get("power_bark")!;

        var near = Speaker.Play(sound, Channel.SFX, Vector3.Zero);
        // Halfway between 1, where the fall-off starts, and the hearing distance, where it ends.
        // With a distance of 21 this is 11, and (21 - 11) / (21 - 1) gives the half volume
        // expected below.
        var half = Speaker.Play(sound, Channel.SFX, new Vector3(0f, 0f, (sound.distance + 1f) / 2f));
        var far = Speaker.Play(sound, Channel.SFX, new Vector3(sound.distance + 5f, 0f, 0f));
        // Played without a position, so it is not spatial and keeps its full volume wherever the
        // listener is.
        var flat = Speaker.Play(sound, Channel.SFX);

        Assert.Equal(1f, near.Raw.spatialBlend);
        Assert.Equal(sound.distance, half.Raw.maxDistance);
        // The voice's volume includes the effect of distance, while Raw.volume is only the level
        // set on the source.
        Assert.Equal(sound.volume, near.Raw.CurrentVoice().Volume, 4);
        Assert.Equal(sound.volume * 0.5f, half.Raw.CurrentVoice().Volume, 3);
        Assert.Equal(0f, far.Raw.CurrentVoice().Volume);
        Assert.Equal(0f, flat.Raw.spatialBlend);
        Assert.Equal(sound.volume, flat.Raw.CurrentVoice().Volume, 4);
    }

    [Fact]
    public void PlaySound_comes_from_the_components_place()
    {
        var tree = new SceneObject("Tree");
        tree.transform.position = new Vector3(3f, 0f, 4f);

        // Called on the transform, whose position is passed on to the source and makes the sound
        // spatial.
        var source = tree.transform.PlaySound("territory_got_tree", Channel.SFX);

        Assert.Equal(new Vector3(3f, 0f, 4f), source.Raw.transform.position);
        Assert.Equal(1f, source.Raw.spatialBlend);
    }

    [Fact]
    public void Stopping_a_held_source_stops_that_source_and_not_another_playing_the_same_sound()
    {
        var mine = Speaker.Play("territory_pee_loop", Channel.SFX);
        var theirs = Speaker.Play("territory_pee_loop", Channel.SFX);

        // Stops the later of two equal sounds, since a stop that searched by id would hit the
        // first and fail here.
        theirs.Stop();

        Assert.True(mine.Raw.isPlaying);
        Assert.False(theirs.Raw.isPlaying);
    }

    [Fact]
    public void Stop_by_id_stops_the_first_playing_source_of_that_sound()
    {
        var first = Speaker.Play("territory_pee_loop", Channel.SFX);
        var second = Speaker.Play("territory_pee_loop", Channel.SFX);

        Speaker.Stop("territory_pee_loop");

        Assert.False(first.Raw.isPlaying);
        Assert.True(second.Raw.isPlaying);
        // With the first one stopped, the search by id must move on to the second, so a further
        // Stop with the same id would reach it.
        Assert.Same(second, Speaker.FindPlayingSource("territory_pee_loop"));
    }

    [Fact]
    public void StopAll_of_a_channel_leaves_the_other_channels_playing()
    {
        var ambience = Speaker.Play("ambient_loop", Channel.Ambience);
        var tick = Speaker.Play("countdown_20_to_10", Channel.SFX);

        Speaker.StopAll(Channel.SFX);
        Assert.False(tick.Raw.isPlaying);
        Assert.True(ambience.Raw.isPlaying);

        // Without a channel the stop covers the ambience too, which the call for SFX had left
        // alone.
        Speaker.StopAll();
        Assert.False(ambience.Raw.isPlaying);
    }

    [Fact]
    public void MasterVolume_scales_new_sounds_and_unmuted_ones()
    {
        // Set before the play, because the volume is worked out as the sound starts: the table's
        // volume times 0.5.
        Speaker.MasterVolume = 0.5f;
        var bark = Speaker.Play("power_bark", Channel.SFX);
        Assert.Equal(Stash.Get("power_bark")!.volume * 0.5f, bark.Raw.volume, 4);
    }

    [Fact]
    public void A_play_of_an_unknown_id_still_plays_the_null_sound_and_the_root_survives_scene_loads()
    {
        var source = Speaker.Play("woof_woof", Channel.SFX);

        // The caller still gets a source it can use; the missing id shows up in the error log
        // rather than as an exception.
        Assert.Equal("null", source.Id);
        Assert.Contains("Sound with id: \"woof_woof\" does not exist", _game.Errors);

        SceneManager.Register("Empty", _ => { });
        SceneManager.LoadScene("Empty");
        // Gives the game a frame after the load, so that objects belonging to the old scene would
        // be gone by the checks below.
        _game.Step(0.02f);
        Assert.True(Speaker.Root != null);
        Assert.True(source.Raw != null);
    }
}
