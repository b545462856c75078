/*
 * Builds the head as one list of overlapping balls and a box, added to a single ShapeBuilder.
 * Build places the skull round SkullCenter first, derives the snout from the skull's size and the
 * nose from the snout, then hangs the optional marks and the eyes on those points. A change to the
 * skull or snout numbers therefore carries through to nearly everything after it.
 */
using System.Numerics;

namespace DogModel;

/// <summary>
/// A breed's head in head units, round the head bone at the neck: a big round skull with the friendly eyes well
/// forward, the muzzle and a large nose in front, and the breed's markings.
/// </summary>
internal static class HeadShape
{
    public static readonly Vector3 SkullCenter = new(0.3f, 0.25f, 0f);

    public static ShapeGeometry Build(Breed b)
    {
        var s = new ShapeBuilder();
        var c = SkullCenter;
        float l = b.Skull.X, h = b.Skull.Y, w = b.Skull.Z;
        // Skull holds half sizes, hence the doubling; Snout is used below as whole sizes.
        s.Ball(c, new Vector3(2f * l, 2f * h, 2f * w), PaintSlot.Coat, default, 9);

        float sl = b.Snout.X, sh = b.Snout.Y, sw = b.Snout.Z;
        // The snout starts inside the skull so no gap shows. With l = 1 and sl = 0.8 its centre is
        // X 1.3 and its length 1.3, so it runs from 0.65 to 1.95 while the skull ends at 1.3.
        var snout = new Vector3(c.X + l * 0.6f + sl * 0.5f, c.Y - h * 0.42f, 0f);
        float snoutLength = sl + 0.5f;
        s.Ball(snout, new Vector3(snoutLength, sh, sw), b.Muzzle);
        var tip = new Vector3(snout.X + snoutLength * 0.5f - 0.07f, snout.Y + sh * 0.3f, 0f);
        s.Ball(tip, new Vector3(0.28f, 0.24f, 0.38f), PaintSlot.Dark, default, 7);
        // A little mouth line under the nose keeps the face smiling.
        s.Box(new Vector3(tip.X - 0.02f, snout.Y - sh * 0.08f, 0f), new Vector3(0.05f, sh * 0.35f, 0.05f), PaintSlot.Dark);

        if (b.Has(Marks.Jowls))
            for (int side = -1; side <= 1; side += 2)
                s.Ball(new Vector3(snout.X - 0.05f, snout.Y - sh * 0.3f, side * sw * 0.36f), new Vector3(0.5f, 0.45f, 0.36f), b.Muzzle);
        if (b.Has(Marks.Beard))
            s.Ball(new Vector3(snout.X + sl * 0.25f, snout.Y - sh * 0.45f, 0f), new Vector3(sl * 0.6f + 0.35f, 0.42f, sw * 0.8f), PaintSlot.Light);
        if (b.Has(Marks.Tongue))
            s.Ball(new Vector3(snout.X + snoutLength * 0.22f, snout.Y - sh * 0.5f, -0.1f), new Vector3(0.3f, 0.1f, 0.26f), PaintSlot.Pink, new Vector3(0f, 0f, -12f), 6);
        if (b.Has(Marks.Blaze))
            s.Ball(new Vector3(c.X + l * 0.78f, c.Y + h * 0.45f, 0f), new Vector3(0.3f, 0.85f, 0.32f), PaintSlot.Light, new Vector3(0f, 0f, 38f), 6);
        if (b.Has(Marks.Topknot))
            s.Ball(new Vector3(c.X - 0.1f, c.Y + h * 0.92f, 0f), new Vector3(1.45f, 0.95f, 1.45f), PaintSlot.Coat);

        for (int side = -1; side <= 1; side += 2)
        {
            var eye = new Vector3(c.X + l * 0.78f, c.Y + h * 0.24f, side * w * 0.44f);
            // Only the +Z eye gets the patch, set back 0.14 so the eyeball still stands out in
            // front of it.
            if (b.Has(Marks.EyePatch) && side > 0)
                s.Ball(eye - new Vector3(0.14f, 0f, 0f), new Vector3(0.6f, 0.7f, 0.62f), PaintSlot.Patch, default, 7);
            if (b.Has(Marks.Brows))
                s.Ball(eye + new Vector3(0.06f, 0.3f, 0f), new Vector3(0.2f, 0.12f, 0.32f), PaintSlot.Light, default, 6);
            s.Ball(eye, 0.46f, PaintSlot.Eye, 8);
            // Iris and shine each reach further forward than the layer beneath, about 0.26 and
            // 0.32 against the eyeball's 0.23; otherwise they would be buried.
            s.Ball(eye + new Vector3(0.16f, 0.01f, side * 0.02f), new Vector3(0.2f, 0.3f, 0.28f), PaintSlot.Iris, default, 7);
            s.Ball(eye + new Vector3(0.27f, 0.09f, side * 0.06f), 0.1f, PaintSlot.Shine, 5);
        }
        return s.Build();
    }
}
