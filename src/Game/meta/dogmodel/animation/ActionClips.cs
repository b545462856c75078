using Engine;
using static DogModel.DogMotion;

namespace DogModel;

/// <summary>The round's deeds: peeing on a tree, drinking at the fountain, rolling in poo, and sitting.</summary>
internal static class ActionClips
{
    /// <summary>A hind leg lifted to the side, leaning away from it, tail up.</summary>
    public static readonly AnimationClip Pee = new("Pee", 2f, true, DogBones.All, p =>
    {
        float t = p.time;
        Legs(p, 0f, 0f, 0f, -5f);
        p.SetRotation(DogBones.LegBR, 65f + 3f * Wave(t, 2f), 0f, -10f);
        Body(p, -0.03f, 6f, 0f);
        Head(p, 5f, 15f);
        Tail(p, 6f * Wave(t, 1f), -25f);
        Ears(p, 0f, 4f);
    });

    /// <summary>Head down at the water, lapping.</summary>
    public static readonly AnimationClip Drink = new("Drink", 2f, true, DogBones.All, p =>
    {
        float t = p.time;
        // The legs turn back against the body's lean so the paws stay planted.
        Legs(p, 12f, 12f, 7f, 7f);
        Body(p, -0.05f, 0f, -7f);
        Head(p, -58f + 6f * Wave(t, 3f), 0f);
        Tail(p, 18f * Wave(t, 1f), -10f);
        Ears(p, 0f, -8f);
    });

    /// <summary>A roll over onto the back and round again, legs kicking; hands back to the run when done.</summary>
    public static readonly AnimationClip PooRoll = new("PooRoll", 1.2f, false, DogBones.All, p =>
    {
        float u = p.normalizedTime;
        float turn = Mathf.SmoothStep(0f, 1f, u);
        float kick = 25f * MathF.Sin(MathF.PI * 4f * u);
        Trot(p, kick);
        Body(p, -0.32f * MathF.Sin(MathF.PI * u), 360f * turn, 0f);
        Head(p, -10f * MathF.Sin(MathF.PI * u), 0f);
        Tail(p, 30f * MathF.Sin(MathF.PI * 6f * u), 0f);
        Ears(p, 20f * MathF.Sin(MathF.PI * u), 0f);
    });

    /// <summary>On its haunches, front legs straight, looking about and sweeping the tail.</summary>
    public static readonly AnimationClip Sit = new("Sit", 4f, true, DogBones.All, p =>
    {
        float t = p.time;
        Legs(p, -28f, -28f, 42f, 42f);
        Body(p, -0.12f, 0f, 28f);
        Breathe(p, 0.015f * Wave(t, 0.5f));
        Head(p, -18f + 4f * Wave(t, 0.25f), 15f * Wave(t, 0.25f, 1f));
        Tail(p, 20f * Wave(t, 1f), 30f);
        Ears(p, 0f, 4f * Wave(t, 0.5f));
    });
}
