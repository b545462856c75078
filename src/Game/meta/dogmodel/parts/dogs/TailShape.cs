/*
 * Builds one tail by switching on the breed's TailKind and adding limbs, balls or a spike to a
 * fresh ShapeBuilder. The pieces start at or near the origin, which is the root, and each later
 * piece begins where the one before it ends or overlaps it, so joints stay closed. TailSize scales
 * the reach of most kinds, while many thicknesses stay fixed.
 */
using System.Numerics;

namespace DogModel;

/// <summary>A breed's tail from its root on the rump, in model units, reaching back (-X) and up.</summary>
internal static class TailShape
{
    public static ShapeGeometry Build(Breed b)
    {
        var s = new ShapeBuilder();
        float k = b.TailSize;
        // The TailTip mark changes only the pieces painted with this slot; Stub, Otter, Plume, Pom
        // and Feathered do not use it.
        var tip = b.Has(Marks.TailTip) ? PaintSlot.Light : PaintSlot.Coat;
        switch (b.Tail)
        {
            case TailKind.Straight:
                // Thinner than a leg and bending back as it rises, so it never reads as a fifth leg.
                var bend = new Vector3(-0.14f, 0.2f, 0f) * k;
                var end = new Vector3(-0.34f, 0.27f, 0f) * k;
                // Both limbs share the bend point, so the joint stays closed at any k. At k = 2
                // the bend is at (-0.28, 0.4) and the end at (-0.68, 0.54), with the thickness
                // unchanged.
                s.Limb(Vector3.Zero, bend, 0.085f, PaintSlot.Coat, 6);
                s.Limb(bend, end, 0.065f, PaintSlot.Coat, 6);
                s.Ball(end, 0.08f, tip, 6);
                break;
            case TailKind.Stub:
                s.Ball(new Vector3(-0.03f, 0.02f, 0f), 0.14f * k, PaintSlot.Coat, 6);
                break;
            case TailKind.Whip:
                s.Limb(Vector3.Zero, new Vector3(-0.2f, -0.18f, 0f) * k, 0.06f, PaintSlot.Coat, 6);
                // The spike takes over exactly where the limb stops, turning the drooping tail up
                // again.
                s.Spike(new Vector3(-0.2f, -0.18f, 0f) * k, new Vector3(-0.7f, 0.3f, 0f), 0.18f * k, 0.055f, 0.055f, tip, 6);
                break;
            case TailKind.Otter:
                s.Limb(Vector3.Zero, new Vector3(-0.22f, 0.05f, 0f) * k, 0.15f, PaintSlot.Coat, 7);
                s.Limb(new Vector3(-0.22f, 0.05f, 0f) * k, new Vector3(-0.4f, 0.02f, 0f) * k, 0.1f, PaintSlot.Coat, 7);
                break;
            case TailKind.Curl:
                // A tight ring over the rump: each ball overlaps the next.
                s.Ball(new Vector3(-0.03f, 0.07f, 0f) * k, 0.15f * k, PaintSlot.Coat, 7);
                // Centres and sizes both scale with k, so the overlap holds for any TailSize: here
                // the centres are about 0.09 apart and the balls 0.15 across.
                s.Ball(new Vector3(-0.01f, 0.16f, 0f) * k, 0.15f * k, PaintSlot.Coat, 7);
                s.Ball(new Vector3(0.06f, 0.21f, 0f) * k, 0.14f * k, PaintSlot.Coat, 7);
                s.Ball(new Vector3(0.13f, 0.19f, 0f) * k, 0.12f * k, tip, 7);
                break;
            case TailKind.Bushy:
                s.Limb(Vector3.Zero, new Vector3(-0.28f, -0.2f, 0f) * k, 0.15f, PaintSlot.Coat);
                s.Ball(new Vector3(-0.3f, -0.23f, 0f) * k, 0.17f, tip, 7);
                break;
            case TailKind.Sickle:
                s.Limb(Vector3.Zero, new Vector3(-0.12f, 0.28f, 0f) * k, 0.14f, PaintSlot.Coat);
                s.Ball(new Vector3(-0.02f, 0.38f, 0f) * k, 0.15f, PaintSlot.Coat, 7);
                s.Ball(new Vector3(0.08f, 0.36f, 0f) * k, 0.12f, tip, 7);
                break;
            case TailKind.Plume:
                // The centres are not scaled here, only the sizes, so a larger TailSize fattens
                // the plume in place.
                s.Ball(new Vector3(-0.04f, 0.08f, 0f), 0.2f * k, PaintSlot.Coat);
                s.Ball(new Vector3(0.05f, 0.14f, 0f), new Vector3(0.32f, 0.22f, 0.28f) * k, PaintSlot.Coat);
                s.Ball(new Vector3(0.16f, 0.18f, 0f), 0.24f * k, PaintSlot.Coat);
                break;
            case TailKind.Pom:
                s.Limb(Vector3.Zero, new Vector3(-0.12f, 0.22f, 0f) * k, 0.05f, PaintSlot.Coat, 6);
                s.Ball(new Vector3(-0.14f, 0.26f, 0f) * k, 0.2f * k, PaintSlot.Coat);
                break;
            case TailKind.Feathered:
                s.Limb(Vector3.Zero, new Vector3(-0.34f, 0.06f, 0f) * k, 0.11f, PaintSlot.Coat);
                // The light fringe hangs just below the limb; its length follows k but its height
                // and width do not.
                s.Ball(new Vector3(-0.2f, -0.02f, 0f) * k, new Vector3(0.3f * k, 0.12f, 0.1f), PaintSlot.Light, default, 6);
                break;
        }
        return s.Build();
    }
}
