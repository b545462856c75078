/*
 * Checks how an animator mixes poses when it changes state, and when in a frame the result reaches
 * the bones. Each test rigs an arm, asks for a state, steps the headless host by fixed times and
 * compares the bones with hand-worked values. The "Engine" collection keeps these classes from
 * running in parallel with each other, which matters because they share static engine state such
 * as the log.
 */
using System.Numerics;
using Engine;
using static Engine.Tests.Animation.AnimatorFixture;

namespace Engine.Tests.Animation;

[Collection("Engine")]
public sealed class BlendingTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.CreateHeadless(new EngineHostOptions { ThrowOnComponentException = true });
    private readonly AnimatorController _controller = Controller();
    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_cross_fade_blends_linearly_over_its_duration_and_then_plays_the_new_state_alone()
    {
        var a = Rig(_controller);
        a.Play("Hold");
        _host.Step(0.1f);
        Assert.Equal(ArmRest + new Vector3(2f, 0f, 0f), ArmOf(a).localPosition);

        // The step size is chosen so that five frames of 0.05 s make 0.25 s, half of the fade: x
        // goes from 2 to 1, then to 0 after five more.
        a.CrossFade("Rest", 0.5f);
        Assert.True(a.IsInTransition(0));
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Rest")); // the state asked for, even mid-fade
        _host.StepFrames(5, 0.05f);
        Assert.Equal(1f, ArmOf(a).localPosition.X, 4); // half way: half of the offset is left
        _host.StepFrames(5, 0.05f);
        Assert.Equal(ArmRest, ArmOf(a).localPosition);
        Assert.False(a.IsInTransition(0));
    }

    [Fact]
    public void Interrupting_a_fade_starts_the_next_one_from_the_blend_that_was_showing()
    {
        var a = Rig(_controller);
        a.Play("Hold");
        _host.Step(0.1f);
        a.CrossFade("Rest", 0.4f);
        _host.StepFrames(2, 0.1f); // x = 1: half way between Hold and Rest

        // The second fade starts from x = 1, z = 0. After 0.1 s of its 0.2 s, x is 0.5 and z is
        // half of Lift's 4. Had it started from the full Hold pose, x would be 1.
        a.CrossFade("Lift", 0.2f);
        _host.Step(0.1f);
        var p = ArmOf(a).localPosition - ArmRest;
        Assert.Equal(0.5f, p.X, 4);
        Assert.Equal(2f, p.Z, 4);
        _host.Step(0.1f);
        Assert.Equal(new Vector3(0f, 0f, 4f), ArmOf(a).localPosition - ArmRest);
    }

    [Fact]
    public void Bones_a_state_does_not_pose_return_to_rest_and_a_zero_duration_fade_jumps()
    {
        var a = Rig(_controller);
        a.Play("Wave");
        _host.Step(0.125f); // a quarter of the wave: 22.5 degrees
        var waved = QuaternionX.Euler(0f, 0f, 22.5f);
        // The dot product of two unit quaternions nears 1 as the rotations agree, which leaves
        // room for rounding.
        Assert.True(Quaternion.Dot(waved, HandOf(a).localRotation) > 0.9999f);

        a.CrossFade("Hold", 0f);
        _host.Step(0.01f);
        // Hold poses only the arm, so the hand must drop the wave's rotation instead of keeping
        // it.
        Assert.Equal(Quaternion.Identity, HandOf(a).localRotation);
        Assert.Equal(ArmRest + new Vector3(2f, 0f, 0f), ArmOf(a).localPosition);
    }

    [Fact]
    public void The_pose_is_in_place_before_late_update_reads_it()
    {
        var a = Rig(_controller);
        // Sits on the root beside the animator, so it sees the arm as its first child in the same
        // step that poses it.
        var reader = a.sceneObject.AddComponent<LateReader>();
        a.Play("Hold");
        _host.Step(0.02f);
        Assert.Equal(ArmRest.X + 2f, reader.SeenX);
    }

    [Fact]
    public void Copies_share_the_controller_but_keep_their_own_state_and_parameters()
    {
        var original = Rig(_controller);
        original.Play("Follow");
        original.SetFloat(SpeedId, 3f);
        // Copied while the original is in Follow with Speed 3, so anything carried over would show
        // up below.
        var copy = EngineObject.Instantiate(original.sceneObject).GetComponent<Animator>()!;
        _host.Step(0.1f);

        Assert.Same(_controller, copy.controller);
        Assert.True(copy.GetCurrentAnimatorStateInfo(0).IsName("Rest")); // a copy starts afresh in the first state
        copy.Play("Follow");
        copy.SetFloat("Speed", 7f);
        _host.Step(0.1f);
        // Different speeds on one shared controller show that parameter values belong to each
        // animator: 3 stays with the original and 7 with the copy.
        Assert.Equal(ArmRest.X + 3f, ArmOf(original).localPosition.X);
        Assert.Equal(ArmRest.X + 7f, ArmOf(copy).localPosition.X);
    }

    private sealed class LateReader : Component
    {
        public float SeenX;
        protected override void LateUpdate() => SeenX = transform.GetChild(0).localPosition.X;
    }
}
