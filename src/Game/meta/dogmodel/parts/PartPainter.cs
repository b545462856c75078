using System.Numerics;
using Engine;

namespace DogModel;

/// <summary>
/// Bakes what a bone shows into one mesh with vertex colours: a part's shape in its palette, worn over the dog's
/// own part when the shape is an overlay or an attachment, mirrored for the dog's right side. Each combination is
/// baked once and shared by every model that shows it, until the engine resets.
/// </summary>
internal static class PartPainter
{
    private readonly record struct Key(PartShape? Shape, PartPalette? Palette, PartShape? Under, PartPalette? Fur, bool Mirror);

    private static readonly Dictionary<Key, Mesh?> Baked = new();

    static PartPainter() => EngineHost.RegisterReset(Baked.Clear);

    public static int BakedCount => Baked.Count;

    /// <summary>
    /// The mesh for the shape, or null when there is nothing to draw. <paramref name="under"/> and <paramref name="fur"/>
    /// are the dog's own part and palette on that bone: the part is drawn beneath overlays and attachments, and the
    /// fur colours every slot the shape's palette leaves empty.
    /// </summary>
    public static Mesh? Paint(PartShape? shape, PartPalette? palette, PartShape? under, PartPalette? fur, bool mirror)
    {
        if (shape == null) return null;
        if (shape.mode is ShapeMode.Own or ShapeMode.Replace) under = null;
        if (shape.mode == ShapeMode.Own) fur = null;
        var key = new Key(shape, palette, under, fur, mirror);
        if (!Baked.TryGetValue(key, out var mesh))
            Baked[key] = mesh = Bake(shape, palette, under, fur, mirror);
        return mesh;
    }

    private static Mesh? Bake(PartShape shape, PartPalette? palette, PartShape? under, PartPalette? fur, bool mirror)
    {
        var top = shape.geometry;
        var below = under?.geometry ?? ShapeGeometry.Empty;
        // Clothes hide the dog's tufts and markings, which would otherwise poke through them.
        int belowCount = shape.mode == ShapeMode.Overlay ? below.CoreCount : below.Count;
        int count = top.Count + belowCount;
        if (count == 0) return null;
        var positions = new Vector3[count];
        var normals = new Vector3[count];
        var colors = new Color[count];

        for (int i = 0; i < belowCount; i++)
        {
            positions[i] = below.Positions[i];
            normals[i] = below.Normals[i];
            colors[i] = ColorOf(below.Slots[i], fur, null);
        }
        bool fit = shape.mode == ShapeMode.Overlay && belowCount > 0;
        var center = below.FitCenter;
        var half = below.FitHalf;
        for (int i = 0; i < top.Count; i++)
        {
            var p = top.Positions[i];
            var n = top.Normals[i];
            if (fit)
            {
                p = center + p * half;
                n = VectorMath.NormalizedOrZero(n / Vector3.Max(half, new Vector3(1e-4f)));
            }
            positions[belowCount + i] = p;
            normals[belowCount + i] = n;
            colors[belowCount + i] = ColorOf(top.Slots[i], palette, fur);
        }

        var triangles = new int[count];
        for (int i = 0; i < count; i += 3)
        {
            triangles[i] = i;
            // The mirror image turns every triangle over: swap two corners so it still faces outwards.
            triangles[i + 1] = mirror ? i + 2 : i + 1;
            triangles[i + 2] = mirror ? i + 1 : i + 2;
        }
        if (mirror)
            for (int i = 0; i < count; i++)
            {
                positions[i].Z = -positions[i].Z;
                normals[i].Z = -normals[i].Z;
            }
        return Mesh.Create(positions, triangles, normals, colors, null, shape.name + (mirror ? " (right)" : ""));
    }

    private static Color ColorOf(PaintSlot slot, PartPalette? palette, PartPalette? fur)
    {
        if (palette != null && palette.TryGet(slot, out var c)) return c;
        if (fur != null && fur.TryGet(slot, out c)) return c;
        return PartPalette.Default(slot);
    }
}
