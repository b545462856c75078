using System.Numerics;
using Engine;

namespace World.Animations;

/// <summary>The pirates' skull jaw, chattering up and down.</summary>
public class PirateJaw : Animation
{
    public float speed = 1f;
    public float altitude = 1f;
    public float offset;

    protected override void Update() => transform.localPosition = new Vector3(0f, offset + MathF.Sin(Time.time * speed) * altitude, 0f);
}
