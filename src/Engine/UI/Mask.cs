namespace Engine;

/// <summary>
/// Clips everything under its element to the element's rectangle, in drawing and in hit testing (scroll views, the
/// loading screen's log). Masks inside masks clip to the overlap.
/// </summary>
public sealed class Mask : Component
{
    /// <summary>Whether the element's own graphic is drawn; off, the mask only clips.</summary>
    public bool showMaskGraphic { get; set; } = true;
}
