using System.Numerics;

namespace Engine;

/// <summary>
/// The keyboard and mouse as game code reads them. Each frame sees one state: the last one handed to
/// <see cref="Feed"/> before the frame began. A key is "down" in the first frame it is held and "up" in the
/// first frame it is not, for exactly one frame each. The mouse position is in window pixels, origin bottom left.
/// </summary>
public static class Input
{
    private static readonly InputState Pending = new();
    private static readonly InputState Current = new();
    private static readonly InputState Previous = new();
    private static bool _hasPending;
    private static int _pendingFrame;
    private static int _frame = -1;

    static Input() => EngineHost.RegisterReset(Reset);

    private static void Reset()
    {
        Pending.Clear();
        Current.Clear();
        Previous.Clear();
        Current.mousePosition = Previous.mousePosition = Vector2.Zero;
        _hasPending = false;
        _frame = -1;
    }

    /// <summary>Hands over the state for the next frame (the back end before each step; a test acting as the player).</summary>
    public static void Feed(InputState state)
    {
        Pending.CopyFrom(state);
        _hasPending = true;
        _pendingFrame = Time.frameCount;
    }

    /// <summary>
    /// Moves to this frame's state. <see cref="InputSystem"/> calls it at frame start; without one, the first read
    /// in a frame does, so a headless test needs no set-up.
    /// </summary>
    public static void BeginFrame()
    {
        int frame = Time.frameCount;
        if (_frame == frame) return;
        _frame = frame;
        Previous.CopyFrom(Current);
        if (_hasPending && _pendingFrame < frame)
        {
            Current.CopyFrom(Pending);
            _hasPending = false;
        }
        else
        {
            // The wheel and typing report what happened, not a held state: with no new state nothing did.
            Current.scrollDelta = Vector2.Zero;
            Current.inputString = "";
        }
    }

    public static bool GetKey(KeyCode key)
    {
        BeginFrame();
        return Current.Keys[(int)key];
    }

    public static bool GetKeyDown(KeyCode key)
    {
        BeginFrame();
        return Current.Keys[(int)key] && !Previous.Keys[(int)key];
    }

    public static bool GetKeyUp(KeyCode key)
    {
        BeginFrame();
        return !Current.Keys[(int)key] && Previous.Keys[(int)key];
    }

    /// <summary>0 left, 1 right, 2 middle.</summary>
    public static bool GetMouseButton(int button)
    {
        BeginFrame();
        return Current.IsMouseButtonHeld(button);
    }

    public static bool GetMouseButtonDown(int button)
    {
        BeginFrame();
        return Current.IsMouseButtonHeld(button) && !Previous.IsMouseButtonHeld(button);
    }

    public static bool GetMouseButtonUp(int button)
    {
        BeginFrame();
        return !Current.IsMouseButtonHeld(button) && Previous.IsMouseButtonHeld(button);
    }

    /// <summary>Window pixels, origin at the bottom left; Z is 0.</summary>
    public static Vector3 mousePosition
    {
        get
        {
            BeginFrame();
            return new Vector3(Current.mousePosition, 0f);
        }
    }

    public static Vector2 mouseScrollDelta
    {
        get
        {
            BeginFrame();
            return Current.scrollDelta;
        }
    }

    /// <summary>Characters typed this frame ('\b' for backspace, '\n' for return), for text boxes.</summary>
    public static string inputString
    {
        get
        {
            BeginFrame();
            return Current.inputString;
        }
    }

    /// <summary>Fingers on the screen: on the desktop, 1 while the left mouse button is held.</summary>
    public static int touchCount => GetMouseButton(0) ? 1 : 0;

    /// <summary>Whether any key or mouse button is held.</summary>
    public static bool anyKey
    {
        get
        {
            BeginFrame();
            foreach (var k in Current.Keys) if (k) return true;
            foreach (var b in Current.Buttons) if (b) return true;
            return false;
        }
    }

    /// <summary>Whether a key or mouse button went down this frame.</summary>
    public static bool anyKeyDown
    {
        get
        {
            BeginFrame();
            for (int i = 0; i < Current.Keys.Length; i++) if (Current.Keys[i] && !Previous.Keys[i]) return true;
            for (int i = 0; i < Current.Buttons.Length; i++) if (Current.Buttons[i] && !Previous.Buttons[i]) return true;
            return false;
        }
    }
}
