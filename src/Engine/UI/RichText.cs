using System.Globalization;
using System.Text;

namespace Engine;

/// <summary>
/// The rich-text tags a label understands: &lt;color=#RRGGBB&gt; or &lt;color=#RRGGBBAA&gt; ... &lt;/color&gt; and
/// &lt;b&gt; ... &lt;/b&gt;, nested as deep as wanted. Anything else that looks like a tag is shown as it is written, so a
/// player's name with angle brackets in it reads the same on screen. A tag left open runs to the end of the text.
/// </summary>
public static class RichText
{
    /// <summary>Fills <paramref name="runs"/> with the styled stretches of the shown text and returns that text.</summary>
    public static string Parse(string source, List<TextRun> runs)
    {
        runs.Clear();
        if (source.IndexOf('<') < 0)
        {
            if (source.Length > 0) runs.Add(new TextRun(0, source.Length, null, false));
            return source;
        }

        var shown = new StringBuilder(source.Length);
        var colors = new List<Color>();
        int bold = 0;
        int runStart = 0;

        for (int i = 0; i < source.Length; i++)
        {
            char c = source[i];
            if (c == '<' && TryTag(source, i, out int end, out var tag, out var color))
            {
                Close(runs, shown.Length, ref runStart, colors, bold);
                switch (tag)
                {
                    case Tag.Color: colors.Add(color); break;
                    case Tag.ColorEnd: if (colors.Count > 0) colors.RemoveAt(colors.Count - 1); break;
                    case Tag.Bold: bold++; break;
                    case Tag.BoldEnd: if (bold > 0) bold--; break;
                }
                i = end;
                continue;
            }
            shown.Append(c);
        }
        Close(runs, shown.Length, ref runStart, colors, bold);
        return shown.ToString();
    }

    private enum Tag { Color, ColorEnd, Bold, BoldEnd }

    private static void Close(List<TextRun> runs, int at, ref int runStart, List<Color> colors, int bold)
    {
        if (at > runStart)
        {
            Color? color = colors.Count > 0 ? colors[^1] : null;
            runs.Add(new TextRun(runStart, at - runStart, color, bold > 0));
        }
        runStart = at;
    }

    private static bool TryTag(string s, int open, out int end, out Tag tag, out Color color)
    {
        tag = default;
        color = default;
        end = s.IndexOf('>', open + 1);
        if (end < 0) return false;
        var body = s.AsSpan(open + 1, end - open - 1);
        if (body.Equals("b", StringComparison.OrdinalIgnoreCase)) { tag = Tag.Bold; return true; }
        if (body.Equals("/b", StringComparison.OrdinalIgnoreCase)) { tag = Tag.BoldEnd; return true; }
        if (body.Equals("/color", StringComparison.OrdinalIgnoreCase)) { tag = Tag.ColorEnd; return true; }
        if (body.StartsWith("color=", StringComparison.OrdinalIgnoreCase) && TryHex(body[6..].Trim('"'), out color))
        {
            tag = Tag.Color;
            return true;
        }
        return false;
    }

    /// <summary>"#RRGGBB" or "#RRGGBBAA".</summary>
    public static bool TryHex(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        if (text.Length is not (7 or 9) || text[0] != '#') return false;
        if (!uint.TryParse(text[1..], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint v)) return false;
        if (text.Length == 7) v = (v << 8) | 0xFF;
        color = Color.FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }
}
