/*
 * Each update rewrites only the local height and keeps X and Z; with the default values it runs
 * between -24 and 26.
 */
using Engine;

namespace World.Animations;

/// <summary>Fareast's floating lantern, bobbing with its own phase.</summary>
public class FarEastLantern : Animation
{
    public float angle = 25f;
    public float speed = 1f;
    public float offsetTime = 1f;
    public float offsetPos = 1f;

    protected override void Update()
    {
        var p = transform.localPosition;
        transform.localPosition = p with { Y = offsetPos + MathF.Sin(offsetTime + Time.time * speed) * angle };
    }
}
