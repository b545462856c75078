using Engine;
using static DogModel.DogMotion;

namespace DogModel;

/// <summary>What the overworld's dogs do for fun, and how the podium's winner and last dog feel.</summary>
internal static class PlayClips
{
    /// <summary>A hopping spin with paws waving in turn.</summary>
    public static readonly AnimationClip Dance = new("Dance", 2f, true, DogBones.All, p =>
    {
        float t = p.time, beat = Wave(t, 1f);
        p.SetRotation(DogBones.Rig, 0f, 180f * t, 0f);
        p.SetPosition(DogBones.Rig, new System.Numerics.Vector3(0f, 0.09f * MathF.Abs(beat), 0f));
        Legs(p, 40f * MathF.Max(0f, beat), 40f * MathF.Max(0f, -beat), 0f, 0f);
        Body(p, 0f, 10f * beat, 6f);
        Head(p, 10f, 0f, -8f * beat);
        Tail(p, 35f * Wave(t, 4f), -15f);
        Ears(p, 12f * beat, 0f);
    });

    public static readonly AnimationClip ButtDrag1 = Drag("Butt Drag 1", 2f, 6f, 0f);
    public static readonly AnimationClip ButtDrag2 = Drag("Butt Drag 2", 3f, 10f, 6f);

    /// <summary>Sitting and pulling itself along by the front paws, bottom wiggling.</summary>
    private static AnimationClip Drag(string name, float hertz, float wiggle, float nod) => new(name, 2f, true, DogBones.All, p =>
    {
        float t = p.time, pull = Wave(t, hertz);
        Legs(p, -22f + 28f * pull, -22f - 28f * pull, 55f, 55f);
        // Scoots forward and back as it pulls.
        p.SetPosition(DogBones.Body, new System.Numerics.Vector3(0.03f * pull, -0.12f, 0f));
        p.SetRotation(DogBones.Body, wiggle * Wave(t, hertz, 0.8f), 0f, 22f);
        Head(p, -10f + nod * Wave(t, hertz * 2f), 0f);
        Tail(p, 10f * Wave(t, hertz), 35f);
        Ears(p, 0f, 5f * pull);
    });

    /// <summary>Low to the ground, one hind leg stretched out behind, pulling along by the front legs.</summary>
    public static readonly AnimationClip LegDrag = new("Leg Drag", 2f, true, DogBones.All, p =>
    {
        float t = p.time, pull = Wave(t, 1.5f);
        Legs(p, 30f * pull - 5f, -30f * pull - 5f, -70f, -20f);
        Body(p, -0.1f, 0f, -6f);
        Head(p, -12f + 5f * Wave(t, 3f), 0f);
        Tail(p, 8f * pull, 20f);
        Ears(p, 0f, -6f);
    });

    /// <summary>Belly up in the sun, paws paddling lazily.</summary>
    public static readonly AnimationClip Sunbathe2 = new("Sunbathe 2", 4f, true, DogBones.All, p =>
    {
        float t = p.time, lazy = Wave(t, 0.5f);
        Legs(p, 20f + 8f * lazy, 25f - 8f * lazy, -15f, -25f);
        Body(p, -0.3f, 170f, 0f);
        Breathe(p, 0.02f * Wave(t, 0.25f));
        // Upside down, a lowered nose points at the sky.
        Head(p, -25f, 0f);
        Tail(p, 15f * lazy, 30f);
        Ears(p, -20f, 0f);
    });

    /// <summary>Meeting another dog: nose forward sniffing, tail going like mad.</summary>
    public static readonly AnimationClip WhoAreYou = new("Who Are You", 2f, true, DogBones.All, p =>
    {
        float t = p.time;
        Body(p, -0.02f, 4f * Wave(t, 3.5f), 0f);
        Head(p, -12f + 3f * Wave(t, 4f), 10f * Wave(t, 1f));
        Tail(p, 35f * Wave(t, 3.5f), -25f);
        Ears(p, 0f, 12f);
    });

    /// <summary>The winner bounces, paws up, tail a blur.</summary>
    public static readonly AnimationClip FirstPlace = new("1st_place", 2f, true, DogBones.All, p =>
    {
        float t = p.time, hop = MathF.Abs(Wave(t, 1.5f));
        p.SetPosition(DogBones.Rig, new System.Numerics.Vector3(0f, 0.16f * hop, 0f));
        Legs(p, 35f * hop, 35f * hop, -15f * hop, -15f * hop);
        Body(p, 0f, 0f, 10f * hop);
        Head(p, 18f, 0f);
        Tail(p, 40f * Wave(t, 4f), -30f);
        Ears(p, 0f, 15f * hop);
    });

    /// <summary>The last dog sighs: head and tail low.</summary>
    public static readonly AnimationClip FourthPlace = new("4th_place", 4f, true, DogBones.All, p =>
    {
        float t = p.time;
        Body(p, -0.04f, 0f, 0f);
        Breathe(p, 0.03f * Wave(t, 0.25f));
        Head(p, -32f + 3f * Wave(t, 0.25f), 8f * Wave(t, 0.5f));
        Tail(p, 6f * Wave(t, 0.5f), 45f);
        Ears(p, -15f, -12f);
    });
}
