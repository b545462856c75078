using System.Numerics;

namespace Engine;

/// <summary>
/// Plays the player at the mouse and keyboard in a headless test: it feeds <see cref="Input"/> a state and steps a
/// frame per action, so presses, releases, drags, wheel turns and typing reach the UI exactly as from the window.
/// </summary>
public sealed class UiTestDriver
{
    private readonly EngineHost _host;
    private readonly InputState _state = new();

    public UiTestDriver(EngineHost host, float frameSeconds = 1f / 60f)
    {
        _host = host;
        FrameSeconds = frameSeconds;
    }

    public float FrameSeconds { get; }

    /// <summary>Where the mouse is, in window pixels (origin bottom left).</summary>
    public Vector2 Pointer => _state.mousePosition;

    /// <summary>The centre of an element on screen, in window pixels.</summary>
    public static Vector2 CenterOf(Component element)
        => element.transform is RectTransform rt ? rt.screenRect.Center
            : throw new ArgumentException($"'{element.name}' is not a UI element.", nameof(element));

    /// <summary>Moves the mouse over the element, presses and releases it, one frame each.</summary>
    public void Click(Component element) => ClickAt(CenterOf(element));

    public void ClickAt(Vector2 point)
    {
        MoveTo(point);
        Press();
        Release();
    }

    /// <summary>Moves the mouse (one frame).</summary>
    public void MoveTo(Vector2 point)
    {
        _state.mousePosition = point;
        Step();
    }

    /// <summary>Presses the left button where the mouse is (one frame).</summary>
    public void Press()
    {
        _state.SetMouseButton(0, true);
        Step();
    }

    /// <summary>Releases the left button where the mouse is (one frame).</summary>
    public void Release()
    {
        _state.SetMouseButton(0, false);
        Step();
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> over <paramref name="steps"/> frames and releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 10, bool release = true)
    {
        MoveTo(from);
        Press();
        for (int i = 1; i <= steps; i++) MoveTo(Vector2.Lerp(from, to, i / (float)steps));
        if (release) Release();
    }

    /// <summary>Turns the wheel by this many notches over where the mouse is (one frame).</summary>
    public void Scroll(Vector2 notches)
    {
        _state.scrollDelta = notches;
        Step();
        _state.scrollDelta = Vector2.Zero;
    }

    /// <summary>Types the characters in one frame ('\b' is backspace, '\n' return).</summary>
    public void Type(string characters)
    {
        _state.inputString = characters;
        Step();
        _state.inputString = "";
    }

    /// <summary>Holds a key for one frame, then lets it go for one frame.</summary>
    public void PressKey(KeyCode key)
    {
        _state.SetKey(key, true);
        Step();
        _state.SetKey(key, false);
        Step();
    }

    /// <summary>Steps frames with nothing new from the player.</summary>
    public void Wait(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Step();
    }

    private void Step()
    {
        Input.Feed(_state);
        _host.Step(FrameSeconds);
    }
}
