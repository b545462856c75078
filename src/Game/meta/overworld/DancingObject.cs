using System.Numerics;
using Engine;

namespace World;

/// <summary>A prop that bobs to its park's song: one beat is half a sine period, and half the props bob on the off-beat.</summary>
public class DancingObject : Component
{
    public float range;
    /// <summary>Radians per second.</summary>
    public float scaledTempo;
    public bool isOdd;

    public void Init(float tempo, float range)
    {
        this.range = range;
        scaledTempo = tempo / 60f * MathF.PI;
        isOdd = RandomSource.value < 0.5f;
    }

    public void Tick()
    {
        float t = Time.time * scaledTempo + (isOdd ? 0f : MathF.PI);
        transform.localScale = new Vector3(1f, 1f + MathF.Sin(t) * range, 1f);
    }
}
