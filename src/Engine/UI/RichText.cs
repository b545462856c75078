using System.Globalization;
using System.Text;

namespace Engine;

/// <summary>
/// The rich-text tags a label understands: &lt;color=#RRGGBB&gt; or &lt;color=#RRGGBBAA&gt; ... &lt;/color&gt; and
/// &lt;b&gt; ... &lt;/b&gt;, nested as deep as wanted, and &lt;sprite=N&gt;, the N-th inline sprite of the label's sheet
/// (a coin before a price), shown as one picture the size of a letter. Anything else that looks like a tag is shown as it is written, so a
/// player's name with angle brackets in it reads the same on screen. A tag left open runs to the end of the text.
/// Between &lt;noparse&gt; and &lt;/noparse&gt; nothing is a tag: <see cref="Escape"/> puts outside text (a typed name)
/// into a styled line so that it shows exactly as typed.
/// </summary>
public static class RichText
{
    /// <summary>The shown character of inline sprite 0; sprite N is the character N above it (private-use code points).</summary>
    public const char SpriteBase = '\uE000';
    public const int MaxSprites = 256;
    /// <summary>An inline sprite is a little wider than it is tall, so it does not touch the figures beside it.</summary>
    public const float SpriteAdvance = 1.15f;

    /// <summary>Whether the shown character stands for an inline sprite, and which.</summary>
    public static bool IsSprite(char c, out int index)
    {
        index = c - SpriteBase;
        return index >= 0 && index < MaxSprites;
    }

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
            if (c == '<' && IsTag(source, i, NoParse))
            {
                int from = i + NoParse.Length;
                int close = source.IndexOf(NoParseEnd, from, StringComparison.OrdinalIgnoreCase);
                int until = close < 0 ? source.Length : close;
                shown.Append(source, from, until - from);
                i = close < 0 ? source.Length : close + NoParseEnd.Length - 1;
                continue;
            }
            if (c == '<' && TryTag(source, i, out int end, out var tag, out var color, out int sprite))
            {
                if (tag == Tag.Sprite)
                {
                    shown.Append((char)(SpriteBase + sprite));
                    i = end;
                    continue;
                }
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

    private const string NoParse = "<noparse>";
    private const string NoParseEnd = "</noparse>";

    /// <summary>
    /// The text as it should show inside rich text: every '&lt;' is fenced off on its own, so no part of it can open,
    /// close or fake a tag, whatever the text holds (a closing &lt;/noparse&gt; included).
    /// </summary>
    public static string Escape(string? text)
    {
        if (string.IsNullOrEmpty(text)) return "";
        if (text.IndexOf('<') < 0) return text;
        return text.Replace("<", NoParse + "<" + NoParseEnd, StringComparison.Ordinal);
    }

    private static bool IsTag(string s, int at, string tag) => string.Compare(s, at, tag, 0, tag.Length, StringComparison.OrdinalIgnoreCase) == 0;

    private enum Tag { Color, ColorEnd, Bold, BoldEnd, Sprite }

    private static void Close(List<TextRun> runs, int at, ref int runStart, List<Color> colors, int bold)
    {
        if (at > runStart)
        {
            Color? color = colors.Count > 0 ? colors[^1] : null;
            runs.Add(new TextRun(runStart, at - runStart, color, bold > 0));
        }
        runStart = at;
    }

    private static bool TryTag(string s, int open, out int end, out Tag tag, out Color color, out int sprite)
    {
        tag = default;
        color = default;
        sprite = 0;
        end = s.IndexOf('>', open + 1);
        if (end < 0) return false;
        var body = s.AsSpan(open + 1, end - open - 1);
        if (body.Equals("b", StringComparison.OrdinalIgnoreCase)) { tag = Tag.Bold; return true; }
        if (body.Equals("/b", StringComparison.OrdinalIgnoreCase)) { tag = Tag.BoldEnd; return true; }
        if (body.Equals("/color", StringComparison.OrdinalIgnoreCase)) { tag = Tag.ColorEnd; return true; }
        if (body.StartsWith("sprite=", StringComparison.OrdinalIgnoreCase)
            && int.TryParse(body[7..], NumberStyles.None, CultureInfo.InvariantCulture, out sprite) && sprite < MaxSprites)
        {
            tag = Tag.Sprite;
            return true;
        }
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
