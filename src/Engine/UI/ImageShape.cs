namespace Engine;

/// <summary>The outline an image fills, so panels, badges and dots look finished without art.</summary>
public enum ImageShape
{
    Rectangle,
    /// <summary>Corners rounded by <see cref="Image.cornerRadius"/>.</summary>
    RoundedRectangle,
    /// <summary>The largest circle that fits the rectangle, centred.</summary>
    Circle,
}
