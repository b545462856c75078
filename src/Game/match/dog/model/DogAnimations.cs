/*
 * Registers the dog's animator controller and computes its poses in code instead of from
 * keyframes. Create ties each AnimationControl state to a clip length, a loop flag and a pose
 * method. A pose method receives the playing time as a fraction of the clip, turns it into sines
 * and writes bone rotations and positions by index into AllBones. The methods keep no state
 * between calls, so a pose depends only on the time and, for running, on the "DogSpeed" parameter.
 */
using Engine;

/// <summary>
/// The dog's animation controller: one procedural clip per dog state ("Run", "Scared", "Pee", "Drink",
/// "Sniff") and the one-off "PooRoll" that returns to running. "DogSpeed" receives the squared speed; the
/// run's stride grows with it, so a standing dog only breathes and wags.
/// </summary>
internal static class DogAnimations
{
    public const string ControllerPath = "Dogs/Controllers/Dog";

    /// <summary>Squared speed at which the stride is full (a dog at base speed 5).</summary>
    private const float FullStrideSpeedSquared = 25f;

    /// <summary>
    /// Must hash the same name that Create adds as a parameter, or Run would not find the speed.
    /// </summary>
    private static readonly int DogSpeed = Animator.StringToHash("DogSpeed");

    /// <summary>
    /// The index constants below repeat this order by hand; moving an entry here without them would
    /// make clips turn the wrong bones.
    /// </summary>
    private static readonly string[] AllBones =
    [
        DogBones.Body, DogBones.Head, DogBones.EarL, DogBones.EarR, DogBones.Tail,
        DogBones.LegFL, DogBones.LegFR, DogBones.LegBL, DogBones.LegBR,
    ];

    // Indices into AllBones, the order every clip names its bones in.
    private const int Body = 0, Head = 1, EarL = 2, EarR = 3, Tail = 4, LegFL = 5, LegFR = 6, LegBL = 7, LegBR = 8;

    [Asset(ControllerPath)]
    private static DataAsset Create()
    {
        var c = DataAsset.Create<AnimatorController>("DogController");
        c.AddParameter("DogSpeed", AnimatorControllerParameterType.Float);
        c.AddState(AnimationControl.RunState, new AnimationClip("Run", 0.5f, true, AllBones, Run));
        c.AddState(AnimationControl.ScaredState, new AnimationClip("Scared", 0.3f, true, AllBones, Scared));
        c.AddState(AnimationControl.PeeState, new AnimationClip("Pee", 1f, true, AllBones, Pee));
        c.AddState(AnimationControl.DrinkState, new AnimationClip("Drink", 0.6f, true, AllBones, Drink));
        c.AddState(AnimationControl.SniffState, new AnimationClip("Sniff", 0.8f, true, AllBones, Sniff));
        // The only clip that does not loop, which is why it alone needs an exit back to running.
        c.AddState(AnimationControl.PooRollState, new AnimationClip("PooRoll", 0.8f, false, AllBones, PooRoll))
            .ExitTo(AnimationControl.RunState, 0.1f);
        return c;
    }

    /// <summary>
    /// One clip length is one full turn. Sines of whole multiples of this angle end where they
    /// began, so a looping clip shows no jump at the seam.
    /// </summary>
    private static float Cycle(AnimationPose p) => p.normalizedTime * MathF.Tau;

    private static void Run(AnimationPose p)
    {
        // Both sides are squared speeds, so the stride grows with the square: at speed 2.5 it is
        // 6.25 / 25 = 0.25 and the legs swing 10 degrees instead of 40. Above speed 5 it stays at
        // 1.
        float stride = Mathf.Clamp01(p.GetFloat(DogSpeed) / FullStrideSpeedSquared);
        float t = Cycle(p);
        float swing = MathF.Sin(t) * 40f * stride;
        // Diagonal legs move together and the other pair opposes them, as in a trot. The model
        // faces +X, so turning about Z swings a leg forward and back.
        p.SetRotation(LegFL, 0f, 0f, swing);
        p.SetRotation(LegBR, 0f, 0f, swing);
        p.SetRotation(LegFR, 0f, 0f, -swing);
        p.SetRotation(LegBL, 0f, 0f, -swing);
        // The absolute sine lifts the body twice per cycle, once for each diagonal pair. The
        // breathing term is not scaled by stride, so it stays when the dog stands; its half-speed
        // sine is zero at both ends of the clip, which keeps the loop smooth.
        p.SetPosition(Body, new System.Numerics.Vector3(0f, MathF.Abs(MathF.Sin(t)) * 0.06f * stride + MathF.Sin(t * 0.5f) * 0.01f, 0f));
        p.SetRotation(Head, 0f, 0f, MathF.Sin(t) * 4f * stride);
        p.SetRotation(Tail, MathF.Sin(t * 2f) * 30f, 0f, 0f);
        Ears(p, 10f * stride * MathF.Sin(t));
    }

