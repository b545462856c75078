using System.Numerics;
using Engine;

namespace World.Animations;

/// <summary>Egypt's hoist: the load rises and sinks while its rope grows and shrinks with it.</summary>
public class EgyptRope : Animation
{
    public float angle = 25f;
    public float offset = 1f;
    public float speed = 1f;
    public float ropeEdges = 1f;
    public float ropeOffset = 1f;
    public Transform? rope;

    protected override void Update()
    {
        float s = MathF.Sin(Time.time * speed);
        var p = transform.localPosition;
        transform.localPosition = p with { Y = offset + s * angle };
        if (rope != null) rope.localScale = new Vector3(1f, ropeOffset + (1f - s) * ropeEdges, 1f);
    }
}
