using System.Numerics;

namespace DogModel;

/// <summary>
/// Flat-shaded triangles (three vertices each, in order) with a paint slot per vertex. The first
/// <see cref="CoreCount"/> vertices are the part's core (a dog's torso without its tufts and markings), which is
/// all of it that shows under a costume overlay; the fit box is what an overlay is stretched to.
/// </summary>
internal sealed class ShapeGeometry
{
    public ShapeGeometry(Vector3[] positions, Vector3[] normals, PaintSlot[] slots, int coreCount, Vector3? fitCenter = null, Vector3? fitHalf = null)
    {
        Positions = positions;
        Normals = normals;
        Slots = slots;
        CoreCount = coreCount;
        var min = Vector3.Zero;
        var max = Vector3.Zero;
        for (int i = 0; i < coreCount; i++)
        {
            min = i == 0 ? positions[i] : Vector3.Min(min, positions[i]);
            max = i == 0 ? positions[i] : Vector3.Max(max, positions[i]);
        }
        FitCenter = fitCenter ?? (min + max) * 0.5f;
        FitHalf = fitHalf ?? (max - min) * 0.5f;
    }

    public static readonly ShapeGeometry Empty = new([], [], [], 0);

    public Vector3[] Positions { get; }
    public Vector3[] Normals { get; }
    public PaintSlot[] Slots { get; }
    public int Count => Positions.Length;
    public int CoreCount { get; }
    public Vector3 FitCenter { get; }
    public Vector3 FitHalf { get; }

    public bool Uses(PaintSlot slot) => Array.IndexOf(Slots, slot) >= 0;
}