    private static void Scared(AnimationPose p)
    {
        float t = Cycle(p);
        // Takes no account of speed: a frightened dog's legs swing the full 55 degrees even while
        // it is held in place.
        float swing = MathF.Sin(t) * 55f;
        p.SetRotation(LegFL, 0f, 0f, swing);
        p.SetRotation(LegBR, 0f, 0f, swing);
        p.SetRotation(LegFR, 0f, 0f, -swing);
        p.SetRotation(LegBL, 0f, 0f, -swing);
        // The body moves between -0.04 and 0.06, so it crouches at the bottom of each bound.
        p.SetPosition(Body, new System.Numerics.Vector3(0f, MathF.Abs(MathF.Sin(t)) * 0.1f - 0.04f, 0f));
        // Ears flat back and tail tucked: the dog is frightened.
        Ears(p, -55f);
        p.SetRotation(Tail, 0f, 0f, -70f);
        p.SetRotation(Head, 0f, 0f, 10f);
    }

    private static void Pee(AnimationPose p)
    {
        float t = Cycle(p);
        // Only this hind leg is raised, and it is held still; the movement comes from the tail,
        // between 20 and 30 degrees, and a slight sway of the head.
        p.SetRotation(LegBR, -75f, 0f, 0f);
        p.SetRotation(Body, 8f, 0f, 0f);
        p.SetRotation(Tail, 0f, 0f, 25f + MathF.Sin(t) * 5f);
        p.SetRotation(Head, 0f, 0f, MathF.Sin(t) * 3f);
        Ears(p, 0f);
    }

    private static void Drink(AnimationPose p)
    {
        float t = Cycle(p);
        p.SetRotation(Body, 0f, 0f, -12f);
        // The head stays lowered and laps between -48 and -32 degrees, once per cycle.
        p.SetRotation(Head, 0f, 0f, -40f + MathF.Sin(t) * 8f);
        p.SetRotation(LegFL, 0f, 0f, 10f);
        p.SetRotation(LegFR, 0f, 0f, 10f);
        p.SetRotation(Tail, MathF.Sin(t * 2f) * 35f, 0f, 0f);
        Ears(p, 15f);
    }

    private static void Sniff(AnimationPose p)
    {
        float t = Cycle(p);
        p.SetRotation(Body, 0f, 0f, -8f);
        p.SetRotation(Head, 0f, MathF.Sin(t) * 25f, -30f);
        p.SetRotation(Tail, MathF.Sin(t * 3f) * 20f, 0f, 10f);
        Ears(p, 5f);
    }

    private static void PooRoll(AnimationPose p)
    {
        // Uses the plain fraction, not Cycle: one full roll about the dog's length ends at 360
        // degrees, the same pose as 0, so running resumes upright. The hop below peaks at 0.3
        // halfway and is back to zero at the end.
        p.SetRotation(Body, p.normalizedTime * 360f, 0f, 0f);
        p.SetPosition(Body, new System.Numerics.Vector3(0f, MathF.Sin(p.normalizedTime * MathF.PI) * 0.3f, 0f));
        Ears(p, 20f);
    }

    /// <summary>
    /// The sign is flipped for the right ear so that one value moves both as mirror images.
    /// </summary>
    private static void Ears(AnimationPose p, float lift)
    {
        p.SetRotation(EarL, lift, 0f, 0f);
        p.SetRotation(EarR, -lift, 0f, 0f);
    }
}
