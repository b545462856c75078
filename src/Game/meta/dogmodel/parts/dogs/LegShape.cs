using System.Numerics;

namespace DogModel;

/// <summary>A breed's leg from the hip down to the bottom of the paw, in model units; every leg of a dog uses it.</summary>
internal static class LegShape
{
    public static ShapeGeometry Build(Breed b)
    {
        var s = new ShapeBuilder();
        float t = 0.12f * b.Leg;
        float foot = DogRig.LegLength;
        var paw = b.Has(Marks.Socks) ? PaintSlot.Light : PaintSlot.Coat;
        s.Limb(new Vector3(0f, 0.02f, 0f), new Vector3(0f, -foot + 0.08f, 0f), b.Has(Marks.Fluffy) ? t * 0.75f : t, PaintSlot.Coat, 7);
        s.Ball(new Vector3(0.03f, -foot + 0.05f, 0f), new Vector3(0.2f * MathF.Sqrt(b.Leg), 0.1f, 0.17f * MathF.Sqrt(b.Leg)), paw, default, 7);
        s.EndCore();
        if (b.Has(Marks.Fluffy)) s.Ball(new Vector3(0.01f, -foot + 0.12f, 0f), 0.21f, PaintSlot.Coat, 7);
        return s.Build();
    }
}
