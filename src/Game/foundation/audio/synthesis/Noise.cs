namespace Audio.Synthesis;

/// <summary>
/// White noise from its own seeded generator, so building a sound neither draws from the game's shared random
/// source nor comes out different from one run to the next.
/// </summary>
public struct Noise
{
    private uint _state;

    public Noise(uint seed) => _state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>The next sample, in [-1, 1).</summary>
    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state >> 8) * (2f / 16777216f) - 1f;
    }

    /// <summary>A value in [0, 1).</summary>
    public float Value() => (Next() + 1f) * 0.5f;
}
