using Engine;

namespace DogModel;

/// <summary>
/// The "colour texture" of an item part: a colour per paint slot, found beside the shape at the part's path with
/// the texture suffix. A slot the palette leaves empty falls back to the fur under it, then to a plain default.
/// </summary>
public sealed class PartPalette : DataAsset
{
    private readonly Color[] _colors = new Color[SlotCount];
    private readonly bool[] _set = new bool[SlotCount];

    private static readonly int SlotCount = Enum.GetValues<PaintSlot>().Length;

    private static readonly Color[] Defaults =
    [
        new(0.82f, 0.62f, 0.38f), new(0.35f, 0.22f, 0.14f), new(0.97f, 0.94f, 0.88f), new(0.09f, 0.07f, 0.07f),
        new(1f, 1f, 1f), new(1f, 1f, 1f), new(0.95f, 0.5f, 0.56f), new(0.16f, 0.1f, 0.07f), new(0.86f, 0.2f, 0.22f), new(0.98f, 0.8f, 0.25f),
        new(0.3f, 0.5f, 0.9f), new(0.95f, 0.95f, 0.95f), new(0.98f, 0.8f, 0.25f), new(0.75f, 0.77f, 0.82f),
        new(0.3f, 0.85f, 0.95f), new(0.7f, 1f, 0.95f),
    ];

    internal static PartPalette Create(string name, params (PaintSlot slot, Color color)[] colors)
    {
        var p = Create<PartPalette>(name);
        foreach (var (slot, color) in colors) p.Set(slot, color);
        return p;
    }

    public void Set(PaintSlot slot, Color color)
    {
        _colors[(int)slot] = color;
        _set[(int)slot] = true;
    }

    public bool TryGet(PaintSlot slot, out Color color)
    {
        color = _colors[(int)slot];
        return _set[(int)slot];
    }

    public static Color Default(PaintSlot slot) => Defaults[(int)slot];
}
