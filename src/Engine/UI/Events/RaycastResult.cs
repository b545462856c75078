namespace Engine;

/// <summary>What the pointer is over: the top-most hit graphic, or nothing.</summary>
public readonly record struct RaycastResult(Graphic? graphic)
{
    public SceneObject? sceneObject => graphic != null ? graphic.sceneObject : null;
    public bool isValid => graphic != null;
}
