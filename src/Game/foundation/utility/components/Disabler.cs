using Engine;

/// <summary>Deactivates its own object when it starts (placeholders that only matter while building a scene).</summary>
public class Disabler : Component
{
    protected override void Start() => sceneObject.SetActive(false);
}
