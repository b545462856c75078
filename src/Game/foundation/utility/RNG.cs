/// <summary>A seeded random generator of its own: the same seed always yields the same sequence.</summary>
public class RNG
{
    private const float Step = 1f / 16777216f;
    private Random _random;

    public RNG(int seed) => _random = new Random(seed);

    public void Seed(int seed) => _random = new Random(seed);

    /// <summary>A uniform float in [0, 1).</summary>
    public float value => _random.Next(1 << 24) * Step;

    public float Float => value;

    /// <summary>A non-negative int.</summary>
    public int Int => _random.Next();

    /// <summary>An int in [min, max); min when the range is empty.</summary>
    public int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    public float Range(float min, float max) => min + (max - min) * value;

    /// <summary>A normal draw (Box-Muller on two successive uniform draws).</summary>
    public float Gaussian(float mu, float sigma)
    {
        float u1 = value;
        float u2 = value;
        // ln(0) is infinite: the smallest draw above zero stands in for a zero.
        if (u1 <= 0f) u1 = Step;
        return mu + sigma * MathF.Sqrt(-2f * MathF.Log(u1)) * MathF.Sin(2f * MathF.PI * u2);
    }
}
