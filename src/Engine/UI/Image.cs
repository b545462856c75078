namespace Engine;

/// <summary>
/// A coloured shape filling its rectangle, optionally only in part. With a <see cref="sprite"/> it draws the sprite's
/// shapes instead (an icon), tinted by <see cref="Graphic.color"/>; the fill still cuts it.
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public ImageShape shape { get; set; } = ImageShape.Rectangle;
    /// <summary>Corner radius of a rounded rectangle, in canvas units.</summary>
    public float cornerRadius { get; set; } = 12f;
    public FillMethod fillMethod { get; set; } = FillMethod.None;

    /// <summary>The picture drawn in place of the plain shape, or null for the shape.</summary>
    public Sprite? sprite { get; set; }

    /// <summary>Fits the sprite's square into the rectangle, centred, instead of stretching it.</summary>
    public bool preserveAspect { get; set; } = true;

    /// <summary>0..1: the part shown when a fill method is set.</summary>
    public float fillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Mathf.Clamp01(value);
    }

    /// <summary>0 fills from the left/bottom, 1 from the right/top.</summary>
    public int fillOrigin { get; set; }
    public bool fillClockwise { get; set; } = true;
}
