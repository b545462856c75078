using System.Numerics;
using Engine;

namespace World.Animations;

/// <summary>Steampunk's hover craft: every blade turning, the body bobbing on the scene's own clock.</summary>
public class SteamPunkHover : Animation
{
    public float bobAmount = 10f;
    public float bobSpeed = 1f;
    /// <summary>Bounds kept with the craft's data; the craft bobs in place and does not use them.</summary>
    public float minX, maxX, minZ, maxZ;
    public SceneObject[] blades = [];
    public float rotateSpeed = 1f;

    protected override void Update()
    {
        foreach (var blade in blades) blade.Ref()?.transform.Rotate(Vector3.UnitY, rotateSpeed * Time.deltaTime);
        transform.localPosition = new Vector3(0f, MathF.Sin(Time.timeSinceLevelLoad * bobSpeed) * bobAmount, 0f);
    }
}
