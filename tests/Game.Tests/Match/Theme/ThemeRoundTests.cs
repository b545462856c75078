/*
 * Plays offline rounds on a headless game and checks how a park's theme scene dresses the arena:
 * the scenes loaded, the plain sky, sun and trees replaced, and the tree models following their
 * owners. Enter stores the chosen world, starts the round and steps it; the tests then read
 * engine-wide state such as the loaded scenes and render settings. Because that state is shared,
 * the class sits in the "Engine" collection, whose tests do not run in parallel, and disposes its
 * game after each test.
 */
using System.Numerics;
using Customization;
using Engine;

namespace Game.Tests.Match.Theme;

/// <summary>Offline rounds dressed in a park: the theme scene loaded on top of the round scene.</summary>
[Collection("Engine")]
public sealed class ThemeRoundTests : IDisposable
{
    private readonly HeadlessGame _game = new(HeadlessGameOptions.OfflineRound);
    private readonly AnalyticsRecorder _analytics;

    public ThemeRoundTests() => _analytics = _game.RecordAnalytics();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The world goes into the saver before the round is entered, since the round is handed only
    /// the mode and has no other way to learn the selection.
    /// </summary>
    private void Enter(GameModeData mode, WorldType selected)
    {
        Saver.Instance.SetInt(Saver.SELECTED_WORLD, (int)selected);
        _game.EnterOfflineRound(mode);
        _game.Step();
        _game.Step();
    }

    /// <summary>
    /// In the tutorial row the selected and shown worlds differ: Candy is saved, yet the arena
    /// loaded and reported is Pawmead. That is why the two are separate arguments.
    /// </summary>
    [Theory]
    [InlineData("casual", WorldType.Candy, WorldType.Candy)]
    [InlineData("cup", WorldType.Zombie, WorldType.Zombie)]
    [InlineData("tutorial", WorldType.Candy, WorldType.Pawmead)]
    public void The_round_loads_the_theme_scene_of_its_park_and_reports_it(string mode, WorldType selected, WorldType shown)
    {
        var hub = _game.Hub;
        var data = mode switch { "cup" => hub.cupGameMode!, "tutorial" => hub.tutorialGameMode!, _ => hub.casualGameMode! };
        Enter(data, selected);

        // The comparison is ordered, so the theme scene must come last, after the mode's own
        // scene.
        Assert.Equal([SceneManager.KeptSceneName, data.m_scene, ThemeSceneLoader.GetSceneName(shown)], SceneManager.LoadedScenes.Select(s => s.name));
        Assert.Contains($"Gameplay:World:{shown}", _analytics.Events);
        // The music is the player's own park's, even where the arena shows another.
        Assert.Equal("gameplay_" + selected.ToString().ToLowerInvariant(), EngineObject.FindFirstObjectByType<Gameplay.Radio>()!.trackId);
    }

    [Fact]
    public void The_park_replaces_the_plain_sky_sun_and_trees_and_its_tree_models_show_their_owner()
    {
        Enter(_game.Hub.casualGameMode!, WorldType.Candy);
        var candy = ParkThemes.For(WorldType.Candy);

        ColorAssert.Near(ParkTheme.Rgb(candy.Sky), Gameplay.Sky.Instance!.GetColor());
        ColorAssert.Near(ParkTheme.Rgb(candy.Sky), RenderSettings.skyColor);
        Assert.Same(Gameplay.Sun.Instance!.LightSource, RenderSettings.sun);
        // A plain object passes when it lacks the component or has it switched off.
        foreach (var plain in EngineObject.FindObjectsByType<ArenaPlainLook>())
            Assert.False(plain.GetComponent<MeshRenderer>() is { enabled: true } || plain.GetComponent<Light>() is { enabled: true }, plain.name);

        var trees = _game.Hub.territorySet!.Items;
        var linkers = EngineObject.FindObjectsByType<TreeVisualLinker>();
        Assert.Equal(trees.Count, linkers.Count);
        foreach (var tree in trees)
        {
            // Models pair with trees by number, not by list position. Only X and Z are compared,
            // so a model may stand at another height.
            var model = linkers.Find(l => l.m_treeIndex == tree.treeNumber)!;
            var at = tree.transform.position;
            Assert.Equal(new Vector2(at.X, at.Z), new Vector2(model.transform.position.X, model.transform.position.Z));
        }

        // A capture shows the owner's colour on the model; a reset chars the tree and its owner's part goes back to its own colour.
        var first = trees[0];
        var firstModel = linkers.Find(l => l.m_treeIndex == first.treeNumber)!;
        var swapper = firstModel.m_modelPlayerSwapper!;
        var leaves = Array.Find(firstModel.GetComponentsInChildren<MeshRenderer>(), r => r.name == nameof(PartRole.Leaves))!;
        // Read before the reset chars this same material; it is the colour the leaves must have
        // again at the end.
        var leafColor = leaves.material.color;
        var own = ParkTheme.Rgb(candy.Mask);
        ColorAssert.Near(own, swapper.defaultColor);
        first.SetOwner(2);
        for (int i = 0; i < 40; i++) _game.Step();
        ColorAssert.Near(_game.Hub.playerColors!.GetColor(2), swapper.Material!.color);

        first.View!.RPC(global::Net.RemoteCalls.Reset, RpcTarget.All);
        // Counted from the reset, the leaves are charred at step 40, the owner's part has its own
        // colour at step 70, and the leaves have recovered by step 220.
        for (int i = 0; i < 40; i++) _game.Step();
        ColorAssert.Near(TreeResetAnimator.Charred, leaves.material.color);
        for (int i = 0; i < 30; i++) _game.Step();
        ColorAssert.Near(own, swapper.Material.color);
        Assert.Equal(-1, first.CurrentOwner);
        for (int i = 0; i < 150; i++) _game.Step();
        ColorAssert.Near(leafColor, leaves.material.color);
    }

    [Fact]
    public void A_theme_tree_without_its_arena_tree_removes_itself()
    {
        Enter(_game.Hub.casualGameMode!, WorldType.Pawmead);
        var stray = new SceneObject("Stray Tree Model");
        // No arena tree carries the number 99, so the linker finds nothing to attach to.
        stray.AddComponent<TreeVisualLinker>().m_treeIndex = 99;
        _game.Step();
        _game.Step();
        // The local still holds a reference, so this relies on the engine's own == counting a
        // removed object as null. Assert.Null would look at the bare reference and fail.
        Assert.True(stray == null);
    }
}
