/*
 * Tests a path agent walking over a grid: planning, steering, arrival, and its work with rigid
 * bodies and path seekers. The fixture creates the host and the path finder, but a test has to
 * call Graph before anything can be planned. It then places walls and an agent, sets a destination
 * or target, and steps the host at 60 frames per second until a condition holds or a frame limit
 * runs out. The agent either plans for itself during those steps, or, with canSearch off, walks
 * only paths asked for through SearchPath or its seeker.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Paths;

[Collection("Engine")]
public sealed class AgentTests : ArenaFixture
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Builds a walker with a top speed of 4. With a body it also gets a box standing on its origin
    /// and a rigid body whose rotation is frozen, so physics cannot tip it over.
    /// </summary>
    private static PathAgent Dog(Vector3 at, bool body = false)
    {
        var o = new SceneObject("dog");
        o.transform.position = at;
        if (body)
        {
            var box = o.AddComponent<BoxCollider>();
            box.center = new Vector3(0, 0.5f, 0);
            box.size = new Vector3(0.6f, 1, 0.6f);
            o.AddComponent<Rigidbody>().constraints = RigidbodyConstraints.FreezeRotation;
        }
        var agent = o.AddComponent<PathAgent>();
        agent.maxSpeed = 4f;
        return agent;
    }

    public static TheoryData<bool> Bodies => new() { false, true };

    [Theory]
    [MemberData(nameof(Bodies))]
    public void A_dog_walks_round_the_wall_and_stops_within_its_stopping_distance(bool body)
    {
        Graph();
        // The wall goes up after the graph was added, and the planned route must still respect it.
        // It spans Z from -6 to 6 and blocks the straight line to the destination.
        var wall = Wall(new Vector3(0, 1, 0), new Vector3(1, 2, 12));
        var dog = Dog(new Vector3(-5, 0, 0), body);
        dog.endReachedDistance = 0.3f;
        dog.destination = new Vector3(5, 0, 1);

        Assert.True(Host.StepUntil(() => dog.reachedDestination, 600, Frame), $"stuck at {dog.position}");

        Assert.True(PathMath(dog.position, dog.destination) <= 0.3f + 1e-3f);
        Assert.True(dog.reachedEndOfPath);
        Assert.True(dog.remainingDistance <= 0.3f + 1e-3f);
        // About 17 units round the wall at 4 per second.
        Assert.InRange(Time.time, 17f / 4f - 0.2f, 17f / 4f + 1f);

        // Arrival alone does not prove rest: ten more frames show that the dog neither drifts away
        // nor is pushed on.
        Host.StepFrames(10, Frame);
        Assert.True(dog.velocity.Length() < 0.05f, $"still moving at {dog.velocity}");
        Assert.Equal(Vector3.Zero, dog.desiredVelocity);
        Assert.True(PathMath(dog.position, dog.destination) <= 0.3f + 1e-3f);
        // Lifting the position to the wall's middle height makes the test depend on X and Z alone.
        Assert.False(wall.bounds.Contains(dog.position with { Y = 1f }));
    }

    [Theory]
    [InlineData("added on the way")]
    [InlineData("replaced on the way")]
    public void A_dog_walks_on_with_the_body_it_has_now(string change)
    {
        Graph();
        var dog = Dog(new Vector3(-8, 0, 0), body: change == "replaced on the way");
        dog.destination = new Vector3(8, 0, 0);
        // Half a second at speed 4 covers about 2 units, from -8 to about -6, so the dog is surely
        // under way when its body changes.
        Host.StepFrames(30, Frame);
        Assert.True(dog.position.X > -7.5f, $"not walking: {dog.position}");

        // The old body must be gone at once, because the new one is added to the same object
        // before another frame runs.
        if (change == "replaced on the way") EngineObject.DestroyImmediate(dog.GetComponent<Rigidbody>());
        var body = dog.sceneObject.AddComponent<Rigidbody>();
        body.constraints = RigidbodyConstraints.FreezeRotation;
        Host.StepFrames(5, Frame);

        // A dynamic body walks by the velocity the agent gives it each physics step.
        Assert.InRange(body.velocity.Length(), 3.5f, 4.5f);
        Assert.Equal(body.velocity, dog.velocity);
        Assert.True(Host.StepUntil(() => dog.reachedDestination, 600, Frame), $"stuck at {dog.position}");
    }

    /// <summary>
    /// Distance on the ground, ignoring height, as a destination may lie at another height than the
    /// walker.
    /// </summary>
    private static float PathMath(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();

    /// <summary>
    /// The destination is 0.3 lower than the dog, yet its height must stay exactly the same:
    /// steering works in X and Z only.
    /// </summary>
    [Fact]
    public void A_walking_dog_faces_where_it_goes_and_keeps_its_height()
    {
        Graph();
        var dog = Dog(new Vector3(0, 0.3f, -5));
        dog.destination = new Vector3(0, 0, 5);
        Host.StepFrames(30, Frame);

        Assert.Equal(0.3f, dog.position.Y);
        Assert.Equal(4f, dog.velocity.Length(), 2);
        Assert.Equal(new Vector3(0, 0, 4), dog.desiredVelocity);
        Assert.True(Vector3.Dot(dog.transform.forward, Vector3.UnitZ) > 0.99f);

        // Taking the dog's present Z puts the new goal straight to its right, a quarter turn from
        // its heading along Z.
        dog.destination = new Vector3(5, 0, dog.position.Z);
        Host.StepFrames(3, Frame);
        // Turning at 360 degrees per second: 18 degrees after three frames, not the full right angle.
        float angle = VectorMath.Angle(dog.transform.forward, Vector3.UnitZ);
        Assert.InRange(angle, 15f, 20f);
    }

    [Fact]
    public void A_marker_target_is_followed_and_a_run_away_to_unreachable_ground_ends_beside_it()
    {
        Graph();
        var fountain = Wall(new Vector3(0, 1, 5), new Vector3(3, 2, 3));
        var marker = new SceneObject("pathfindTarget").transform;
        marker.position = new Vector3(5, 0, 0);
        var dog = Dog(new Vector3(-5, 0, 0));
        dog.target = marker;

        Assert.True(Host.StepUntil(() => dog.reachedDestination, 300, Frame));

        // The marker moves into the fountain: the dog walks to its rim, at the end of its path but not at the marker.
        marker.position = new Vector3(0, 0, 5);
        // One frame lets the agent notice the moved marker. Without it the wait below could end at
        // once on the flag still set from the first arrival.
        Host.StepFrames(1, Frame);
        Assert.False(dog.reachedEndOfPath);
        // The fountain reaches 1.5 from its centre and the clearance adds 0.3, so the nearest free
        // node centres lie 2.5 away on one axis and 0.5 on the other: the root of 6.5 is 2.55.
        Assert.True(Host.StepUntil(() => dog.reachedEndOfPath, 300, Frame));
        Assert.False(dog.reachedDestination);
        Assert.InRange(PathMath(dog.position, marker.position), 2f, 3f); // the rim node is 2.55 from the centre
        Assert.False(fountain.bounds.Contains(dog.position with { Y = 1f }));
    }

    [Fact]
    public void Switches_hold_the_dog_and_teleport_drops_the_path()
    {
        Graph();
        var dog = Dog(new Vector3(-5, 0, 0));
        // With movement off the agent still plans, so it has a path and 10 units left to go. With
        // isStopped it also stays put and wants no velocity.
        dog.canMove = false;
        dog.destination = new Vector3(5, 0, 0);
        Host.StepFrames(10, Frame);
        Assert.Equal(new Vector3(-5, 0, 0), dog.position);
        Assert.True(dog.hasPath);
        Assert.Equal(10f, dog.remainingDistance, 3);

        dog.canMove = true;
        dog.isStopped = true;
        Host.StepFrames(10, Frame);
        Assert.Equal(new Vector3(-5, 0, 0), dog.position);
        Assert.Equal(Vector3.Zero, dog.desiredVelocity);

        dog.isStopped = false;
        dog.canSearch = false;
        // The old path begins elsewhere, so a teleport discards it, but the destination is kept:
        // the explicit SearchPath below sets the dog walking again even though canSearch is off.
        dog.Teleport(new Vector3(0, 0, 5));
        Assert.False(dog.hasPath);
        Host.StepFrames(10, Frame);
        Assert.Equal(new Vector3(0, 0, 5), dog.position); // no search allowed, so no new path
        dog.SearchPath();
        Host.StepFrames(10, Frame);
        Assert.True(dog.position.X > 0.5f);
    }

    [Fact]
    public void A_train_follows_the_path_its_seeker_finds_and_draws_its_track()
    {
        Graph();
        var o = new SceneObject("train");
        o.transform.position = new Vector3(-8, 0, -8);
        var seeker = o.AddComponent<PathSeeker>();
        var ai = o.AddComponent<PathAgent>();
        ai.canSearch = false;
        ai.maxSpeed = 10f;
        int drawn = 0;
        // Subscribed before the request, because the callback runs inside StartPath: the count is
        // checked straight after it, with no frame between. Open ground gives a straight track of
        // two points.
        seeker.pathCallback += p => drawn = p.vectorPath.Count;

        // A point far outside the arena maps to the corner node. Nodes are 1 unit wide around the
        // origin, so the last centre is at 9.5 on both axes.
        ai.destination = Finder.GetNearest(new Vector3(50, 0, 50)).position;
        seeker.StartPath(o.transform.position, ai.destination);

        Assert.Equal(2, drawn);
        Assert.True(Host.StepUntil(() => ai.reachedDestination, 300, Frame));
        Assert.Equal(new Vector3(9.5f, 0, 9.5f), ai.position with { Y = 0 }, new ToleranceComparer(0.21f));
        // Gives the agent one frame after arrival to bring its reported velocity down to zero.
        Host.Step(Frame);
        Assert.Equal(Vector3.Zero, ai.velocity);
    }

    [Fact]
    public void A_train_switched_off_ignores_its_seekers_paths_and_follows_them_again_when_on()
    {
        Graph();
        var o = new SceneObject("train");
        o.transform.position = new Vector3(-8, 0, -8);
        var seeker = o.AddComponent<PathSeeker>();
        var ai = o.AddComponent<PathAgent>();
        ai.canSearch = false;
        ai.maxSpeed = 10f;
        ai.destination = Finder.GetNearest(new Vector3(50, 0, 50)).position;

        // The path is delivered while the agent is off and must be lost, not kept for later. The
        // second request, made once it is on again, is taken up at once without a step.
        ai.enabled = false;
        seeker.StartPath(o.transform.position, ai.destination);
        ai.enabled = true;
        Assert.False(ai.hasPath);

        seeker.StartPath(o.transform.position, ai.destination);
        Assert.True(ai.hasPath);
        Assert.True(Host.StepUntil(() => ai.reachedDestination, 300, Frame));
    }

    [Fact]
    public void A_copy_of_a_dog_plans_its_own_path_not_the_originals()
    {
        Graph();
        var dog = Dog(new Vector3(-5, 0, 0));
        // Planned once each, so each walks the path it was given.
        dog.canSearch = false;
        dog.destination = new Vector3(5, 0, 5);
        dog.SearchPath();
        // Copied after the original has planned, so a path shared between the two would send both
        // to the same side. The end positions, Z above 4 and below -4, show that they went
        // separate ways.
        var copy = EngineObject.Instantiate(dog.sceneObject).GetComponent<PathAgent>()!;

        copy.destination = new Vector3(5, 0, -5);
        copy.SearchPath();

        Assert.True(Host.StepUntil(() => dog.reachedDestination && copy.reachedDestination, 600, Frame));
        Assert.True(dog.position.Z > 4f && copy.position.Z < -4f, $"dog at {dog.position}, copy at {copy.position}");
    }

    [Fact]
    public void Searching_again_and_again_keeps_the_path()
    {
        Graph();
        Wall(new Vector3(0, 1, 0), new Vector3(1, 2, 12));
        var dog = Dog(new Vector3(-5, 0, 0));
        dog.destination = new Vector3(5, 0, 1);
        dog.SearchPath();

        // No frame runs between the searches, so each new request replaces a path that was never
        // walked, and the agent must not be left without one.
        for (int i = 0; i < 20; i++) dog.SearchPath();
        Assert.True(dog.hasPath);
    }

    [Fact]
    public void Without_a_path_finder_there_is_no_path_and_no_movement()
    {
        // Destroyed immediately, since the next line expects no active finder before any frame has
        // run.
        EngineObject.DestroyImmediate(Finder.sceneObject);
        Assert.Null(Pathfinder.active);
        var dog = Dog(Vector3.Zero);
        dog.destination = new Vector3(3, 0, 0);
        Host.StepFrames(5, Frame);
        Assert.False(dog.hasPath);
        Assert.Equal(Vector3.Zero, dog.position);
        // Infinity stands for an unknown distance, so no comparison with a stopping distance can
        // pass by mistake.
        Assert.True(float.IsPositiveInfinity(dog.remainingDistance));
    }

    /// <summary>
    /// Treats two positions as equal when they lie within the tolerance, for an agent that stops
    /// near its goal and not on it.
    /// </summary>
    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Equal items must have equal hash codes, and nearby vectors count as equal here, so one
        /// constant serves for all.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
