/*
 * Plays an offline cup round in the Candy park and checks that the tree ring which appears with
 * play adopts the trees and their models and carries them round. Positions are recorded before
 * play begins and compared two seconds into it.
 */
using Engine;
using Gameplay;

namespace Game.Tests.Cup.Hazards;

/// <summary>The ring of trees of a cup round in a themed park.</summary>
[Collection("Engine")]
public sealed class TreeRingTests : IDisposable
{
    private readonly HeadlessGame _game = new(HeadlessGameOptions.OfflineRound);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_ring_takes_the_parks_trees_with_their_models_and_turns_them_round_the_fountain_once_play_begins()
    {
        // The world is saved before the round is entered, because the round is set up for the
        // selected park.
        Saver.Instance.SetInt(Saver.SELECTED_WORLD, (int)WorldType.Candy);
        _game.EnterOfflineRound(_game.Hub.cupGameMode!);
        var trees = _game.Hub.territorySet!.Items;
        // Distance of each tree from the world's origin on the ground plane. ToList works it out
        // now; a lazy query would read the positions after the turn and prove nothing.
        var radii = trees.Select(t => new System.Numerics.Vector2(t.transform.position.X, t.transform.position.Z).Length()).ToList();
        var first = trees[0].transform.position;

        _game.StepUntil(() => GameManager.GetGameState() == GameState.Playing, "play begins", maxSeconds: 30);
        _game.StepSeconds(2f);

        // the cup's arena puts in the park's hazards itself as play begins
        var ring = Assert.Single(EngineObject.FindObjectsByType<TreeRotator>());
        Assert.All(trees, t => Assert.Same(ring.transform, t.transform.parent));
        var models = EngineObject.FindObjectsByType<Customization.TreeVisualLinker>();
        Assert.Equal(trees.Count, models.Count);
        // The models hang directly under the ring beside their trees, not under them.
        Assert.All(models, m => Assert.Same(ring.transform, m.transform.parent));
        Assert.Equal(trees.Count, ring.dancingObjects.Count);
        Assert.True(ring.life > 0f);
        Assert.True(System.Numerics.Vector3.Distance(first, trees[0].transform.position) > 0.05f, "the first tree has moved on");
        // Turning moves a tree but keeps its distance from the centre: one going from (6, 8) to
        // (8, 6) stays 10 away. The small tolerance takes up rounding.
        Assert.Equal(radii, trees.Select(t => new System.Numerics.Vector2(t.transform.position.X, t.transform.position.Z).Length()), (a, b) => MathF.Abs(a - b) < 1e-3f);
    }
}
