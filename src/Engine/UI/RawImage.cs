namespace Engine;

/// <summary>Shows a <see cref="RenderTexture"/> stretched over its rectangle, tinted by its colour.</summary>
public sealed class RawImage : Graphic
{
    public RenderTexture? texture { get; set; }

    /// <summary>The part of the texture shown, in 0..1 texture coordinates (origin bottom left).</summary>
    public Rect uvRect { get; set; } = new(0f, 0f, 1f, 1f);
}
