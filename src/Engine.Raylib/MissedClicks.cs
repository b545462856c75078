namespace Engine.Raylib;

/// <summary>
/// Puts back the clicks raylib's polled button state cannot show: raylib only knows whether a button is held when
/// it polls, so a touchpad tap whose press and release both arrive between two polls never shows as held. The
/// window system's own presses and releases (in order) say where that happened, and each such tap is handed to
/// <see cref="Input"/> as a held state and a released one before the frame's polled state.
/// </summary>
internal sealed class MissedClicks
{
    private readonly bool[] _down = new bool[InputState.MouseButtons];
    // Whether the polled state showed the button held since the window system pressed it.
    private readonly bool[] _seen = new bool[InputState.MouseButtons];
    // Whether the last state handed over held the button (a release then ends a click raylib did show).
    private readonly bool[] _fedHeld = new bool[InputState.MouseButtons];
    private readonly InputState _tap = new();

    /// <summary>Hands <paramref name="feed"/> a press and a release for each click in <paramref name="events"/> that <paramref name="polled"/> missed.</summary>
    public void Feed(InputState polled, ReadOnlySpan<ButtonEvent> events, Action<InputState> feed)
    {
        for (int i = 0; i < events.Length; i++)
        {
            var (button, pressed) = events[i];
            if ((uint)button >= InputState.MouseButtons) continue;
            if (pressed)
            {
                _down[button] = true;
                _seen[button] = false;
                continue;
            }
            bool missed = _down[button] && !_seen[button] && !_fedHeld[button]
                // Held at the poll with no later press: raylib saw this press and shows its release next frame.
                && !(polled.IsMouseButtonHeld(button) && !PressedLater(events, i + 1, button));
            _down[button] = false;
            _fedHeld[button] = false;
            if (!missed) continue;
            _tap.CopyFrom(polled);
            _tap.inputString = "";
            _tap.scrollDelta = default;
            // Released first: a hold the last frame showed may have ended in this same batch.
            feed(_tap.SetMouseButton(button, false));
            feed(_tap.SetMouseButton(button, true));
            feed(_tap.SetMouseButton(button, false));
        }
        for (int b = 0; b < InputState.MouseButtons; b++)
        {
            bool held = polled.IsMouseButtonHeld(b);
            if (held && _down[b]) _seen[b] = true;
            _fedHeld[b] = held;
        }
    }

    private static bool PressedLater(ReadOnlySpan<ButtonEvent> events, int from, int button)
    {
        for (int i = from; i < events.Length; i++)
            if (events[i].Button == button && events[i].Pressed) return true;
        return false;
    }
}
