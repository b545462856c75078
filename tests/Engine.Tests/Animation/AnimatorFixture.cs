/*
 * Builds the rig and the controller that the animation tests measure against. Each clip moves,
 * turns or scales one bone by a simple formula, so a test can work out the expected pose by hand.
 * Positions set by a clip are offsets added to the bone's rest position: Hold sets (2, 0, 0) and
 * the arm shows (2, 1, 0).
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Animation;

/// <summary>
/// A two-bone arm ("Arm", "Arm/Hand") under a root with an animator, and a controller whose clips are easy to
/// reason about: constant offsets, a linear reach, a looping wave and a one-off that exits.
/// </summary>
internal static class AnimatorFixture
{
    public const string Arm = "Arm";
    public const string Hand = "Arm/Hand";
    public static readonly int SpeedId = Animator.StringToHash("Speed");

    /// <summary>
    /// Not zero, so a test can tell an offset added to the rest position from one that replaces it.
    /// </summary>
    public static readonly Vector3 ArmRest = new(0f, 1f, 0f);

    public static AnimatorController Controller()
    {
        var c = DataAsset.Create<AnimatorController>("Arm Controller");
        // Defaults are given as floats whatever the type: 1 makes the bool start as true.
        c.AddParameter("Speed", AnimatorControllerParameterType.Float, 0.5f)
         .AddParameter("Count", AnimatorControllerParameterType.Int)
         .AddParameter("Happy", AnimatorControllerParameterType.Bool, 1f)
         .AddParameter("Jump", AnimatorControllerParameterType.Trigger);
        // Added first, which makes it the state an animator starts in. It poses no bone, so
        // playing it shows the rest pose.
        c.AddState("Rest", new AnimationClip("Rest", 1f, true, [], _ => { }));
        c.AddState("Hold", new AnimationClip("Hold", 1f, true, [Arm], p => p.SetPosition(0, new Vector3(2f, 0f, 0f))));
        c.AddState("Lift", new AnimationClip("Lift", 1f, true, [Arm], p => p.SetPosition(0, new Vector3(0f, 0f, 4f))));
        // x follows the clip's time, so progress can be read off the arm.
        c.AddState("Reach", new AnimationClip("Reach", 1f, false, [Arm], p => p.SetPosition(0, new Vector3(p.time, 0f, 0f))));
        // Turns evenly through 90 degrees per pass: 0.125 s into the 0.5 s clip is a quarter, 22.5
        // degrees.
        c.AddState("Wave", new AnimationClip("Wave", 0.5f, true, [Hand], p => p.SetRotation(0, 0f, 0f, 90f * p.normalizedTime)));
        // Doubles the arm's scale for 0.4 s, then moves to Rest with no fade.
        c.AddState("Roll", new AnimationClip("Roll", 0.4f, false, [Arm], p => p.SetScale(0, 2f))).ExitTo("Rest", 0f);
        // At half speed, one second of stepping brings x to 0.5.
        c.AddState("Slow", new AnimationClip("Slow", 1f, true, [Arm], p => p.SetPosition(0, new Vector3(p.time, 0f, 0f))), speed: 0.5f);
        c.AddState("Follow", new AnimationClip("Follow", 1f, true, [Arm], p => p.SetPosition(0, new Vector3(p.GetFloat(SpeedId), 0f, 0f))));
        return c;
    }

    public static Animator Rig(AnimatorController controller, string name = "Rig")
    {
        var root = new SceneObject(name);
        var arm = new SceneObject("Arm");
        arm.transform.SetParent(root.transform, false);
        arm.transform.localPosition = ArmRest;
        var hand = new SceneObject("Hand");
        hand.transform.SetParent(arm.transform, false);
        hand.transform.localPosition = new Vector3(0f, 0.5f, 0f);
        var animator = root.AddComponent<Animator>();
        animator.controller = controller;
        return animator;
    }

    /// <summary>
    /// These lookups rely on the child order that Rig builds.
    /// </summary>
    public static Transform ArmOf(Animator a) => a.transform.GetChild(0);
    public static Transform HandOf(Animator a) => a.transform.GetChild(0).GetChild(0);
}
