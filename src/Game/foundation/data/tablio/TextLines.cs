namespace Tablio;

/// <summary>Line splitting of sheet texts.</summary>
public static class TextLines
{
    /// <summary>
    /// Splits at "\r\n", "\r" and "\n" (each one break). Empty lines stay, an empty last line after a
    /// final break included; nothing is trimmed.
    /// </summary>
    public static string[] Split(string text)
    {
        var lines = new List<string>();
        int start = 0;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c != '\r' && c != '\n') continue;
            lines.Add(text.Substring(start, i - start));
            if (c == '\r' && i + 1 < text.Length && text[i + 1] == '\n') i++;
            start = i + 1;
        }
        lines.Add(text.Substring(start));
        return lines.ToArray();
    }
}
