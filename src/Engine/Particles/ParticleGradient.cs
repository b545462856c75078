namespace Engine;

/// <summary>
/// A colour that changes over a particle's life: <see cref="start"/> at birth, <see cref="middle"/> half way,
/// <see cref="end"/> at death, straight lines between. It multiplies the particle's own colour.
/// </summary>
public readonly record struct ParticleGradient(Color start, Color middle, Color end)
{
    public ParticleGradient(Color start, Color end) : this(start, Color.Lerp(start, end, 0.5f), end) { }

    /// <summary>Full colour that fades out over the whole life.</summary>
    public static ParticleGradient FadeOut => new(Color.white, Color.white.WithAlpha(0f));

    public Color Evaluate(float t)
        => t < 0.5f ? Color.Lerp(start, middle, t * 2f) : Color.Lerp(middle, end, t * 2f - 1f);
}
