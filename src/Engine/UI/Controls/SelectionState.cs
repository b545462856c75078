namespace Engine;

/// <summary>How a control looks: its state as the pointer and its interactable flag leave it.</summary>
public enum SelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Disabled,
}
