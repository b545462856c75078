/*
 * Opens the settings under the Android platform name and presses the sign-in button twice. Each
 * press flips Cloud.GameServices between initialized and not, and the row's sprite has to follow:
 * signed out, signed in, signed out again.
 */
using Screen;

namespace Game.Tests.Menus.Settings;

/// <summary>The game-services row of the settings, which only the platform with hand-made sign-in shows.</summary>
[Collection("Engine")]
public sealed class GameServicesSwitchTests : IDisposable
{
    /// <summary>
    /// The field initializer runs before the constructor body, so the platform name is set before
    /// the library loads and before a screen can open.
    /// </summary>
    private readonly HeadlessGame _game = new(new HeadlessGameOptions { PlatformName = SettingsScreen.AndroidPlatform });

    public GameServicesSwitchTests() => DataLibrary.Load();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void On_android_the_sign_in_row_shows_and_its_picture_and_word_follow_each_press()
    {
        var screen = SettingsScreen.Open();
        _game.StepSeconds(0.3f);
        var toggle = screen.googleSignInOut!;
        var button = screen.Buttons["sign-in-out"];
        Assert.True(button.sceneObject.activeInHierarchy);
        Assert.Same(toggle.signedOutSprite, toggle.image!.sprite);

        button.Tap();
        _game.Step();
        Assert.True(Cloud.GameServices.IsInitialized);
        Assert.Same(toggle.signedInSprite, toggle.image.sprite);
        // Comparing the word id keeps the check independent of the current language.
        Assert.Equal(Localization.WordIds.Settings.SignedIn, toggle.text!.wordID);

        button.Tap();
        _game.Step();
        Assert.False(Cloud.GameServices.IsInitialized);
        Assert.Same(toggle.signedOutSprite, toggle.image.sprite);
        // The consent row needs the EEA and an earlier answer as well.
        Assert.False(screen.Buttons["consent"].sceneObject.activeInHierarchy);
    }
}
