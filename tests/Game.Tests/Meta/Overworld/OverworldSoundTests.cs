/*
 * Plays through named moments of the overworld and its menus and checks that the expected sounds
 * were heard. The constructor starts the recorder and then the game; Drive takes the game to the
 * moment and returns the sound ids it should have caused, which the theory compares with the
 * record. A second theory checks, without driving any screen, which music track belongs to each
 * screen type.
 */
using Engine;
using Game.Tests.Foundation.Boot;
using Screen;
using World;

namespace Game.Tests.Meta.Overworld;

/// <summary>The overworld and its menus are heard: each moment, reached as a player reaches it, plays its sounds.</summary>
[Collection("Engine")]
public sealed class OverworldSoundTests : IDisposable
{
    private readonly HeadlessGame _game = new(BootSteps.Options() with { RoomClock = true });
    private readonly PlayedSounds _played;

    public OverworldSoundTests()
    {
        // Must come before StartToOverworld, or the sounds of the arrival would be over before
        // anyone listened.
        _played = new PlayedSounds();
        _game.StartToOverworld();
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Each name is a case of the switch in Drive; one without a case makes Drive throw and its
    /// test fail.
    /// </summary>
    public static TheoryData<string> Moments => new() { "arrival", "title", "front play", "settings switch", "shop tab", "park upgrade" };

    [Theory]
    [MemberData(nameof(Moments))]
    public void Each_moment_of_the_overworld_plays_its_sounds(string moment)
    {
        var expected = Drive(moment);

        // Only missing sounds count. Others may play too, and neither order nor number is checked;
        // the record runs from the start of the game, so a sound from the arrival also counts as
        // heard.
        var missing = expected.Where(id => !_played.Heard(id)).ToArray();
        Assert.True(missing.Length == 0, $"{moment}: not heard {string.Join(", ", missing)}; heard {string.Join(", ", _played.Ids.Distinct())}");
        Assert.Empty(_game.Errors);
    }

    [Theory]
    [InlineData(typeof(SettingsScreen), MusicRadio.GenericMusic)]
    [InlineData(typeof(DoggyDexScreen), MusicRadio.GenericMusic)]
    [InlineData(typeof(ShopScreen), MusicRadio.ShopMusic)]
    [InlineData(typeof(IAPScreen), MusicRadio.IapMusic)]
    [InlineData(typeof(DailyRewardsScreen), MusicRadio.DailyRewardsMusic)]
    [InlineData(typeof(ChallengeScreen), MusicRadio.ChallengesMusic)]
    [InlineData(typeof(FrontScreen), "")]
    [InlineData(typeof(ConfirmPurchaseScreen), "")]
    public void Each_menu_screen_with_music_has_its_own_track_in_the_bank(Type screen, string track)
    {
        Assert.Equal(track, MusicRadio.TrackOf(screen));
        // The bank is asked only where the screen has a track, and the track must be filed there
        // as music.
        if (track.Length > 0) Assert.True(Audio.Bank.SoundBank.IsMusic(track), track);
    }

    /// <summary>
    /// The waits matter: about half a second before a tap lets the screen open and answer, and 0.2
    /// s after it lets the sound start.
    /// </summary>
    private string[] Drive(string moment)
    {
        var map = World.Overworld.Instance!;
        switch (moment)
        {
            case "arrival":
                _game.StepSeconds(1f);
                return [World.Overworld.AmbientSound, World.Overworld.GetSongForWorld(map.currentWorld!.worldType)];
            case "title":
                _game.StepSeconds(2f);
                return ["woofridge_title"];
            case "front play":
                // The front screen shows only after the title, so its play button cannot be found
                // before this.
                _game.PastTheTitle();
                _game.StepSeconds(0.5f);
                Display.Get<FrontScreen>()!.PlayButton!.Tap();
                _game.StepSeconds(0.2f);
                return [FrontScreen.PlaySound];
            case "settings switch":
                var settings = SettingsScreen.Open();
                _game.StepSeconds(0.5f);
                settings.powerButton!.button!.Tap();
                _game.StepSeconds(0.2f);
                return [MusicRadio.GenericMusic, SoundSwitches.ReleaseSound];
            case "shop tab":
                var shop = Display.Add<ShopScreen>(-1);
                shop.Init(null, ShopViewButton.ParkToOpen());
                _game.StepSeconds(0.5f);
                shop.GetTab(ShopScreen.Tab.Costumes)!.button!.Tap();
                _game.StepSeconds(0.2f);
                return [MusicRadio.ShopMusic, ShopScreen.TabSound];
            case "park upgrade":
                // Calls the model's upgrade directly, so nothing is paid or saved. It needs the
                // park's model to be loaded, and the 3 s must cover the whole sequence, whose last
                // sound comes at its end.
                map.currentWorld!.visuals!.UpgradeTier(2);
                _game.StepSeconds(3f);
                return ["disappear", "world_upgrade_start", "drop_pop", "world_upgrade_end"];
            default:
                throw new ArgumentOutOfRangeException(nameof(moment), moment, null);
        }
    }
}
