namespace Engine;

/// <summary>A factor over a particle's life: <see cref="start"/> at birth, <see cref="middle"/> half way, <see cref="end"/> at death.</summary>
public readonly record struct ParticleCurve(float start, float middle, float end)
{
    public ParticleCurve(float start, float end) : this(start, (start + end) * 0.5f, end) { }

    public float Evaluate(float t)
        => t < 0.5f ? start + (middle - start) * t * 2f : middle + (end - middle) * (t * 2f - 1f);
}
