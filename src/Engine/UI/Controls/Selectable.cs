namespace Engine;

/// <summary>
/// Base of the controls the player acts on (buttons, input fields). It follows the pointer (over it, pressing it) and
/// tints its target graphic by state. A control answers only while it is <see cref="interactable"/> and every canvas
/// group above it is interactable too; its handlers are virtual so a game button can add its own feel to them.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool _interactable = true;
    private ColorBlock _colors = ColorBlock.defaultColorBlock;

    /// <summary>The graphic that shows the state and catches the pointer; the first graphic of the object when not set.</summary>
    public Graphic? targetGraphic;

    public bool interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            _interactable = value;
            if (!value) isHeld = false;
            ApplyState();
        }
    }

    public ColorBlock colors
    {
        get => _colors;
        set
        {
            _colors = value;
            ApplyState();
        }
    }

    /// <summary>The target graphic when it is an image (what a toggle swaps sprites on).</summary>
    public Image? image
    {
        get => targetGraphic as Image;
        set => targetGraphic = value;
    }

    protected bool isHovered { get; private set; }
    protected bool isHeld { get; private set; }

    public SelectionState currentSelectionState
    {
        get
        {
            if (!IsInteractable()) return SelectionState.Disabled;
            if (isHeld) return SelectionState.Pressed;
            if (isHovered) return SelectionState.Highlighted;
            return SelectionState.Normal;
        }
    }

    /// <summary>Its own flag and every canvas group above it (a group that ignores its parents ends the walk).</summary>
    public bool IsInteractable()
    {
        if (!_interactable) return false;
        for (var t = transform; t != null; t = t.parent)
        {
            var group = t.sceneObject.GetComponent<CanvasGroup>();
            if (group != null && group.enabled && !group.interactable) return false;
        }
        return true;
    }

    /// <summary>Alive, enabled and on an active object.</summary>
    public bool IsActive() => isActiveAndEnabled;

    protected internal override void Awake()
    {
        if (targetGraphic == null) targetGraphic = GetComponent<Graphic>();
    }

    protected internal override void OnEnable() => ApplyState();

    protected internal override void OnDisable()
    {
        isHovered = false;
        isHeld = false;
        ApplyState();
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!IsActive() || !IsInteractable()) return;
        isHeld = true;
        ApplyState();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        isHeld = false;
        ApplyState();
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        isHovered = true;
        ApplyState();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        isHovered = false;
        ApplyState();
    }

    /// <summary>Tints the target graphic for the current state.</summary>
    protected void ApplyState()
    {
        if (targetGraphic == null) return;
        targetGraphic.tintColor = currentSelectionState switch
        {
            SelectionState.Disabled => _colors.disabledColor,
            SelectionState.Pressed => _colors.pressedColor,
            SelectionState.Highlighted => _colors.highlightedColor,
            _ => _colors.normalColor,
        };
    }
}
