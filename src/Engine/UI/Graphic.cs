namespace Engine;

/// <summary>A visible UI element: something drawn in its rectangle with a colour. One per UI object.</summary>
public abstract class Graphic : Component
{
    public Color color { get; set; } = Color.white;

    public RectTransform rectTransform => transform as RectTransform
        ?? throw new InvalidOperationException($"{GetType().Name} '{name}' needs a UI object (SceneObject.CreateUI).");
}
