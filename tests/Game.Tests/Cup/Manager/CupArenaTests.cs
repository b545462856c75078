/*
 * Checks how a cup match sets up its arena at three levels. The first test calls RepositionTrees
 * on hand-made trees and models, the second asks the intro camera for single poses without running
 * it, and the third plays the route from the overworld until play begins. The first two use the
 * ready offline round; the third replaces it with a game that boots normally.
 */
using System.Numerics;
using CupMode;
using Customization;
using Engine;
using Game.Tests.Foundation.Boot;
using Screen.Cup;

namespace Game.Tests.Cup.Manager;

/// <summary>The cup arena's start-up: trees taken out by the match played and the rest on a circle, and the intro flight.</summary>
[Collection("Engine")]
public sealed class CupArenaTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the last test puts another game here; Dispose then ends whichever game
    /// is current.
    /// </summary>
    private HeadlessGame _game = new(HeadlessGameOptions.OfflineRound);

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Each_match_played_takes_a_tree_and_its_model_out_and_the_rest_stand_evenly_on_a_circle(int played)
    {
        var trees = new Dictionary<int, Territory>();
        var models = new Dictionary<int, TreeVisualLinker>();
        // The numbers are out of order on purpose, so the places on the circle must follow
        // treeNumber and not the order of creation.
        foreach (int number in new[] { 4, 0, 6, 2, 1, 5, 3 })
        {
            var o = new SceneObject("Tree " + number);
            o.transform.position = new Vector3(number * 3f, 0f, -number);
            var tree = o.AddComponent<Territory>();
            tree.treeNumber = number;
            trees[number] = tree;
            var look = new SceneObject("Look " + number);
            look.transform.position = new Vector3(1f, 0.4f, 1f);
            models[number] = look.AddComponent<TreeVisualLinker>();
            models[number].m_treeIndex = number;
        }

        CupGameplay.RepositionTrees(played);

        var left = _game.Hub.territorySet!.Items.OrderBy(t => t.treeNumber).ToList();
        Assert.Equal(7 - played, left.Count);
        // The dictionary still holds the removed trees; they compare equal to null once destroyed.
        Assert.Equal(played, trees.Values.Count(t => t == null));
        Assert.All(trees, t => Assert.Equal(t.Value == null, models[t.Key] == null));
        foreach (var (tree, i) in left.Select((t, i) => (t, i)))
        {
            // Tree i stands i equal steps round from +Z. With one match played 6 trees are left,
            // 60 degrees apart: the first at (0, 0, 10), the second at about (8.66, 0, 5).
            float a = i * 2f * MathF.PI / left.Count;
            var expected = new Vector3(10f * MathF.Sin(a), 0f, 10f * MathF.Cos(a));
            Assert.True(Vector3.Distance(expected, tree.transform.position) < 1e-3f, $"tree {tree.treeNumber} at {tree.transform.position}");
            var look = models[tree.treeNumber];
            // A model follows its tree across the ground but keeps its own height of 0.4.
            Assert.True(Vector3.Distance(expected with { Y = 0.4f }, look.transform.position) < 1e-3f, $"tree {tree.treeNumber}'s model");
        }
        Assert.Equal(new Vector3(0f, 0f, 10f), left[0].transform.position);
    }

    [Fact]
    public void The_flight_closes_in_and_a_frame_past_its_end_lands_exactly_on_the_arena_camera()
    {
        var intro = new SceneObject("Intro").AddComponent<CupIntroCamera>();
        var mainPosition = new Vector3(0f, 14f, -8f);
        var mainRotation = QuaternionX.Euler(61f, 0f, 0f);

        var (start, _) = intro.Pose(0f, 0f, mainPosition, mainRotation);
        var (late, lateRotation) = intro.Pose(1.4f, 12f, mainPosition, mainRotation);

        Assert.Equal(new Vector3(intro.distanceStart, intro.heightStart, 0f), start);
        // The position must match exactly, with no overshoot for the time past the end; only the
        // rotation is given a tolerance.
        Assert.Equal(mainPosition, late);
        Assert.True(QuaternionX.Angle(mainRotation, lateRotation) < 0.01f);
    }

    [Fact]
    public void Past_the_tutorial_the_first_match_starts_when_the_flight_lands_with_the_arena_camera_back()
    {
        // The ready game is disposed before the next one starts, so two never run together.
        _game.Dispose();
        _game = new HeadlessGame(BootSteps.Options() with { RoomClock = true });
        _game.StartToOverworld();
        // Marked before the cup is entered; otherwise the tutorial would open after the flight and
        // hold the match back.
        Saver.Instance.SetBool(Saver.CUP_TUTORIAL, true);
        Router.Go(Router.Route.Cup);
        _game.StepUntil(() => EngineObject.FindFirstObjectByType<CupIntroCamera>() is { Flying: true }, "the intro flight", 60);
        var intro = EngineObject.FindFirstObjectByType<CupIntroCamera>()!;
        var driver = EngineObject.FindFirstObjectByType<CupGameplay>()!;
        Assert.False(intro.mainCam!.enabled);
        Assert.False(FountainSource.Instance!.sceneObject.activeSelf);

        _game.StepUntil(() => driver.MatchStarted, "the match's start", 10);

        Assert.False(intro.sceneObject.activeSelf);
        Assert.True(intro.mainCam.enabled);
        Assert.False(Screen.Display.Contains<CupTutorialScreen>());
        _game.StepUntil(() => GameManager.GetGameState() == GameState.Playing, "play", 20);
        // The fountain, hidden during the flight, is only required back once play begins, while
        // the camera must be back as soon as the match starts.
        Assert.True(FountainSource.Instance!.sceneObject.activeSelf);
    }
}
