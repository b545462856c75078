namespace Engine;

/// <summary>
/// Softens the picture behind the interface. The desktop back end has no depth picture to focus with, so it
/// blurs the whole 3D view; <see cref="blurSize"/> is the spread in pixels at full size.
/// </summary>
public sealed class DepthOfField : PostProcessEffect
{
    public float blurSize { get; set; } = 2.5f;
    /// <summary>Rounds of blurring at half size; each round widens the blur.</summary>
    public int iterations { get; set; } = 2;
}
