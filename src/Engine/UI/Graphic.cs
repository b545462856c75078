namespace Engine;

/// <summary>A visible UI element: something drawn in its rectangle with a colour. One per UI object.</summary>
public abstract class Graphic : Component
{
    public Color color { get; set; } = Color.white;

    /// <summary>
    /// Multiplied into <see cref="color"/> when drawn: the look of a control's state (hovered, pressed, disabled).
    /// Kept apart from the colour so that a fade or colour tween and the control's state never overwrite each other.
    /// </summary>
    public Color tintColor { get; set; } = Color.white;

    /// <summary>Whether the pointer can hit this element; off, clicks go to whatever lies beneath.</summary>
    public bool raycastTarget
    {
        get => _raycastTarget;
        set
        {
            if (_raycastTarget == value) return;
            _raycastTarget = value;
            UIRaycaster.MarkChanged();
        }
    }

    private bool _raycastTarget = true;

    public RectTransform rectTransform => transform as RectTransform
        ?? throw new InvalidOperationException($"{GetType().Name} '{name}' needs a UI object (SceneObject.CreateUI).");
}
