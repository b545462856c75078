using System.Numerics;
using Engine;

/// <summary>Tumbles its object about its local x and y axes at once, 100 degrees per second each.</summary>
public class ObjectSpinner : Component
{
    private const float DegreesPerSecond = 100f;

    protected override void Update()
        => transform.Rotate(new Vector3(DegreesPerSecond, DegreesPerSecond, 0f) * Engine.Time.deltaTime, Space.Self);
}
