using System.Numerics;

namespace Engine;

/// <summary>
/// The keyboard and mouse as game code reads them. States handed to <see cref="Feed"/> between frames are kept
/// in order: a frame takes them up to the first one that presses or releases something, so a press and its
/// release fed before one frame (a quick tap) are seen in two frames, down then up, and no click is lost. A key
/// is "down" in the first frame it is held and "up" in the first frame it is not, for exactly one frame each.
/// The mouse position is in window pixels, origin bottom left.
/// </summary>
public static class Input
{
    private static readonly Queue<(InputState State, int Frame)> Pending = new();
    private static readonly Stack<InputState> Spare = new();
    private static readonly InputState Current = new();
    private static readonly InputState Previous = new();
    private static int _frame = -1;

    static Input() => EngineHost.RegisterReset(Reset);

    private static void Reset()
    {
        while (Pending.Count > 0) Spare.Push(Pending.Dequeue().State);
        Current.Clear();
        Previous.Clear();
        Current.mousePosition = Previous.mousePosition = Vector2.Zero;
        _frame = -1;
    }

    /// <summary>
    /// Hands over a state for the coming frames (the back end before each step, more than one when it saw a key
    /// go down and up again in between; a test acting as the player).
    /// </summary>
    public static void Feed(InputState state)
    {
        var copy = Spare.Count > 0 ? Spare.Pop() : new InputState();
        copy.CopyFrom(state);
        Pending.Enqueue((copy, Time.frameCount));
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
        // The wheel and typing report what happened, not a held state: with no new state nothing did.
        var scroll = Vector2.Zero;
        string typed = "";
        bool pressedOrReleased = false;
        while (Pending.Count > 0 && Pending.Peek().Frame < frame)
        {
            var next = Pending.Peek().State;
            bool changes = !SameHolds(next, Current);
            // One press or release a frame: the next one waits, so a frame never hides a press and its release.
            if (changes && pressedOrReleased) break;
            Pending.Dequeue();
            scroll += next.scrollDelta;
            if (next.inputString.Length > 0) typed += next.inputString;
            Current.CopyFrom(next);
            Spare.Push(next);
            pressedOrReleased |= changes;
        }
        Current.scrollDelta = scroll;
        Current.inputString = typed;
    }

    private static bool SameHolds(InputState a, InputState b) =>
        a.Keys.AsSpan().SequenceEqual(b.Keys) && a.Buttons.AsSpan().SequenceEqual(b.Buttons);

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
