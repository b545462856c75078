using Audio.Bank;
using Engine;
using Game.Tests.Foundation.Boot;
using Speaker = Audio.Speaker;

namespace Game.Tests.Foundation.Audio.Bank;

/// <summary>
/// A round's sounds are built while its loading screen shows, on workers, so "go" and the bone do not wait for a
/// tune; the loader lets go of the music the next scene does not play, on the sound device too.
/// </summary>
[Collection("Engine")]
public sealed class RoundSoundsLoadingTests : IDisposable
{
    private readonly HeadlessGame _game = new(BootSteps.Options() with { RoomClock = true });
    private readonly RecordingAudioDevice _device = new();

    public void Dispose() => _game.Dispose();

    /// <summary>Boots to the overworld with that park selected, the recording device plugged in.</summary>
    private void StartIn(WorldType park)
    {
        _game.StartToOverworld();
        // The cup is only the way into an offline round here; its one-time tutorial would hold the match.
        Saver.Instance.SetBool(Saver.CUP_TUTORIAL, true);
        Saver.Instance.SetInt(Saver.SELECTED_WORLD, (int)park);
        AudioOutput.device = _device;
    }

    private static void WaitForTheBuilds(string track)
        => Assert.True(SoundBank.Prepare(SoundBank.ForRound(track)).Wait(TimeSpan.FromSeconds(60)), "the round's sounds were not built in time");

    [Fact]
    public void The_round_plays_at_go_the_tune_its_loading_screen_built()
    {
        StartIn(WorldType.Safari);
        SoundBank.ReleaseMusic(new HashSet<string>());
        Assert.False(SoundBank.IsPrepared("gameplay_safari"));

        Router.Go(Router.Route.Cup);

        // Under way before the loader has even loaded, let alone the round.
        foreach (var id in new[] { "gameplay_safari", SoundBank.BoneTrack, "endgame_first", "countdown_go", "power_bark" })
            Assert.True(SoundBank.IsPrepared(id), id);
        _game.StepUntil(() => _game.ActiveScene == "Game_Cup" && GameManager.GetGameState() == GameState.Spawning, "the cup's countdown", 60);
        WaitForTheBuilds("gameplay_safari");
        var built = SoundBank.ClipsOf(SoundBank.Find("gameplay_safari")!)[0];

        _game.StepUntil(() => Speaker.FindPlayingSource("gameplay_safari") != null, "the park's tune", 20);

        Assert.Same(built, Speaker.FindPlayingSource("gameplay_safari")!.Raw.clip);
        Assert.Contains(built, _device.Started);
    }

    [Fact]
    public void Going_home_lets_go_of_the_rounds_music_and_another_park_of_the_last_ones_tune()
    {
        StartIn(WorldType.Candy);
        Router.Go(Router.Route.Cup);
        _game.StepUntil(() => _game.ActiveScene == "Game_Cup", "the cup", 60);
        WaitForTheBuilds("gameplay_candy");
        var candy = SoundBank.ClipsOf(SoundBank.Find("gameplay_candy")!)[0];
        var bone = SoundBank.ClipsOf(SoundBank.Find(SoundBank.BoneTrack)!)[0];

        Router.Go(Router.Route.Overworld);
        _game.StepUntil(() => _game.ActiveScene == "Overworld" && Time.timeSinceLevelLoad > 0.1f, "the overworld", 60);

        Assert.False(SoundBank.IsPrepared("gameplay_candy"));
        Assert.False(SoundBank.IsPrepared(SoundBank.BoneTrack));
        Assert.Contains(candy, _device.Unloaded);
        Assert.Contains(bone, _device.Unloaded);
        // The effects are small and every round plays them: they stay.
        Assert.True(SoundBank.IsBuilt("power_bark"));

        Saver.Instance.SetInt(Saver.SELECTED_WORLD, (int)WorldType.Dino);
        Router.Go(Router.Route.Cup);
        _game.StepUntil(() => _game.ActiveScene == "Game_Cup", "the cup in the dinosaurs' park", 60);
        WaitForTheBuilds("gameplay_dino");
        Assert.True(SoundBank.IsBuilt("gameplay_dino"));
        Assert.False(SoundBank.IsPrepared("gameplay_candy"));
    }
}
