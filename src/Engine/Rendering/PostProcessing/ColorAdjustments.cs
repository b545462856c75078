namespace Engine;

/// <summary>Colour grading of the 3D picture.</summary>
public sealed class ColorAdjustments : PostProcessEffect
{
    /// <summary>Brightness in photographic stops: -1 halves it.</summary>
    public float postExposure { get; set; }
    /// <summary>-100 (flat grey) .. 100.</summary>
    public float contrast { get; set; }
    /// <summary>-100 (grey) .. 100.</summary>
    public float saturation { get; set; }
    /// <summary>Multiplies every pixel.</summary>
    public Color colorFilter { get; set; } = Color.white;
}
