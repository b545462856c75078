using System.Numerics;
using Engine;

namespace Utility;

/// <summary>Turns its object steadily about one axis (props, icons); the angle is never wrapped.</summary>
public class Rotation : Component
{
    /// <summary>Designer value; the diagonal makes a gentle tumble by default.</summary>
    public Vector3 axis = new(1f, 1f, 1f);
    /// <summary>Degrees per second.</summary>
    public float speed = 10f;
    public float angle;

    protected override void Update()
    {
        angle += speed * Engine.Time.deltaTime;
        transform.localRotation = QuaternionX.AngleAxis(angle, axis);
    }
}
