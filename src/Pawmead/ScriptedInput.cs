using System.Globalization;
using System.Numerics;
using Engine;

namespace Pawmead;

/// <summary>
/// Presses keys and clicks the mouse at given frames of the window (--input), on top of the real keyboard and mouse: to
/// reach a screen as a player would and take its picture. Entries are separated by commas: "Return@200" holds a key for
/// frame 200, "D@300-360" from frame 300 to 360, "click@400:640:360" clicks at that window pixel (from the top left),
/// "text@500:Rex" types the letters into whatever field has the keyboard at frame 500 (no commas in them).
/// </summary>
internal sealed class ScriptedInput
{
    private readonly List<(KeyCode key, int from, int to)> _keys = new();
    private readonly List<(int frame, Vector2 at)> _clicks = new();
    private readonly List<(int frame, string text)> _typing = new();
    private int _frame;

    public static ScriptedInput Parse(string script)
    {
        var input = new ScriptedInput();
        foreach (var raw in script.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var at = raw.Split('@', 2);
            if (at.Length != 2) throw new CommandLineException($"--input entry '{raw}' needs a frame after '@'.");
            if (at[0].Equals("click", StringComparison.OrdinalIgnoreCase))
            {
                var parts = at[1].Split(':');
                if (parts.Length != 3 || !Int(parts[0], out int frame) || !Int(parts[1], out int x) || !Int(parts[2], out int y))
                    throw new CommandLineException($"--input entry '{raw}' is written click@FRAME:X:Y.");
                input._clicks.Add((frame, new Vector2(x, y)));
                continue;
            }
            if (at[0].Equals("text", StringComparison.OrdinalIgnoreCase))
            {
                var parts = at[1].Split(':', 2);
                if (parts.Length != 2 || !Int(parts[0], out int frame))
                    throw new CommandLineException($"--input entry '{raw}' is written text@FRAME:LETTERS.");
                input._typing.Add((frame, parts[1]));
                continue;
            }
            if (!Enum.TryParse<KeyCode>(at[0], true, out var key) || key == KeyCode.None)
                throw new CommandLineException($"--input entry '{raw}': '{at[0]}' is not a key.");
            var range = at[1].Split('-', 2);
            int first = 0, last = 0;
            bool ok = Int(range[0], out first);
            last = first;
            if (!ok || (range.Length == 2 && !Int(range[1], out last)) || last < first)
                throw new CommandLineException($"--input entry '{raw}' is written KEY@FRAME or KEY@FIRST-LAST.");
            input._keys.Add((key, first, last));
        }
        return input;
    }

    /// <summary>Adds this frame's scripted presses to what the window read.</summary>
    public void Apply(InputState state)
    {
        _frame++;
        foreach (var (key, from, to) in _keys)
        {
            if (_frame >= from && _frame <= to) state.SetKey(key, true);
            // As the window's keyboard does, return and backspace also reach the typed text when they go down.
            if (_frame == from && key == KeyCode.Return) state.inputString += "\n";
            if (_frame == from && key == KeyCode.Backspace) state.inputString += "\b";
        }
        foreach (var (frame, text) in _typing)
        {
            if (_frame == frame) state.inputString += text;
        }
        foreach (var (frame, at) in _clicks)
        {
            // The pointer arrives a frame early, presses, and lets go the frame after.
            if (_frame < frame - 1 || _frame > frame + 1) continue;
            state.mousePosition = new Vector2(at.X, Engine.Screen.height - at.Y);
            if (_frame == frame) state.SetMouseButton(0, true);
        }
    }

    private static bool Int(string text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value);
}
