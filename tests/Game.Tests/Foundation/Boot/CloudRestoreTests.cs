/*
 * Saves to a cloud folder, changes the local copy and restores, to check that the game returns
 * through the splash with the saved name and without repeating its one-time start.
 */
using Engine;

namespace Game.Tests.Foundation.Boot;

[Collection("Engine")]
public sealed class CloudRestoreTests : IDisposable
{
    private readonly HeadlessGame _game = new(BootSteps.Options());

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_cloud_restore_goes_back_through_the_splash_and_keeps_the_boot()
    {
        Cloud.GameServices.CloudFolder = Path.Combine(_game.Platform.PersistentDataPath, "TestCloud");
        _game.StartToOverworld();
        Saver.Instance.SetBool(Saver.USE_CLOUD_SAVE, true);
        Saver.Instance.SetString(Saver.PLAYER_NAME, "Biscuit");
        Saver.Instance.Save();
        _game.StepUntilReal(() => _game.Logged("The data of saved game 'SavedGame' was updated successfully."), "the cloud copy", 30);
        // This change is made after the cloud copy, so "Biscuit" at the end can only come from the
        // restore.
        Saver.Instance.SetString(Saver.PLAYER_NAME, "Changed since");

        CloudSave.Instance.ReadAndRestart();
        _game.StepUntilReal(() => _game.ActiveScene == "Splash", "the splash", 30);
        _game.StepUntil(() => _game.ActiveScene == "Overworld" && Time.timeSinceLevelLoad > 0.1f, "the overworld again", 10);

        Assert.Equal("Biscuit", Saver.Instance.GetString(Saver.PLAYER_NAME, ""));
        // One line for the first start and one for the restart, while the cup manager is
        // initialized once.
        Assert.Equal(2, _game.TimesLogged("Consent: Splash: Overworld"));
        Assert.Equal(1, _game.TimesLogged("CupManager Initialized"));
        Assert.False(World.Overworld.Instance!.intro);
    }
}
