using System.Numerics;
using Engine;

namespace DogModel;

/// <summary>The moves the dog's clips are made of, written to a pose by joint.</summary>
internal static class DogMotion
{
    public static readonly int DogSpeed = Animator.StringToHash("DogSpeed");

    private const float Tau = MathF.PI * 2f;

    /// <summary>A wave of <paramref name="hertz"/> cycles a second; clips use whole cycles per clip length so they loop cleanly.</summary>
    public static float Wave(float time, float hertz, float phase = 0f) => MathF.Sin(Tau * hertz * time + phase);

    /// <summary>How far the dog is moving, 0 standing to 1 trotting, from "DogSpeed" (the squared speed).</summary>
    public static float Moving(AnimationPose pose) => Mathf.SmoothStep(0f, 1f, pose.GetFloat(DogSpeed) / 2f);

    public static void Legs(AnimationPose pose, float fr, float fl, float br, float bl)
    {
        pose.SetRotation(DogBones.LegFR, 0f, 0f, fr);
        pose.SetRotation(DogBones.LegFL, 0f, 0f, fl);
        pose.SetRotation(DogBones.LegBR, 0f, 0f, br);
        pose.SetRotation(DogBones.LegBL, 0f, 0f, bl);
    }

    /// <summary>Diagonal pairs swinging together, as a trotting dog's legs do.</summary>
    public static void Trot(AnimationPose pose, float swing, float front = 0f, float hind = 0f)
        => Legs(pose, front + swing, front - swing, hind - swing, hind + swing);

    /// <summary>Both ears alike, mirrored: <paramref name="flare"/> tips a standing ear outwards and presses a hanging one in; <paramref name="back"/> lays them back.</summary>
    public static void Ears(AnimationPose pose, float flare, float back, float turn = 0f)
    {
        pose.SetRotation(DogBones.EarL, flare, turn, back);
        pose.SetRotation(DogBones.EarR, -flare, -turn, back);
    }

    public static void Body(AnimationPose pose, float lift, float roll, float pitch, float yaw = 0f)
    {
        pose.SetPosition(DogBones.Body, new Vector3(0f, lift, 0f));
        pose.SetRotation(DogBones.Body, roll, yaw, pitch);
    }

    /// <summary>Breathing: the chest swells a little.</summary>
    public static void Breathe(AnimationPose pose, float amount) => pose.SetScale(DogBones.Body, new Vector3(1f, 1f + amount, 1f + amount * 0.6f));

    public static void Head(AnimationPose pose, float pitch, float turn, float tilt = 0f) => pose.SetRotation(DogBones.Neck, tilt, turn, pitch);

    public static void Tail(AnimationPose pose, float wag, float drop) => pose.SetRotation(DogBones.Tail, 0f, wag, drop);
}
