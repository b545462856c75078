using Engine;

namespace World.Animations;

/// <summary>A lid opening and closing about the world's x axis, keeping its other angles.</summary>
public abstract class LidSwing : Animation
{
    public float angle = 25f;
    public float offset = 1f;
    public float speed = 1f;

    protected override void Update()
    {
        var e = transform.eulerAngles;
        transform.rotation = QuaternionX.Euler(offset + MathF.Sin(Time.time * speed) * angle, e.Y, e.Z);
    }
}
