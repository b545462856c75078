using System.Numerics;
using Engine;

namespace World.Animations;

/// <summary>
/// Fabulous's swinging and spinning props. In a swing the offset is a phase inside the sine: it shifts the timing,
/// not the middle of the swing.
/// </summary>
public class FabRotation : Animation
{
    public float angle = 25f;
    public float offset = 1f;
    public float speed = 1f;
    public Vector3 axis = Vector3.UnitX;
    public bool full;

    protected override void Update()
    {
        float a = full ? offset + Time.time * speed : MathF.Sin(offset + Time.time * speed) * angle;
        transform.localRotation = QuaternionX.AngleAxis(a, axis);
    }
}
