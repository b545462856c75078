/*
 * Circles in world space at the height stored in Awake, a lap taking 2π / speed seconds; the
 * stored position is the centre, not a point on the path.
 */
using System.Numerics;
using Engine;

namespace World.Animations;

/// <summary>Zeus's cloud circling round where it was placed.</summary>
public class OlympusZeusMovement : Animation
{
    public float radius = 25f;
    public float speed = 1f;
    public Vector3 origin;

    protected override void Awake() => origin = transform.position;

    protected override void Update()
    {
        float t = Time.time * speed;
        transform.position = new Vector3(origin.X + MathF.Cos(t) * radius, origin.Y, origin.Z + MathF.Sin(t) * radius);
    }
}
