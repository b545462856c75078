using System.Numerics;
using Engine;

namespace Pawmead.Placeholder;

/// <summary>Walks the dog round the fountain (at the origin), clockwise seen from above, swinging its legs and wagging its tail.</summary>
internal sealed class WalkingDog : Component
{
    public float Radius = 5.5f;
    /// <summary>Degrees of the circle per second: a lap in about half a minute, an easy stroll.</summary>
    public float DegreesPerSecond = 12f;
    public Transform[] Legs = [];
    public Transform? Tail;

    protected override void Update()
    {
        float t = Time.time;
        float angle = t * DegreesPerSecond;
        float a = angle * Mathf.Deg2Rad;
        transform.position = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a)) * Radius;
        // Moving clockwise, the dog faces a quarter turn further round than where it stands.
        transform.rotation = QuaternionX.Euler(0f, angle + 90f, 0f);

        float step = MathF.Sin(t * 7f) * 25f;
        for (int i = 0; i < Legs.Length; i++)
            // Diagonal pairs swing together, as a trotting dog's legs do.
            Legs[i].localRotation = QuaternionX.Euler(i is 0 or 3 ? step : -step, 0f, 0f);
        if (Tail != null) Tail.localRotation = QuaternionX.Euler(-35f, MathF.Sin(t * 14f) * 35f, 0f);
    }
}
