namespace Engine;

/// <summary>Breaks a string into lines: at line feeds, and with wrapping on, at the last space that keeps a line
/// inside the width (a word longer than the width is cut between letters). Allocation-free once the list has grown.</summary>
public static class TextLayout
{
    public static void BreakLines(string text, float fontSize, float maxWidth, bool wrap, IFontMetrics metrics, List<TextLine> lines)
    {
        lines.Clear();
        int lineStart = 0, lastSpace = -1;
        float width = 0f, widthAtSpace = 0f;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '\n')
            {
                lines.Add(new TextLine(lineStart, TrimmedLength(text, lineStart, i), width));
                lineStart = i + 1;
                width = 0f;
                lastSpace = -1;
                continue;
            }
            float w = metrics.Advance(c, fontSize);
            while (wrap && c != ' ' && i > lineStart && width + w > maxWidth)
            {
                if (lastSpace >= lineStart)
                {
                    lines.Add(new TextLine(lineStart, lastSpace - lineStart, widthAtSpace));
                    lineStart = lastSpace + 1;
                    width = Measure(text, lineStart, i, fontSize, metrics);
                    lastSpace = -1;
                }
                else
                {
                    lines.Add(new TextLine(lineStart, i - lineStart, width));
                    lineStart = i;
                    width = 0f;
                }
            }
            if (c == ' ')
            {
                lastSpace = i;
                widthAtSpace = width;
            }
            width += w;
        }
        lines.Add(new TextLine(lineStart, TrimmedLength(text, lineStart, text.Length), width));
    }

    private static float Measure(string text, int start, int end, float fontSize, IFontMetrics metrics)
    {
        float w = 0f;
        for (int i = start; i < end; i++) w += metrics.Advance(text[i], fontSize);
        return w;
    }

    /// <summary>Windows line ends leave a carriage return before the line feed; it is not part of the line.</summary>
    private static int TrimmedLength(string text, int start, int end)
        => end > start && text[end - 1] == '\r' ? end - 1 - start : end - start;
}
