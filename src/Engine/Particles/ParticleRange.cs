namespace Engine;

/// <summary>A value drawn anew for each particle, uniformly between <see cref="min"/> and <see cref="max"/>.</summary>
public readonly record struct ParticleRange(float min, float max)
{
    public ParticleRange(float constant) : this(constant, constant) { }

    public static implicit operator ParticleRange(float constant) => new(constant, constant);

    /// <summary>A draw from the shared random source (none when the range is a constant, so constants cost no draw).</summary>
    public float Draw() => min == max ? min : RandomSource.Range(min, max);
}
