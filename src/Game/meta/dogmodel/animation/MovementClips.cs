using Engine;
using static DogModel.DogMotion;

namespace DogModel;

/// <summary>Standing and moving about: the run (an idle when still), running away scared, and sniffing along.</summary>
internal static class MovementClips
{
    /// <summary>A trot of two strides a second that grows with "DogSpeed"; standing still it breathes and looks round.</summary>
    public static readonly AnimationClip Run = new("Run", 4f, true, DogBones.All, p =>
    {
        float t = p.time, w = Moving(p), still = 1f - w;
        float stride = Wave(t, 2f), bounce = Wave(t, 4f, 1.57f);
        Trot(p, 34f * w * stride);
        Body(p, 0.03f * w * (0.5f + 0.5f * bounce), 0f, 2.5f * w * Wave(t, 4f));
        Breathe(p, 0.02f * still * Wave(t, 0.5f));
        Head(p, -5f * w * bounce + 6f * still * Wave(t, 0.25f), 14f * still * Wave(t, 0.25f, 1f));
        Tail(p, still * 22f * Wave(t, 1.5f) + w * 14f * Wave(t, 2f, 0.5f), -10f * w);
        Ears(p, 4f * w * stride, 6f * w * Wave(t, 4f, 0.6f) + 3f * still * Wave(t, 0.5f));
    });

    /// <summary>Crouched and shivering with the ears flat and the tail tucked; the legs scurry when it runs.</summary>
    public static readonly AnimationClip Scared = new("Scared", 2f, true, DogBones.All, p =>
    {
        float t = p.time, w = Moving(p), shiver = Wave(t, 12f);
        Trot(p, 38f * w * Wave(t, 3f), 8f * (1f - w));
        Body(p, -0.08f, 2.5f * shiver * (1f - w), -4f);
        Head(p, -18f + 2f * shiver, 0f);
        Tail(p, 4f * shiver, 65f);
        Ears(p, 35f, 25f);
    });

    /// <summary>Nose to the ground sweeping from side to side, tail wagging; walks when it moves.</summary>
    public static readonly AnimationClip Sniff = new("Sniff", 4f, true, DogBones.All, p =>
    {
        float t = p.time, w = Moving(p);
        Trot(p, 24f * w * Wave(t, 1.5f));
        Body(p, -0.03f + 0.015f * w * Wave(t, 3f), 0f, -5f);
        Head(p, -38f + 4f * Wave(t, 4f), 28f * Wave(t, 0.75f));
        Tail(p, 28f * Wave(t, 3f), -20f);
        Ears(p, 3f * Wave(t, 1.5f), -10f);
    });

    /// <summary>Standing at ease: breathing, looking round, ears twitching now and then.</summary>
    public static readonly AnimationClip Idle = new("Idle", 4f, true, DogBones.All, p =>
    {
        float t = p.time;
        Breathe(p, 0.02f * Wave(t, 0.5f));
        Head(p, 5f * Wave(t, 0.5f), 25f * Wave(t, 0.25f));
        Tail(p, 20f * Wave(t, 1.5f), 0f);
        float twitch = MathF.Pow(MathF.Max(0f, Wave(t, 1f)), 8f);
        Ears(p, 0f, 8f * twitch);
    });
}
