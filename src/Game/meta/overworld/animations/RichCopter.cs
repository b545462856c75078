using System.Numerics;
using Engine;

namespace World.Animations;

/// <summary>Rich's helicopter: blades turning, the body bobbing on the scene's own clock.</summary>
public class RichCopter : Animation
{
    public float bobAmount = 10f;
    public float bobSpeed = 1f;
    public Transform? blades;
    public float rotateSpeed = 1f;

    protected override void Update()
    {
        blades.Ref()?.Rotate(Vector3.UnitY, rotateSpeed * Time.deltaTime);
        transform.localPosition = new Vector3(0f, MathF.Sin(Time.timeSinceLevelLoad * bobSpeed) * bobAmount, 0f);
    }
}
