/*
 * Steps the game frame by frame and checks where the moving props of the parks stand. Most tests
 * build one prop by hand, set its fields before the first step and then compare its transform with
 * a formula, a range or a repeating pattern; AngleAbout turns a rotation back into degrees for
 * them. The last theory takes whole park models and checks that their props obey the effects
 * switch. A step is a sixtieth of a second, so frame counts stand for time: 240 frames are four
 * seconds.
 */
using System.Numerics;
using Engine;
using World;
using World.Animations;

namespace Game.Tests.Meta.Overworld.Props;

/// <summary>The park props' motions: swings stay in their range, spins run on, the timed props loop, and every park model has some.</summary>
[Collection("Engine")]
public sealed class ParkPropTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Gives the signed angle of a rotation about an axis, from -180 to 180 degrees. Shifting the
    /// axis's components yields a vector at right angles to it, UnitY giving X and UnitZ giving Y,
    /// and the angle is measured from that vector to its rotated copy. This holds for the unit
    /// coordinate axes only: (1, 1, 1) would shift onto itself.
    /// </summary>
    private static float AngleAbout(Quaternion q, Vector3 axis)
    {
        var v = Vector3.Transform(new Vector3(axis.Y, axis.Z, axis.X), q);
        var r = new Vector3(axis.Y, axis.Z, axis.X);
        return MathF.Atan2(Vector3.Dot(Vector3.Cross(r, v), axis), Vector3.Dot(r, v)) * Mathf.Rad2Deg;
    }

    [Fact]
    public void A_looping_axis_rotation_swings_round_its_offset_and_without_loop_it_spins_on()
    {
        var swing = new SceneObject("Swing").AddComponent<AxisRotation>();
        swing.axis = Vector3.UnitY;
        swing.angle = 30f;
        swing.offset = 10f;
        swing.speed = 3f;
        var spin = new SceneObject("Spin").AddComponent<AxisRotation>();
        spin.axis = Vector3.UnitY;
        spin.Loop = false;
        spin.angle = 1f;
        spin.speed = 90f;
        float least = float.MaxValue, most = float.MinValue;
        for (int i = 0; i < 240; i++)
        {
            _game.Step();
            float a = AngleAbout(swing.transform.localRotation, Vector3.UnitY);
            least = MathF.Min(least, a);
            most = MathF.Max(most, a);
        }
        // An offset of 10 and an angle of 30 give a swing from -20 to 40. Each range is also
        // closed on the inner side, so a swing that stops short fails as well as one that goes too
        // far.
        Assert.InRange(least, -20.5f, -19f);
        Assert.InRange(most, 39f, 40.5f);
        // Four seconds at 90 degrees a second: the spin has gone round once and stands where t * speed puts it.
        float expected = Time.time * 90f % 360f;
        // Brings the angle into the 0 to 360 range of the expected value: -90 becomes 270.
        float shown = (AngleAbout(spin.transform.localRotation, Vector3.UnitY) + 360f) % 360f;
        Assert.Equal(expected, shown, 1);
    }

    [Fact]
    public void A_swinging_fab_prop_takes_its_offset_as_a_phase_not_a_centre()
    {
        var fab = new SceneObject("Fan").AddComponent<FabRotation>();
        fab.axis = Vector3.UnitZ;
        fab.angle = 20f;
        fab.offset = 2f;
        fab.speed = 4f;
        for (int i = 0; i < 120; i++)
        {
            _game.Step();
            float a = AngleAbout(fab.transform.localRotation, Vector3.UnitZ);
            // The offset goes inside the sine: at time 0 the prop would stand at sin(2) * 20,
            // about 18.2 degrees. As a centre it would have moved the whole swing to between -18
            // and 22.
            Assert.Equal(MathF.Sin(2f + Time.time * 4f) * 20f, a, 1);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void The_computer_flips_through_its_pictures_and_starts_again_after_the_last(int pictures)
    {
        // With one picture only red is left, and every flip must come back to it.
        var colours = new[] { Color.red, Color.green, Color.blue }.Take(pictures).ToArray();
        var screen = new Material(Color.black, "Screen");
        var o = new SceneObject("Computer");
        var computer = o.AddComponent<RoboWorldComputer>();
        computer.screen = screen;
        computer.screens = colours;
        var shown = new List<Color>();
        // Seven flips go round three pictures twice and on to a third start, so the wrap is seen
        // more than once.
        for (int flip = 0; flip < 7; flip++)
        {
            _game.StepSeconds(RoboWorldComputer.FlipSeconds);
            shown.Add(screen.color);
        }
        // Counts from whichever picture was seen first, so the starting one does not matter. With
        // three pictures and green first, index 1, two flips later (1 + 2) % 3 = 0 gives red.
        for (int i = 1; i < shown.Count; i++)
            Assert.Equal(colours[(Array.IndexOf(colours, shown[0]) + i) % pictures], shown[i]);
    }

    [Fact]
    public void Cakes_on_the_belt_never_end_a_frame_below_its_start()
    {
        var cake = new SceneObject("Cake").AddComponent<CandyCakes>();
        cake.speed = 2f;
        cake.distance = 3f;
        cake.offset = -1.5f;
        cake.transform.localPosition = new Vector3(0f, 0f, 4.4f);
        float lowest = float.MaxValue;
        for (int i = 0; i < 600; i++)
        {
            _game.Step();
            // Read after the whole step, so only where a frame ends counts. The range below fails
            // a cake that overshoots 1.5 as well as one that never gets near it.
            lowest = MathF.Min(lowest, cake.transform.localPosition.Z);
        }
        Assert.InRange(lowest, 1.5f, 1.6f);
    }

    [Fact]
    public void The_patrol_dog_walks_two_points_to_and_fro_faces_its_way_and_hides_for_the_lift_on_each_return()
    {
        var root = new SceneObject("Patrol");
        var a = ArenaParts.Pivot(root.transform, "A", Vector3.Zero);
        var b = ArenaParts.Pivot(root.transform, "B", new Vector3(0f, 0f, 4f));
        var dog = new SceneObject("Dog");
        var lift = new SceneObject("Lift");
        var top = ArenaParts.Pivot(root.transform, "Top", new Vector3(0f, 3f, 0f));
        var patrol = root.AddComponent<MilitaryAnimation>();
        // The fields are filled in before the first step, so the patrol never runs without its
        // points, dog or lift.
        patrol.points = [a, b];
        patrol.dog = dog;
        patrol.elevator = lift;
        patrol.elevatorTop = top;

        _game.StepSeconds(1.5f);
        // Out to B: shown, facing +z, the way it walks.
        Assert.True(dog.activeSelf);
        Assert.True(Vector3.Dot(dog.transform.forward, Vector3.UnitZ) > 0.9f, $"facing {dog.transform.forward}");
        // From here the samples are 2 s apart, at 3.5, 5.5 and 7.5 s, and fall on alternate legs:
        // back, out, back. The dog must therefore be hidden, shown and hidden again.
        _game.StepSeconds(2f);
        // Back to A: hidden, facing -z, the lift on its way up.
        Assert.False(dog.activeSelf);
        // A dot product above 0.9 allows about 25 degrees off the line, so the dog need not have
        // finished its turn exactly.
        Assert.True(Vector3.Dot(dog.transform.forward, -Vector3.UnitZ) > 0.9f, $"facing {dog.transform.forward}");
        Assert.True(lift.transform.position.Y > 0.5f);
        _game.StepSeconds(2f);
        Assert.True(dog.activeSelf);
        _game.StepSeconds(2f);
        Assert.False(dog.activeSelf);
    }

    [Theory]
    [InlineData(WorldType.Pawmead)]
    [InlineData(WorldType.Dino)]
    [InlineData(WorldType.Military)]
    [InlineData(WorldType.Robo)]
    [InlineData(WorldType.Zombie)]
    public void Every_park_model_has_props_in_motion_once_its_effects_are_on_and_still_while_off(WorldType park)
    {
        var model = ParkModels.Build(park);
        var visuals = model.GetComponent<WorldVisuals>()!;
        visuals.ShowLevel(1);
        // Inactive objects are included, so props on the tiers that are not showing have to obey
        // the switch too.
        var props = model.GetComponentsInChildren<Animation>(true);
        Assert.NotEmpty(props);

        visuals.DisableFX();
        Assert.All(props, p => Assert.False(p.enabled));
        visuals.EnableFX();
        Assert.All(props, p => Assert.True(p.enabled));
        // ToList takes the values now; a lazy query would read both lists after the second has
        // passed and find them equal. The lists differ as soon as one transform has moved or
        // turned.
        var before = model.GetComponentsInChildren<Transform>(true).Select(t => (t.position, t.rotation)).ToList();
        _game.StepSeconds(1f);
        var after = model.GetComponentsInChildren<Transform>(true).Select(t => (t.position, t.rotation)).ToList();
        Assert.NotEqual(before, after);
    }
}
