/*
 * Loads each park's theme scene into a headless game and checks that it builds without logged
 * errors, with its theme's sky and sun colours and the full number of props. A separate test
 * compares the theme table's entries with each other and loads no scene.
 */
using Customization;
using Engine;

namespace Game.Tests.Match.Theme;

/// <summary>The twenty parks' looks: each builds, and no two parks look alike.</summary>
[Collection("Engine")]
public sealed class ParkLookTests : IDisposable
{
    private readonly HeadlessGame _game = new(HeadlessGameOptions.OfflineRound);

    public void Dispose() => _game.Dispose();

    public static TheoryData<WorldType> Parks()
    {
        var parks = new TheoryData<WorldType>();
        for (var park = WorldType.Pawmead; park <= WorldType.Zombie; park++) parks.Add(park);
        return parks;
    }

    [Theory]
    [MemberData(nameof(Parks))]
    public void Each_parks_theme_scene_builds_its_sky_sun_tree_models_and_props(WorldType park)
    {
        var errors = new List<string>();
        // Building problems may be logged and not thrown, so errors are collected here and
        // asserted empty after the load.
        Action<LogLevel, string> record = (level, text) => { if (level == LogLevel.Error) errors.Add(text); };
        EngineLog.Logged += record;
        try
        {
            SceneManager.LoadScene(ThemeSceneLoader.GetSceneName(park), LoadSceneMode.Additive);
            _game.Step();
        }
        finally
        {
            // Unsubscribes even when the load throws, so the recorder does not go on listening
            // during later tests.
            EngineLog.Logged -= record;
        }

        Assert.Empty(errors);
        var theme = ParkThemes.For(park);
        ColorAssert.Near(ParkTheme.Rgb(theme.Sky), Gameplay.Sky.Instance!.GetColor());
        ColorAssert.Near(ParkTheme.Rgb(theme.Sun), Gameplay.Sun.Instance!.LightSource!.color);
        // With no arena to dress the tree models remove themselves; the props stand anyway.
        int props = SceneManager.GetSceneByName(ThemeSceneLoader.GetSceneName(park))!.GetRootGameObjects().Count(o => o.name.StartsWith("Prop ", StringComparison.Ordinal));
        Assert.Equal(ThemeScenes.PropCount, props);
        Assert.Empty(EngineObject.FindObjectsByType<TreeVisualLinker>());
    }

    [Fact]
    public void No_two_parks_share_a_tree_shape_or_a_lawn_colour()
    {
        // Twenty distinct values are expected in each column. With one entry per park, two parks
        // sharing a tree would leave only 19 shapes; a new park means raising all three counts.
        Assert.Equal(20, ParkThemes.All.Select(t => t.Park).Distinct().Count());
        Assert.Equal(20, ParkThemes.All.Select(t => t.Tree).Distinct().Count());
        Assert.Equal(20, ParkThemes.All.Select(t => t.Lawn).Distinct().Count());
    }
}
