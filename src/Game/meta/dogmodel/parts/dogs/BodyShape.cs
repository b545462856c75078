using System.Numerics;

namespace DogModel;

/// <summary>A breed's body round the body bone in model units: torso, neck and collar, then markings and tufts.</summary>
internal static class BodyShape
{
    // Where spots sit on a spotted coat: along the body (-1 back .. 1 front) and round it (degrees from the top, + to the left).
    private static readonly (float along, float around)[] SpotPlaces =
    [
        (-0.55f, 20f), (-0.2f, -35f), (0.15f, 15f), (0.45f, -20f), (-0.4f, 70f),
        (0.05f, 80f), (-0.1f, -80f), (0.35f, 65f), (-0.65f, -60f), (0.3f, -75f),
    ];

    public static ShapeGeometry Build(Breed b)
    {
        var s = new ShapeBuilder();
        float len = b.Torso.X, hgt = b.Torso.Y + b.Drop, wid = b.Torso.Z;
        float cy = -b.Drop * 0.5f;
        // A capsule lying along the body: its round ends are the chest and the rump.
        s.Pill(new Vector3(-0.02f, cy, 0f), new Vector3(hgt, len, wid), PaintSlot.Coat, new Vector3(0f, 0f, 90f));
        s.Ball(new Vector3(0.27f, 0.14f, 0f), new Vector3(0.3f, 0.36f, wid * 0.7f), PaintSlot.Coat);
        s.Rod(new Vector3(0.31f, 0.16f, 0f), new Vector3(0.33f, 0.06f, wid * 0.72f + 0.02f), PaintSlot.Collar, new Vector3(0f, 0f, -55f), 9);
        s.Ball(new Vector3(0.42f, 0.06f, 0f), 0.08f, PaintSlot.Tag, 6);
        s.EndCore().FitBox(new Vector3(-0.02f, cy, 0f), new Vector3(len * 0.5f, hgt * 0.5f, wid * 0.5f));

        if (b.Has(Marks.Chest)) s.Ball(new Vector3(0.27f, cy - hgt * 0.1f, 0f), new Vector3(0.26f, hgt * 0.72f, wid * 0.74f), PaintSlot.Light);
        if (b.Has(Marks.Belly)) s.Ball(new Vector3(-0.02f, cy - hgt * 0.36f, 0f), new Vector3(len * 0.62f, hgt * 0.32f, wid * 0.76f), PaintSlot.Light);
        if (b.Has(Marks.Saddle)) s.Ball(new Vector3(-0.06f, cy + hgt * 0.2f, 0f), new Vector3(len * 0.78f, hgt * 0.72f, wid * 1.05f), PaintSlot.Patch);
        if (b.Has(Marks.Patches))
        {
            s.Ball(new Vector3(-0.2f, cy + hgt * 0.28f, wid * 0.22f), new Vector3(0.3f, 0.24f, 0.32f), PaintSlot.Patch, default, 7);
            s.Ball(new Vector3(0.1f, cy + hgt * 0.18f, -wid * 0.3f), new Vector3(0.26f, 0.24f, 0.24f), PaintSlot.Patch, default, 7);
        }
        if (b.Has(Marks.Spots))
            foreach (var (along, around) in SpotPlaces)
            {
                float a = around * MathF.PI / 180f;
                float x = along * len * 0.42f;
                var p = new Vector3(x, cy + MathF.Cos(a) * hgt * 0.47f, MathF.Sin(a) * wid * 0.47f);
                s.Ball(p, new Vector3(0.09f, 0.09f, 0.09f), PaintSlot.Patch, default, 5);
            }
        if (b.Has(Marks.Fluffy))
        {
            s.Ball(new Vector3(0.2f, cy, 0f), new Vector3(0.44f, hgt * 1.15f, wid * 1.18f), PaintSlot.Coat);
            s.Ball(new Vector3(-0.28f, cy + 0.02f, 0f), new Vector3(0.38f, hgt * 1.08f, wid * 1.14f), PaintSlot.Coat);
        }
        if (b.Has(Marks.Ruff)) s.Ball(new Vector3(0.25f, cy + 0.03f, 0f), new Vector3(0.36f, hgt * 1.05f, wid * 1.22f), PaintSlot.Light);
        return s.Build();
    }
}
