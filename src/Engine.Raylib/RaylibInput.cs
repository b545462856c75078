using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Reads raylib's keyboard and mouse into one <see cref="InputState"/> per frame (mouse Y flipped to bottom-left origin).</summary>
internal sealed class RaylibInput : IDisposable
{
    private static readonly (KeyCode key, KeyboardKey raylib)[] Keys = BuildMap();
    private readonly InputState _state = new();

    private static (KeyCode, KeyboardKey)[] BuildMap()
    {
        var map = new List<(KeyCode, KeyboardKey)>();
        for (int i = 0; i < 26; i++) map.Add((KeyCode.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++) map.Add((KeyCode.Alpha0 + i, KeyboardKey.Zero + i));
        for (int i = 0; i < 12; i++) map.Add((KeyCode.F1 + i, KeyboardKey.F1 + i));
        map.AddRange([
            (KeyCode.UpArrow, KeyboardKey.Up), (KeyCode.DownArrow, KeyboardKey.Down),
            (KeyCode.LeftArrow, KeyboardKey.Left), (KeyCode.RightArrow, KeyboardKey.Right),
            (KeyCode.Space, KeyboardKey.Space), (KeyCode.Escape, KeyboardKey.Escape),
            (KeyCode.Return, KeyboardKey.Enter), (KeyCode.Tab, KeyboardKey.Tab),
            (KeyCode.Backspace, KeyboardKey.Backspace), (KeyCode.Delete, KeyboardKey.Delete),
            (KeyCode.LeftShift, KeyboardKey.LeftShift), (KeyCode.RightShift, KeyboardKey.RightShift),
            (KeyCode.LeftControl, KeyboardKey.LeftControl), (KeyCode.RightControl, KeyboardKey.RightControl),
            (KeyCode.LeftAlt, KeyboardKey.LeftAlt), (KeyCode.RightAlt, KeyboardKey.RightAlt),
            (KeyCode.Minus, KeyboardKey.Minus), (KeyCode.Equals, KeyboardKey.Equal),
            (KeyCode.Comma, KeyboardKey.Comma), (KeyCode.Period, KeyboardKey.Period), (KeyCode.Slash, KeyboardKey.Slash),
        ]);
        return map.ToArray();
    }

    private readonly InputState _tap = new();
    private readonly X11ButtonHook? _buttons = X11ButtonHook.TryOpen();
    private readonly MissedClicks _missedClicks = new();
    private readonly Action<InputState> _feed = Input.Feed;

    /// <summary>
    /// Hands the engine this frame's input. A key that went down and up again since the last frame (raylib queues
    /// every press, though its held state only shows the last) is first handed over held, so its tap counts. Raylib
    /// knows the mouse buttons only as held or not at each poll, so a click that went down and up in between is
    /// taken from the window system's own button events where there is a hook for them.
    /// </summary>
    /// <param name="filter">Changes what was read once a frame before it is handed over (scripted presses).</param>
    public void Feed(int windowHeight, Action<InputState>? filter = null)
    {
        var now = Poll(windowHeight);
        filter?.Invoke(now);
        for (int k = RL.GetKeyPressed(); k != 0; k = RL.GetKeyPressed())
        {
            var code = KeyOf((KeyboardKey)k);
            if (code == KeyCode.None || now.IsHeld(code)) continue;
            _tap.CopyFrom(now);
            _tap.inputString = "";
            _tap.scrollDelta = Vector2.Zero;
            Input.Feed(_tap.SetKey(code, true));
        }
        if (_buttons != null) _missedClicks.Feed(now, _buttons.Take(RL.IsCursorOnScreen()), _feed);
        Input.Feed(now);
    }

    public void Dispose() => _buttons?.Dispose();

    private static KeyCode KeyOf(KeyboardKey raylib)
    {
        if (raylib == KeyboardKey.KpEnter) return KeyCode.Return;
        foreach (var (key, r) in Keys)
            if (r == raylib) return key;
        return KeyCode.None;
    }

    private InputState Poll(int windowHeight)
    {
        foreach (var (key, raylib) in Keys) _state.SetKey(key, RL.IsKeyDown(raylib));
        // A keypad Enter confirms like the main one.
        if (RL.IsKeyDown(KeyboardKey.KpEnter)) _state.SetKey(KeyCode.Return, true);
        _state.SetMouseButton(0, RL.IsMouseButtonDown(MouseButton.Left));
        _state.SetMouseButton(1, RL.IsMouseButtonDown(MouseButton.Right));
        _state.SetMouseButton(2, RL.IsMouseButtonDown(MouseButton.Middle));
        var m = RL.GetMousePosition();
        _state.mousePosition = new Vector2(m.X, windowHeight - m.Y);
        _state.scrollDelta = RL.GetMouseWheelMoveV();
        _state.inputString = Typed();
        return _state;
    }

    private readonly System.Text.StringBuilder _typed = new();

    /// <summary>This frame's typed characters, with the keyboard's repeat: backspace as '\b', return as '\n'.</summary>
    private string Typed()
    {
        _typed.Clear();
        for (int c = RL.GetCharPressed(); c != 0; c = RL.GetCharPressed())
            if (c < 0x10000) _typed.Append((char)c);
        if (RL.IsKeyPressed(KeyboardKey.Backspace) || RL.IsKeyPressedRepeat(KeyboardKey.Backspace)) _typed.Append('\b');
        if (RL.IsKeyPressed(KeyboardKey.Enter) || RL.IsKeyPressed(KeyboardKey.KpEnter)) _typed.Append('\n');
        return _typed.Length == 0 ? "" : _typed.ToString();
    }
}
