using System.Numerics;
using Engine;

namespace World.Animations;

/// <summary>Swings about an axis between -angle and +angle round the offset, or, without <see cref="Loop"/>, spins on.</summary>
public class AxisRotation : Animation
{
    public float angle = 45f;
    public float offset;
    public float speed = 1f;
    public Vector3 axis = Vector3.UnitX;
    public bool Loop = true;

    protected override void Update()
    {
        float s = Loop ? MathF.Sin(Time.time * speed) : Time.time * speed;
        transform.localRotation = QuaternionX.AngleAxis(s * angle + offset, axis);
    }
}
