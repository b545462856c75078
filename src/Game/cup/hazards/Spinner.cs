using Engine;

namespace Gameplay;

/// <summary>Turns a coin or a bone about the up axis, so a pickup catches the eye.</summary>
public class Spinner : Component
{
    public float degreesPerSecond = 180f;

    protected override void Update() => transform.Rotate(new System.Numerics.Vector3(0f, degreesPerSecond * Time.deltaTime, 0f));
}
