using System.Numerics;
using Engine;

namespace World;

/// <summary>
/// A cloud drifting over the map, starting over when it has crossed it. Once the intro's camera flies, the clouds
/// close to it are pushed aside, harder the closer they are.
/// </summary>
public class Cloud : Component
{
    /// <summary>The x beyond which the cloud starts over.</summary>
    public float wrapXMin = 60f;
    /// <summary>The x at which it starts over.</summary>
    public float wrapXMax = -60f;
    /// <summary>Units per second, drawn when it starts.</summary>
    public float cloudSpeed;
    public Transform? target;

    /// <summary>Clouds nearer than this to their target are pushed away.</summary>
    private const float PushRange = 12f;
    private const float PushStrength = 4f;

    protected override void Start() => cloudSpeed = RandomSource.Range(0.4f, 1f) + 0.1f;

    public void MoveAwayFrom(Transform newTarget) => target = newTarget;

    protected override void Update()
    {
        var p = transform.position;
        p.X += cloudSpeed * Time.deltaTime;
        if (p.X > wrapXMin) p.X = wrapXMax;
        var t = target.Ref();
        if (t != null)
        {
            var away = p - t.position;
            float d = away.Length();
            if (d < PushRange && d > 1e-5f)
            {
                var push = away / d * ((PushRange - d) * Time.deltaTime * PushStrength);
                p.X += push.X;
                p.Y += push.Y;
            }
        }
        transform.position = p;
    }
}
