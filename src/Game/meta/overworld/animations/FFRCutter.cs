using System.Numerics;
using Engine;

namespace World.Animations;

/// <summary>FFR's cutter, sliding to and fro along its x axis.</summary>
public class FFRCutter : Animation
{
    public float angle = 5f;
    public float speed = 1f;

    protected override void Update() => transform.localPosition = new Vector3(MathF.Sin(Time.time * speed) * angle, 0f, 0f);
}
