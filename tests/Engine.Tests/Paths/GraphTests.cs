/*
 * Checks path finding over a grid of nodes: routes round walls, failures, nearest-node lookup,
 * graph choice by mask, and rescanning. A test makes a graph first and then places colliders,
 * which works because a new graph is not scanned until it is first asked something or told to
 * scan. From then on its walkable nodes are a snapshot, so any later change to the arena needs
 * another scan. Most expected numbers follow from unit nodes whose centres lie on halves, such as
 * 0.5 and 9.5.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Paths;

[Collection("Engine")]
public sealed class GraphTests : ArenaFixture
{
    [Fact]
    public void A_path_goes_round_a_wall_and_ends_at_the_destination()
    {
        Graph();
        Wall(new Vector3(0, 1, 0), new Vector3(1, 2, 12));
        // Start and end lie off the node centres, so the equality checks below prove that the path
        // keeps the exact points asked for and does not snap them to nodes.
        var start = new Vector3(-5, 0, 0.3f);
        var end = new Vector3(5, 0, -0.4f);

        var path = Finder.FindPath(start, end);

        Assert.False(path.error, path.errorLog);
        Assert.Equal(start, path.vectorPath[0]);
        Assert.Equal(end, path.vectorPath[^1]);
        Assert.False(PathTouchesObstacles(path, 0.25f));
        // Round the end of the wall (z = 6) and back: about 2 x sqrt(5^2 + 6.5^2), and smoothed to a few corners.
        float length = path.GetTotalLength();
        // The estimate comes to about 16.4, against about 10 straight through the wall; the upper
        // bound leaves room for clearance.
        Assert.InRange(length, 16f, 18.5f);
        // A detour needs at least one corner besides its two ends, and a path left with one point
        // per node would have far more than five.
        Assert.InRange(path.vectorPath.Count, 3, 5);
    }

    [Fact]
    public void An_open_field_is_one_straight_line()
    {
        Graph();
        // The line runs 15 along x and 9 along z, so unsmoothed grid steps would leave corners in
        // it.
        var path = Finder.FindPath(new Vector3(-7, 0, -6), new Vector3(8, 0, 3));
        Assert.Equal(2, path.vectorPath.Count);
    }

    [Fact]
    public void A_dog_walled_in_has_no_path()
    {
        Graph();
        // The four walls overlap at their ends and form a closed ring, with open ground from -2.5
        // to 2.5 on both axes.
        Wall(new Vector3(0, 1, 3), new Vector3(7, 2, 1));
        Wall(new Vector3(0, 1, -3), new Vector3(7, 2, 1));
        Wall(new Vector3(3, 1, 0), new Vector3(1, 2, 7));
        Wall(new Vector3(-3, 1, 0), new Vector3(1, 2, 7));

        var path = Finder.FindPath(Vector3.Zero, new Vector3(8, 0, 8));

        Assert.True(path.error);
        Assert.Empty(path.vectorPath);
        // A path inside the ring still succeeds, so the failure above comes from the ring and not
        // from a blocked start.
        Assert.False(Finder.FindPath(Vector3.Zero, new Vector3(1, 0, 1)).error);
    }

    [Fact]
    public void A_diagonal_chain_of_blocked_nodes_is_a_wall_not_a_gap()
    {
        // Blocks on the diagonal touch only at corners; a path may not squeeze between them.
        Graph(clearance: 0f, size: 10);
        // On this 10 x 10 grid, block i fills node (i, i), from (-4.5, -4.5) to (4.5, 4.5), so the
        // chain cuts the grid in two from corner to corner.
        for (int i = 0; i < 10; i++) Wall(new Vector3(i - 4.5f, 1, i - 4.5f), new Vector3(1, 2, 1));
        // The start has x > z and the end x < z, on opposite sides of the chain; the next line
        // stays on one side and must succeed.
        Assert.True(Finder.FindPath(new Vector3(2.5f, 0, -3.5f), new Vector3(-3.5f, 0, 2.5f)).error);
        Assert.False(Finder.FindPath(new Vector3(2.5f, 0, -3.5f), new Vector3(4.5f, 0, -4.5f)).error);
    }

    /// <summary>
    /// Queries beyond the grid are clamped to its edge, and height does not matter. In the last row
    /// the block covers nodes 18 and 19 on both axes: node (17, 19) at (7.5, 9.5) is about 2.11
    /// away and beats (19, 17) at (9.5, 7.5), about 2.20 away.
    /// </summary>
    public static TheoryData<Vector3, int, int> OffGrid => new()
    {
        // Graph nodes 0..19 on each axis; node (x, z) is centred at (x - 9.5, z - 9.5).
        { new Vector3(100, 0, 0.2f), 19, 10 },
        { new Vector3(-30, 5, -30), 0, 0 },
        { new Vector3(0.2f, 0, 0.2f), 10, 10 },
        // Inside the block at the grid's far corner: the nearest open node beside it.
        { new Vector3(9.6f, 0, 9.7f), 17, 19 },
    };

    [Theory]
    [MemberData(nameof(OffGrid))]
    public void The_nearest_walkable_node_is_found_from_anywhere(Vector3 query, int x, int z)
    {
        var graph = Graph(clearance: 0f);
        Wall(new Vector3(9, 1, 9), new Vector3(2, 2, 2));

        var n = Finder.GetNearest(query);

        Assert.True(n.found);
        Assert.Same(graph, n.graph);
        Assert.Equal((x, z), (n.x, n.z));
        Assert.Equal(new Vector3(x - 9.5f, 0, z - 9.5f), n.position);
        Assert.True(graph.IsWalkable(n.x, n.z));
        // In each row the nearest node is further than 0.1 away (the closest, in the third row, is
        // about 0.42), so the limited search must find nothing.
        Assert.False(Finder.GetNearest(query, new NearestConstraint { maxDistance = 0.1f }).found && n.distance > 0.1f);
    }

    [Fact]
    public void Any_node_may_be_asked_for_and_blocked_nodes_are_known()
    {
        var graph = Graph(clearance: 0f);
        Wall(new Vector3(0.5f, 1, 0.5f), new Vector3(1, 2, 1));
        Assert.False(graph.IsWalkable(10, 10));
        // The default search skips blocked nodes; this constraint accepts them, so the blocked
        // node under the query is returned at distance 0.
        var n = Finder.GetNearest(new Vector3(0.5f, 0, 0.5f), NearestConstraint.Any);
        Assert.Equal((10, 10), (n.x, n.z));
        Assert.Equal(0f, n.distance);
    }

    [Fact]
    public void Graph_masks_choose_which_graph_plans_the_way()
    {
        // Graph 1 also treats poo (a trigger on layer 9) as an obstacle; graph 0 walks through it.
        const int pooLayer = 9;
        Graph();
        var careful = Graph();
        // Set before the graph's first scan, so that scan already counts the trigger as an
        // obstacle.
        careful.triggerObstacleLayerMask = 1 << pooLayer;
        Wall(new Vector3(0, 0.25f, 0), new Vector3(3, 0.5f, 3), pooLayer, trigger: true);
        var start = new Vector3(-6, 0, 0);
        var end = new Vector3(6, 0, 0);

        var seeker = new SceneObject("bot").AddComponent<PathSeeker>();
        // Bit i of the mask admits the graph at index i, in the order the graphs were made.
        seeker.graphMask = 1 << 0;
        var bold = seeker.StartPath(start, end);
        seeker.graphMask = 1 << 1;
        var wary = seeker.StartPath(start, end);

        Assert.Equal(2, bold.vectorPath.Count);
        Assert.Same(Finder.graphs[0], bold.graph);
        Assert.Same(careful, wary.graph);
        // Straight across is 12. Round two corners of the 3 x 3 patch is at least 2 x sqrt(4.5^2 +
        // 1.5^2) + 3, about 12.49.
        Assert.True(wary.GetTotalLength() > 12.2f);
        Assert.True(wary.vectorPath.TrueForAll(p => MathF.Abs(p.X) > 1.5f || MathF.Abs(p.Z) > 1.5f));
    }

    [Fact]
    public void A_rescan_sees_a_tree_that_moved()
    {
        var graph = Graph(clearance: 0f);
        var tree = Wall(new Vector3(0.5f, 1, 0.5f), new Vector3(1, 2, 1));
        Assert.False(graph.scanned);
        graph.Scan();
        Assert.False(graph.IsWalkable(10, 10));

        // Position 5.5 is the centre of node 15, as 0.5 is of node 10.
        tree.transform.position = new Vector3(5.5f, 1, 5.5f);
        Assert.False(graph.IsWalkable(10, 10)); // until the arena is scanned again
        Finder.Scan();
        Assert.True(graph.IsWalkable(10, 10));
        Assert.False(graph.IsWalkable(15, 15));

        // Destroyed at once, so that the collider is gone before the scan on the next line.
        Engine.EngineObject.DestroyImmediate(tree.sceneObject);
        Finder.Scan(graph);
        Assert.True(graph.IsWalkable(15, 15));
    }

    [Fact]
    public void Ground_comes_from_ground_layers_and_moving_bodies_never_block()
    {
        const int groundLayer = 4;
        var graph = Graph(clearance: 0f);
        graph.groundLayerMask = 1 << groundLayer;
        // With the endless ground plane on, every node would have ground and the lawn's edge could
        // not show.
        Engine.Physics.groundPlane = false;
        // A 10 x 10 lawn in the middle of the grid is the only ground.
        Wall(new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10), groundLayer);
        // This box stands right on node (10, 10) and would block it without the Rigidbody added
        // before the scan.
        var dog = Wall(new Vector3(0.5f, 0.5f, 0.5f), Vector3.One);
        dog.AddComponent<Rigidbody>();

        graph.Scan();

        Assert.True(graph.IsWalkable(10, 10));
        // Node (0, 0) is centred at (-9.5, -9.5), off the lawn, and a node without ground is not
        // walkable.
        Assert.False(graph.IsWalkable(0, 0));
        Assert.Equal(0f, graph.NodePosition(10, 10).Y);
    }
}
