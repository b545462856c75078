using System.Numerics;

namespace Engine;

/// <summary>
/// What the keyboard and mouse hold at one moment: the back end fills one before each frame, a test builds one to
/// act as the player. Mouse positions are window pixels with the origin at the bottom left.
/// </summary>
public sealed class InputState
{
    internal static readonly int KeySlots = Enum.GetValues<KeyCode>().Length;
    public const int MouseButtons = 3;

    internal readonly bool[] Keys = new bool[KeySlots];
    internal readonly bool[] Buttons = new bool[MouseButtons];

    public Vector2 mousePosition { get; set; }
    /// <summary>Wheel movement since the last state (positive away from the player).</summary>
    public Vector2 scrollDelta { get; set; }

    private string _inputString = "";

    /// <summary>Characters typed since the last state, in order: '\b' for each backspace, '\n' for return.</summary>
    public string inputString
    {
        get => _inputString;
        set => _inputString = value ?? "";
    }

    public bool IsHeld(KeyCode key) => Keys[(int)key];

    public InputState SetKey(KeyCode key, bool held)
    {
        if (key != KeyCode.None) Keys[(int)key] = held;
        return this;
    }

    /// <summary>0 left, 1 right, 2 middle.</summary>
    public InputState SetMouseButton(int button, bool held)
    {
        if ((uint)button < MouseButtons) Buttons[button] = held;
        return this;
    }

    public bool IsMouseButtonHeld(int button) => (uint)button < MouseButtons && Buttons[button];

    /// <summary>Back to nothing held, the mouse still.</summary>
    public void Clear()
    {
        Array.Clear(Keys);
        Array.Clear(Buttons);
        scrollDelta = Vector2.Zero;
        _inputString = "";
    }

    public void CopyFrom(InputState other)
    {
        Array.Copy(other.Keys, Keys, KeySlots);
        Array.Copy(other.Buttons, Buttons, MouseButtons);
        mousePosition = other.mousePosition;
        scrollDelta = other.scrollDelta;
        _inputString = other._inputString;
    }
}
