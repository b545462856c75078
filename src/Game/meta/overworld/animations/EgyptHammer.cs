using Engine;

namespace World.Animations;

/// <summary>Egypt's hammer, swinging about the world's z axis and keeping its other angles.</summary>
public class EgyptHammer : Animation
{
    public float angle = 25f;
    public float offset = 1f;
    public float speed = 1f;

    protected override void Update()
    {
        var e = transform.eulerAngles;
        transform.rotation = QuaternionX.Euler(e.X, e.Y, offset + MathF.Sin(Time.time * speed) * angle);
    }
}
