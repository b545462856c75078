using System.Globalization;
using System.Text;

namespace Net;

/// <summary>
/// Makes a player-chosen name safe to show in inline code of a chat message: it cannot close the code (so the
/// formatting marks it holds stay plain text, with no escapes to show), ping anyone through a mention or the
/// everyone and here tags, or start new lines.
/// </summary>
public static class DiscordText
{
    /// <summary>Placed after '@' and '&lt;' so that no mention or channel link can form; it is invisible when shown.</summary>
    private const char ZeroWidthSpace = '\u200B';

    /// <summary>A lookalike that cannot close inline code.</summary>
    private const char GraveLookalike = '\u02CB';

    public static string EscapeName(string? name)
    {
        if (string.IsNullOrEmpty(name)) return "";
        var text = new StringBuilder(name.Length + 8);
        foreach (char c in name)
        {
            switch (c)
            {
                case '`':
                    text.Append(GraveLookalike);
                    break;
                case '@':
                case '<':
                    text.Append(c).Append(ZeroWidthSpace);
                    break;
                default:
                    if (char.IsControl(c)) text.Append(' ');
                    // Invisible marks (direction overrides among them) could make the name read as something else.
                    else if (char.GetUnicodeCategory(c) != UnicodeCategory.Format) text.Append(c);
                    break;
            }
        }
        return text.ToString();
    }
}
