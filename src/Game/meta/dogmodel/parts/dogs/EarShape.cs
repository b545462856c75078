using System.Numerics;

namespace DogModel;

/// <summary>A breed's left ear in head units, hanging from its root; the right ear is its mirror image.</summary>
internal static class EarShape
{
    public static ShapeGeometry Build(Breed b)
    {
        var s = new ShapeBuilder();
        float k = b.EarSize;
        var fur = b.Has(Marks.DarkEars) ? PaintSlot.Patch : PaintSlot.Coat;
        // Reaches in towards the skull, so that an ear set wide by the dog's head size still grows out of the head.
        s.Ball(new Vector3(0f, -0.05f, -0.14f), new Vector3(0.42f, 0.42f, 0.5f), fur, default, 7);
        switch (b.Ear)
        {
            case EarKind.Floppy:
            case EarKind.LongFloppy:
                float length = (b.Ear == EarKind.LongFloppy ? 1.5f : 1f) * k;
                // A soft flap, narrow where it hangs from the head and rounder at the bottom, its lower end turned out.
                s.Ball(new Vector3(0.02f, -length * 0.22f, 0.14f), new Vector3(0.46f, length * 0.62f, 0.16f), fur, new Vector3(-10f, 0f, 0f), 7);
                s.Ball(new Vector3(0.05f, -length * 0.62f, 0.22f), new Vector3(0.62f, length * 0.6f, 0.17f), fur, new Vector3(-16f, 0f, 0f), 7);
                break;
            case EarKind.Pointy:
                var up = new Vector3(-0.05f, 1f, 0.28f);
                s.Spike(new Vector3(0f, -0.05f, 0f), up, 0.95f * k, 0.62f * k, 0.22f, fur, 7);
                s.Spike(new Vector3(0.08f, 0f, 0f), up, 0.66f * k, 0.38f * k, 0.1f, PaintSlot.Pink, 7);
                break;
            case EarKind.Folded:
                s.Ball(new Vector3(0f, 0f, 0.04f), 0.3f, fur, 6);
                s.Spike(new Vector3(0.04f, 0.06f, 0.05f), new Vector3(0.7f, -0.55f, 0.35f), 0.68f * k, 0.52f * k, 0.12f, fur, 6);
                break;
            case EarKind.Rose:
                s.Ball(new Vector3(0f, 0f, 0.04f), 0.26f, fur, 6);
                s.Spike(new Vector3(-0.04f, 0.02f, 0.05f), new Vector3(-0.8f, 0.3f, 0.45f), 0.6f * k, 0.42f * k, 0.12f, fur, 6);
                break;
            case EarKind.Puff:
                s.Ball(new Vector3(0f, -0.3f * k, 0.25f), 0.66f * k, fur);
                s.Ball(new Vector3(0.02f, -0.76f * k, 0.3f), 0.62f * k, fur);
                s.Ball(new Vector3(0f, -1.12f * k, 0.26f), 0.46f * k, fur, 7);
                break;
        }
        return s.Build();
    }
}
