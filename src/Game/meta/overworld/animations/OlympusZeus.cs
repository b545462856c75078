/*
 * Sets the local rotation afresh from the clock; offset is added outside the sine, so the defaults
 * rock between -24 and 26 degrees.
 */
using System.Numerics;
using Engine;

namespace World.Animations;

/// <summary>Zeus on his cloud, rocking about an axis.</summary>
public class OlympusZeus : Animation
{
    public float angle = 25f;
    public float offset = 1f;
    public float speed = 1f;
    public Vector3 axis = Vector3.UnitX;

    protected override void Update()
        => transform.localRotation = QuaternionX.AngleAxis(offset + MathF.Sin(Time.time * speed) * angle, axis);
}
