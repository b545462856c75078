/*
 * Runs small visual components in a headless game and checks what they do over simulated time.
 * Each test builds a scene object, attaches the component, advances the clock through HeadlessGame
 * in fixed steps, and then reads transforms, materials, meshes or particle counts. Components that
 * need settings before they start are added to an inactive object, which is switched on once the
 * fields are filled in.
 */
using System.Numerics;
using Effects;
using Effects.Elements;
using Engine;
using Visuals;

namespace Game.Tests.Foundation.Effects;

[Collection("Engine")]
public sealed class ComponentTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Builds an indicator on an inactive object, so that its renderer is already assigned when
    /// activation starts the component.
    /// </summary>
    private static InteractionIndicator Indicator(string name)
    {
        var o = new SceneObject(name);
        o.SetActive(false);
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.sharedMaterial = new Material(new Color(1f, 1f, 0f));
        var indicator = o.AddComponent<InteractionIndicator>();
        indicator.renderer = renderer;
        o.SetActive(true);
        return indicator;
    }

    private static float Alpha(InteractionIndicator i) => i.renderer!.material.color.a;

    [Fact]
    public void Showing_a_second_indicator_fades_the_first_out_while_it_fades_in()
    {
        var box = Indicator("Box");
        var tree = Indicator("Tree");
        Assert.Equal(0f, Alpha(box));

        box.Show();
        // 0.4 seconds is long enough for a full fade, which ends at an alpha of 0.8, not 1.
        _game.StepSeconds(0.4f);
        Assert.Equal(0.8f, Alpha(box), 3);

        tree.Show();
        _game.StepSeconds(0.15f);
        // Partway through, both must lie strictly between hidden and full. This proves that the
        // fades overlap and don't run one after the other.
        Assert.InRange(Alpha(box), 0.05f, 0.75f);
        Assert.InRange(Alpha(tree), 0.05f, 0.75f);

        // Brings the time since the second Show to 0.4 seconds, when both fades have ended.
        _game.StepSeconds(0.25f);
        Assert.Equal(0f, Alpha(box), 3);
        Assert.Equal(0.8f, Alpha(tree), 3);
    }

    [Fact]
    public void HideLast_with_nothing_shown_does_nothing()
    {
        var box = Indicator("Box");
        // No indicator has been shown in this test, so the call must cope with having nothing to
        // hide.
        InteractionIndicator.HideLast(0.33f);
        _game.StepSeconds(0.5f);
        Assert.Equal(0f, Alpha(box));
    }

    [Fact]
    public void A_light_takes_distance_times_speed_seconds_per_pass()
    {
        var from = new SceneObject("From").transform;
        var to = new SceneObject("To").transform;
        to.position = new Vector3(5f, 0f, 0f);
        var template = new SceneObject("Bulb");
        template.SetActive(false);
        var o = new SceneObject("Lights");
        o.SetActive(false);
        var lights = o.AddComponent<LineLight>();
        lights.lightTemplate = template;
        // Speed acts as seconds per unit of distance: 5 units times 2 gives a pass of 10 seconds,
        // so a larger number makes a slower light.
        lights.speed = 2f;
        lights.nodes = [new LineLight.Node { from = from, to = to }];
        o.SetActive(true);
        // The bulb is a child that appears under the lights object once it is activated; the
        // template itself stays separate.
        var bulb = o.transform.GetChild(0);

        // Wait for it to set off (after at most three seconds), then time one pass.
        Assert.True(_game.Host.StepUntil(() => bulb.sceneObject.activeSelf, 400, 0.01f));
        var start = bulb.position;
        float setOff = Engine.Time.time;
        // Stops just short of the 10 seconds, when the bulb must still be on its way.
        _game.StepSeconds(9.9f, 0.01f);
        Assert.True(Vector3.Distance(bulb.position, start) < 5f);
        // Either sign ends the pass, since the bulb may be switched off before a position at the
        // far end can be read. The 50 steps add at most half a second.
        Assert.True(_game.Host.StepUntil(() => Vector3.Distance(bulb.position, start) >= 4.999f || !bulb.sceneObject.activeSelf, 50, 0.01f));
        Assert.InRange(Engine.Time.time - setOff, 9.9f, 10.1f);
    }

    [Fact]
    public void A_radar_turns_at_its_speed_about_the_worlds_up_axis()
    {
        var o = new SceneObject("Radar");
        var radar = o.AddComponent<Radar>();
        // One step lets the radar start before its angle is taken as the base for the comparison.
        _game.Step(0.1f);
        float start = radar.angle;

        _game.StepSeconds(2f, 0.1f);

        // 20 degrees in 2 seconds is a default speed of 10 degrees per second.
        Assert.Equal(start + 20f, radar.angle, 1);
        var expected = QuaternionX.Euler(0f, radar.angle, 0f);
        // A quaternion and its negative describe the same rotation, so the absolute value of the
        // dot product is compared with 1.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, o.transform.rotation)) > 0.9999f);
    }

    [Fact]
    public void A_jumping_burst_moves_across_the_ground_and_plays_again()
    {
        var o = new SceneObject("Sparkle");
        o.SetActive(false);
        o.transform.localPosition = new Vector3(0f, 1f, 0f);
        var ps = o.AddComponent<ParticleSystem>();
        ps.loop = false;
        ps.duration = 0.2f;
        ps.emissionRate = 0f;
        ps.bursts = [new ParticleBurst(0f, 4)];
        ps.playOnAwake = false;
        var jumper = o.AddComponent<ParticlePositionRandomizer>();
        o.SetActive(true);
        Assert.InRange(jumper.timestamp, 1f, 4f);

        // X starts at 0, so a change in it marks the jump. 100 steps of 0.05 give 5 seconds, more
        // than the longest wait of 4.
        Assert.True(_game.Host.StepUntil(() => o.transform.localPosition.X != 0f, 100, 0.05f));
        Assert.InRange(Engine.Time.time, 1f, 4.1f);
        // One more step gives the restarted system time to emit its burst of 4 before the
        // particles are counted.
        _game.Step(0.05f);

        var p = o.transform.localPosition;
        Assert.Equal(1f, p.Y);
        Assert.InRange(p.X, -7f, 7f);
        Assert.InRange(p.Z, -7f, 7f);
        Assert.Equal(4, ps.particleCount);
    }

    [Fact]
    public void Combining_merges_the_parts_into_one_mesh_that_keeps_their_colours_and_places()
    {
        var hedge = new SceneObject("Hedge");
        hedge.transform.position = new Vector3(10f, 0f, 0f);
        for (int i = 0; i < 3; i++)
        {
            var leaf = new SceneObject("Leaf");
            leaf.transform.SetParent(hedge.transform, false);
            leaf.transform.localPosition = new Vector3(i, 0f, 0f);
            var r = leaf.AddComponent<MeshRenderer>();
            r.mesh = Mesh.GetPrimitive(PrimitiveType.Cube);
            r.sharedMaterial = new Material(i == 0 ? Color.red : Color.green);
        }
        hedge.AddComponent<CombineMesh>();

        // The merge happens when the game steps, after the three leaves are in place under the
        // hedge.
        _game.Step(0.02f);

        var combined = hedge.GetComponent<MeshRenderer>()!;
        var cube = Mesh.GetPrimitive(PrimitiveType.Cube);
        Assert.Equal(0, hedge.transform.childCount);
        Assert.Equal(cube.vertexCount * 3, combined.mesh!.vertexCount);
        Assert.Equal(Color.red, combined.mesh.colors![0]);
        Assert.Equal(Color.green, combined.mesh.colors[cube.vertexCount]);
        // Vertices follow child order, so the third leaf starts at twice the cube's vertex count.
        // Its offset is 2, not 12, because the merged mesh is relative to the hedge, which stands
        // at X 10.
        Assert.Equal(cube.vertices[0] + new Vector3(2f, 0f, 0f), combined.mesh.vertices[cube.vertexCount * 2]);
    }

    [Fact]
    public void The_fountains_looks_hide_and_show()
    {
        var fountain = new SceneObject("Fountain").AddComponent<Fountain>();
        fountain.Hide();
        Assert.False(fountain.sceneObject.activeSelf);
        fountain.Show();
        Assert.True(fountain.sceneObject.activeSelf);
    }

    [Fact]
    public void A_scrolling_material_moves_at_its_speed()
    {
        var o = new SceneObject("River");
        var r = o.AddComponent<MeshRenderer>();
        r.sharedMaterial = new Material(Color.blue);
        var scroll = o.AddComponent<AutoMaterialOffset>();
        scroll.speed = 0.5f;

        _game.StepSeconds(2f, 0.1f);

        // 0.5 per second for 2 seconds gives 1, so the offset is not wrapped back to 0 after a
        // full texture width.
        Assert.Equal(1f, r.material.mainTextureOffset.X, 3);
        Assert.Equal(0f, r.material.mainTextureOffset.Y);
    }
}
