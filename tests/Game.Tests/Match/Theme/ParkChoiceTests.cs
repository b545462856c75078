/*
 * Checks the three lookups that give a round its park: the choice of world, the theme scene's name
 * and the music track. ChooseWorld gets all its inputs as arguments, while the track is read from
 * the saved world, so the music tests write to Saver first. The last test walks the whole range of
 * parks, so that none is left without a scene or a track.
 */
using Customization;
using Engine;
using Mode = GameModeData.GameMode;

namespace Game.Tests.Match.Theme;

/// <summary>Which park a round shows, the theme scene's name and the arena's music track.</summary>
[Collection("Engine")]
public sealed class ParkChoiceTests : IDisposable
{
    private readonly HeadlessGame _game = new(HeadlessGameOptions.OfflineRound);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The tutorial shows Pawmead whatever the room says. The cup takes the room's world even when
    /// the room has no name. Casual takes it only in a named room and only as an int within the
    /// parks' range, so "9" and 21 both fall back to the saved 4, Egypt. A saved value outside the
    /// range, such as 0 or 25, gives Pawmead.
    /// </summary>
    [Theory]
    [InlineData(Mode.Tutorial, "", null, 5, WorldType.Pawmead)]
    [InlineData(Mode.Tutorial, "friends", 7, 5, WorldType.Pawmead)]
    [InlineData(Mode.Cup, "", 7, 5, WorldType.FFR)]
    [InlineData(Mode.Cup, "", null, 5, WorldType.Fabulous)]
    [InlineData(Mode.Casual, "friends", 9, 4, WorldType.Military)]
    [InlineData(Mode.Casual, "friends", null, 4, WorldType.Egypt)]
    [InlineData(Mode.Casual, "", 9, 4, WorldType.Egypt)]
    [InlineData(Mode.Casual, "friends", "9", 4, WorldType.Egypt)]
    [InlineData(Mode.Casual, "friends", 21, 4, WorldType.Egypt)]
    [InlineData(Mode.Casual, "", null, 0, WorldType.Pawmead)]
    [InlineData(Mode.Casual, "", null, 25, WorldType.Pawmead)]
    [InlineData((Mode)7, "friends", 9, 20, WorldType.Zombie)]
    public void The_park_comes_from_the_mode_the_rooms_world_and_the_players_own_choice(Mode mode, string roomName, object? roomWorld, int saved, WorldType expected)
        => Assert.Equal(expected, ThemeSceneLoader.ChooseWorld(mode, roomName, roomWorld, saved));

    [Theory]
    [InlineData(WorldType.Pawmead, "Pawmead_Casual")]
    [InlineData(WorldType.Candy, "Candy_Casual")]
    [InlineData(WorldType.FFR, "FFR_Casual")]
    [InlineData(WorldType.Zombie, "Zombie_Casual")]
    [InlineData(WorldType.None, "")]
    [InlineData((WorldType)21, "")]
    [InlineData((WorldType)(-1), "")]
    public void Each_park_has_its_theme_scene_named_after_it(WorldType park, string scene)
    {
        Assert.Equal(scene, ThemeSceneLoader.GetSceneName(park));
        // Values that are no park give an empty name, which has no scene to look up.
        if (scene.Length > 0) Assert.True(SceneManager.IsRegistered(scene));
    }

    [Theory]
    [InlineData(null, "gameplay_pawmead")]
    [InlineData(0, "gameplay_pawmead")]
    [InlineData(2, "gameplay_candy")]
    [InlineData(7, "gameplay_ffr")]
    [InlineData(20, "gameplay_zombie")]
    [InlineData(33, "gameplay_pawmead")]
    public void The_arena_plays_the_selected_parks_own_track(int? saved, string track)
    {
        // The null case saves nothing, so it covers the track played before a park is chosen.
        if (saved is int park) Saver.Instance.SetInt(Saver.SELECTED_WORLD, park);
        Assert.Equal(track, Gameplay.Radio.GetTrack());
    }

    [Fact]
    public void Every_park_has_a_registered_theme_scene_and_a_music_track()
    {
        // The loop relies on the parks having consecutive values from Pawmead to Zombie; a park
        // added outside that range would not be checked.
        for (var park = WorldType.Pawmead; park <= WorldType.Zombie; park++)
        {
            Assert.True(SceneManager.IsRegistered(ThemeSceneLoader.GetSceneName(park)), park.ToString());
            Saver.Instance.SetInt(Saver.SELECTED_WORLD, (int)park);
            // A missing track makes the left side null, which fails the comparison and names the
            // park.
            Assert.True(Audio.Stash.Get(Gameplay.Radio.GetTrack())?.id == Gameplay.Radio.GetTrack(), park.ToString());
        }
    }
}
