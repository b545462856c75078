/*
 * Boots the headless game to the overworld, then checks that loading that scene again starts
 * nothing twice and that a pause saves the game, in the "Engine" collection because the engine's
 * state is static and xUnit runs a collection's tests one after another.
 */
using Engine;

namespace Game.Tests.Foundation.Boot;

[Collection("Engine")]
public sealed class BootTests : IDisposable
{
    private readonly HeadlessGame _game = new(BootSteps.Options());

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_second_overworld_plays_no_intro_and_starts_nothing_again()
    {
        _game.StartToOverworld();
        var persistent = EngineObject.FindFirstObjectByType<PersistentScripts>();

        SceneManager.LoadScene("Overworld");
        _game.StepFrames(3);

        Assert.False(World.Overworld.Instance!.intro);
        Assert.Equal(1, _game.TimesLogged("CupManager Initialized"));
        Assert.Single(EngineObject.FindObjectsByType<PersistentScripts>());
        Assert.Same(persistent, EngineObject.FindFirstObjectByType<PersistentScripts>());
    }

    [Fact]
    public void Leaving_the_game_saves_it_and_forgets_the_adverts_watched()
    {
        _game.StartToOverworld();
        Advertisements.Ads.Session.adsWatched = 3;
        // With the file gone beforehand, its presence after the pause proves that a new save was
        // written.
        File.Delete(Path.Combine(_game.Platform.PersistentDataPath, "savedata.json"));

        _game.Host.NotifyPause(true);

        Assert.Equal(0, Advertisements.Ads.Session.adsWatched);
        Assert.True(File.Exists(Path.Combine(_game.Platform.PersistentDataPath, "savedata.json")));
    }
}
