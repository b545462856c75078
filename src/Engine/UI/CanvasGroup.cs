namespace Engine;

/// <summary>Fades a UI element and everything under it (alphas of nested groups multiply).</summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    public float alpha
    {
        get => _alpha;
        set => _alpha = Mathf.Clamp01(value);
    }

    /// <summary>Whether the controls under it answer the pointer (read by the UI's input handling).</summary>
    public bool interactable { get; set; } = true;
    /// <summary>Whether the elements under it catch the pointer at all.</summary>
    public bool blocksRaycasts
    {
        get => _blocksRaycasts;
        set
        {
            if (_blocksRaycasts == value) return;
            _blocksRaycasts = value;
            UIRaycaster.MarkChanged();
        }
    }

    private bool _blocksRaycasts = true;
}
