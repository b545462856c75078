/*
 * Checks the table that Stash serves from the sound bank: known ids give playable clips, an
 * unknown id is reported and replaced, and held sounds loop. The constructor sets a recording
 * device and only then loads the table, so most tests see sounds as built. The last two remove the
 * device after releasing what was built, and expect silent clips of the same lengths. Device, bank
 * and table are static, which is why the class sits in the Engine collection.
 */
using Audio;
using Engine;
using Game.Tests.Foundation.Audio.Bank;
using SoundBank = Audio.Bank.SoundBank;

namespace Game.Tests.Foundation.Audio;

[Collection("Engine")]
public sealed class SoundTableTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public SoundTableTests()
    {
        // With a sound device, as a player hears them: without one the tunes are not composed.
        AudioOutput.device = new RecordingAudioDevice();
        Stash.LoadAll();
    }

    public void Dispose() => _game.Dispose();

    [Theory]
    [MemberData(nameof(SoundIds.All), MemberType = typeof(SoundIds))]
    public void Every_sound_the_game_plays_is_in_the_table_with_a_playable_clip(string id)
    {
        var sound = Stash.Get(id);

        Assert.NotNull(sound);
        // Not null is not enough, since a missing id also returns a sound; that one has the id
        // "null", and the mismatch shows here.
        Assert.Equal(id, sound.id);
        Assert.Empty(_game.Errors);
        Assert.NotEmpty(sound.clips);
        foreach (var clip in sound.clips)
        {
            Assert.True(clip.length > 0f);
            // The range test is negated so that NaN counts as bad too: NaN fails both comparisons.
            // FindIndex gives -1 when no sample is bad, hence the check for less than zero.
            int bad = Array.FindIndex(clip.data, sample => !(sample is >= -1f and <= 1f));
            Assert.True(bad < 0, $"{id}: sample {bad} is out of range");
        }
    }

    [Fact]
    public void Music_tracks_and_held_sounds_loop_and_one_shots_do_not()
    {
        foreach (var id in SoundIds.Music) Assert.True(Stash.Get(id)!.loop, id);
        foreach (var id in SoundIds.ParkTracks()) Assert.True(Stash.Get(id)!.loop, id);
        foreach (var id in new[] { "ambient_loop", "fountain_loop", "territory_pee_loop", "endgame_count_loop", "steam_train_loop" })
            Assert.True(Stash.Get(id)!.loop, id);
        foreach (var id in new[] { "power_bark", "button_in", "countdown_go", "bone_spawn" })
            Assert.False(Stash.Get(id)!.loop, id);
    }

    [Fact]
    public void A_missing_id_is_reported_and_falls_back_to_the_null_sound()
    {
        var sound = Stash.Get("meow");

        Assert.Equal("null", sound!.id);
        Assert.Contains("Sound with id: \"meow\" does not exist", _game.Errors);
    }

    [Fact]
    public void Loading_twice_keeps_the_table_and_logs_each_id_once()
    {
        // The constructor has already loaded the table once, so one line per id is expected before
        // the second load as well as after it.
        int before = _game.Lines.Count(l => l.text == "power_bark");
        Stash.LoadAll();

        Assert.Equal(1, before);
        Assert.Equal(1, _game.Lines.Count(l => l.text == "power_bark"));
        // Same object, not just equal: the table and Resources must hand out one shared Sound.
        Assert.Same(Stash.Get("power_bark"), Resources.Load<Sound>("Sounds/power_bark"));
    }

    [Fact]
    public void Each_park_has_a_tune_of_its_own()
    {
        var candy = Stash.Get("gameplay_candy")!.clips[0];
        var dino = Stash.Get("gameplay_dino")!.clips[0];
        var calm = Stash.Get("overworld_candy")!.clips[0];

        // xUnit compares arrays by content, so this fails if two tracks hold the same samples,
        // even in separate arrays.
        Assert.NotEqual(candy.data, dino.data);
        Assert.NotEqual(candy.data, calm.data);
        // A round's tune plays a minute before it repeats, the overworld's most of one.
        Assert.InRange(candy.length, 60f, 80f);
        Assert.InRange(calm.length, 45f, 80f);
    }

    /// <summary>Builds the sounds with the device, so no build of an earlier test is under way when the bank forgets them.</summary>
    private static void BuildAll(IEnumerable<global::Audio.Bank.SoundDefinition> sounds)
        => Assert.True(SoundBank.Prepare(sounds.Select(d => d.id)).Wait(TimeSpan.FromSeconds(60)), "the sounds were not built in time");

    [Fact]
    public void Without_a_sound_device_nothing_is_built_and_every_effect_plays_as_silence_of_its_built_length()
    {
        var effects = SoundBank.Definitions.Where(d => !d.music).ToList();
        // Built first, while there is a device, to have real lengths to compare with. The lengths
        // are copied to plain numbers before the release, so they do not depend on the clips
        // afterwards.
        BuildAll(effects);
        var builtLengths = effects.ToDictionary(d => d.id, d => SoundBank.ClipsOf(d).Select(c => c.samples).ToArray());
        SoundBank.ReleaseAll();
        AudioOutput.device = null;

        // Not awaited: with no device there is nothing to build, so the task must come back
        // already finished.
        Assert.True(SoundBank.PrepareToPlay(SoundBank.ForRound("gameplay_zombie")).IsCompleted);
        foreach (var d in effects)
        {
            var silent = Stash.Get(d.id)!.clips;
            // Compared clip by clip in order, so a sound with several variants must keep their
            // number as well as each length.
            Assert.Equal(builtLengths[d.id], silent.Select(c => c.samples).ToArray());
            Assert.All(silent, c => Assert.True(Array.TrueForAll(c.data, sample => sample == 0f), d.id));
            // Asked after the clips were fetched, to show that fetching silence did not set off a
            // build.
            Assert.False(SoundBank.IsPrepared(d.id), d.id);
        }
    }

    [Fact]
    public void Without_a_sound_device_a_tune_plays_as_silence_of_its_own_length_and_is_never_composed()
    {
        var definition = SoundBank.Find("gameplay_zombie")!;
        // Releases tunes that an earlier test may have left built; otherwise the prepared check
        // below could fail for a reason outside this test.
        SoundBank.ReleaseMusic(new HashSet<string>());
        AudioOutput.device = null;

        var silent = Stash.Get("gameplay_zombie")!.clips[0];

        // Comes before the ClipsOf call at the end, so it judges only what Stash.Get did.
        Assert.False(SoundBank.IsPrepared("gameplay_zombie"));
        Assert.True(Array.TrueForAll(silent.data, sample => sample == 0f));
        Assert.Equal(SoundBank.ClipsOf(definition)[0].samples, silent.samples);
    }
}
