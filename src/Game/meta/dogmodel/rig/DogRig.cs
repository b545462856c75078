using System.Numerics;

namespace DogModel;

/// <summary>
/// The base dog's joints: names and rest placements. The rig's own frame is the one the dog sheet's numbers are
/// measured in (+X forward, +Y up, +Z the dog's left); the model's root turns it to face +Z like everything else.
/// Below the head bone lengths are in head units, <see cref="HeadUnit"/> model units each, in which a head is about
/// two units across, so a dog's `headSize` is where its ears sit and its `hatOffset` where its hat does.
/// </summary>
internal static class DogRig
{
    public const string Rig = "Rig";
    public const string Body = "Body";
    public const string Neck = "Neck";
    public const string Head = "Head";
    public const string EarL = "Ear L";
    public const string EarR = "Ear R";
    /// <summary>The joint inside each ear that flops; the ear bone itself is placed by the dog's head size.</summary>
    public const string Swing = "Swing";
    public const string Hat = "Hat";
    public const string Stick = "Stick";
    public const string HatPosition = "Hat Position";
    public const string Tail = "Tail";
    public const string LegFR = "Leg FR";
    public const string LegFL = "Leg FL";
    public const string LegBR = "Leg BR";
    public const string LegBL = "Leg BL";

    /// <summary>Turns the rig's forward (+X) onto the model's forward (+Z).</summary>
    public const float RigYaw = -90f;

    /// <summary>Body centre above the ground: legs of half a unit reach the ground from hips 0.12 below it.</summary>
    public static readonly Vector3 BodyAt = new(0f, 0.62f, 0f);
    public static readonly Vector3 NeckAt = new(0.33f, 0.17f, 0f);
    public const float HeadUnit = 0.25f;

    /// <summary>Ear bones before the dog's head size is added (the right one's size with z negated).</summary>
    public static readonly Vector3 EarBaseL = new(-0.85f, -0.15f, -0.35f);
    public static readonly Vector3 EarBaseR = new(-0.85f, -0.15f, 0.35f);
    /// <summary>Added to a dog's hat offset: the top of an average head.</summary>
    public static readonly Vector3 HatLift = new(0.3f, 0.6f, 0f);
    /// <summary>How far a pressed-on hat sits lower on a head made for it.</summary>
    public const float StampDrop = 0.1f;
    public static readonly Vector3 StickAt = new(1.55f, -0.3f, 0f);
    public static readonly Vector3 HatPositionAt = new(0.3f, 1.25f, 0f);

    public static readonly Vector3 TailAt = new(-0.36f, 0.12f, 0f);
    public static readonly Vector3 HipFR = new(0.24f, -0.12f, -0.13f);
    public static readonly Vector3 HipFL = new(0.24f, -0.12f, 0.13f);
    public static readonly Vector3 HipBR = new(-0.24f, -0.12f, -0.13f);
    public static readonly Vector3 HipBL = new(-0.24f, -0.12f, 0.13f);
    /// <summary>From hip to the bottom of the paw.</summary>
    public const float LegLength = 0.5f;
}
