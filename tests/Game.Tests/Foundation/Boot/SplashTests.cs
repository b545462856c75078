/*
 * Follows a desktop start from the splash to the overworld, with good data, with data that fails
 * to load, and with an eye on how long the splash holds. StartToOverworld steps the game until the
 * overworld has run for over 0.1 s, so the checks after it see a finished boot. The timing test
 * steps by itself, because it has to read the clock at the splash's start.
 */
using Engine;
using Privacy;

namespace Game.Tests.Foundation.Boot;

[Collection("Engine")]
public sealed class SplashTests : IDisposable
{
    private readonly HeadlessGame _game = new(BootSteps.Options());

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_desktop_start_goes_from_the_splash_to_the_overworld_with_full_consent_and_every_service()
    {
        _game.StartToOverworld();

        Assert.Equal("{\"advertisingConsent\":1,\"analyticsConsent\":1}", Saver.Instance.GetString(Saver.PRIVACY_CONSENT, ""));
        Assert.True(_game.Logged("Consent: Splash: Overworld"));
        Assert.True(global::Boot.Main.Initialized);
        Assert.True(World.Overworld.Instance!.intro);
        Assert.True(DataLibrary.IsLoaded);
        Assert.NotEmpty(global::Audio.Stash.Sounds);

        var persistent = EngineObject.FindFirstObjectByType<PersistentScripts>()!;
        Assert.NotNull(persistent);
        // The launcher, the boot data and the persistent scripts sit on one scene object, and the
        // treasury hangs below it as a child.
        Assert.Equal(persistent.sceneObject, EngineObject.FindFirstObjectByType<Net.Launcher>()!.sceneObject);
        Assert.NotNull(persistent.GetComponent<global::Boot.BootData>());
        Assert.NotNull(Treasury.Get);
        Assert.Equal(persistent.transform, Treasury.Get!.transform.parent);
        Assert.True(_game.Logged("CupManager Initialized"));
        Assert.True(Advertisements.Ads.IsInitialized);
        Assert.True(Cloud.GameServices.IsInitialized);
        Assert.IsType<Analytics.SdkTracker>(Analytics.Tracker.tracker);
        // The loading screen that covered the way here is gone; the front panel is what the player sees.
        Assert.Null(Screen.Display.Get<Screen.LoadingGameScreen>());
        // A last check over the whole boot: a service that started but logged an error fails here.
        Assert.Empty(_game.Errors);
    }

    [Fact]
    public void A_data_load_that_throws_after_the_splash_shows_the_error_and_goes_on_with_the_built_in_data()
    {
        // A folder where the dogs' cache file belongs: it can be neither read, nor written, nor deleted.
        Directory.CreateDirectory(SheetDatabase.Sheets.dogs.FilePath);

        _game.StartToOverworld();

        // Just the start and the end are compared, so the text in the brackets may vary.
        Assert.Contains(_game.Errors, e => e.StartsWith("Splash Error: the game's data could not be loaded (") && e.EndsWith("the game goes on with its built-in data"));
        Assert.True(DataLibrary.IsLoaded);
        Assert.NotEmpty(DataLibrary.dogs);
        var popup = Screen.Display.Get<Screen.PopupScreen>();
        Assert.NotNull(popup);
        Assert.StartsWith("The game's data could not be loaded", popup.bodyText!.text);
    }

    /// <summary>An update that finishes at once still waits for the fade (3 s, then 0.7 s).</summary>
    [Fact]
    public void The_splash_waits_for_the_fade_even_when_the_update_is_done()
    {
        SceneManager.LoadScene("Splash");
        _game.Step();
        // Taken after one step, so that the splash is loaded before the clock is read.
        float start = Time.time;

        _game.StepUntil(() => _game.Logged("Consent: Splash: Overworld"), "the splash going on", 10);

        // The two waits make 3.7 s; the range leaves 0.1 s below and 0.3 s above for the frames
        // around them.
        Assert.InRange(Time.time - start, 3.6, 4.0);
    }
}
