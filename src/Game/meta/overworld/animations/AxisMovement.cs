/*
 * Each update places the object at the spot stored in Awake plus an offset along the axis, so the
 * motion never accumulates and outside moves are overwritten.
 */
using System.Numerics;
using Engine;

namespace World.Animations;

/// <summary>Bobs along an axis round where it was placed.</summary>
public class AxisMovement : Animation
{
    public float amount = 1f;
    public float offset;
    public float speed = 1f;
    public Vector3 axis = Vector3.UnitX;
    public Vector3 origin;

    protected override void Awake() => origin = transform.localPosition;

    protected override void Update() => transform.localPosition = origin + axis * (offset + MathF.Sin(Time.time * speed) * amount);
}
