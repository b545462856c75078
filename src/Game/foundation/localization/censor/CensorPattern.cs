using System.Text.RegularExpressions;

/// <summary>
/// Turns one censored word into its pattern. The word may stand anywhere in the text, "*" inside it
/// stands for any characters and "?" for any one character; a match runs from the word boundary before
/// the word (normally the start of the text) to the first word boundary at or after its end.
/// </summary>
internal static class CensorPattern
{
    private const string AnyCharacters = ".*?";

    /// <summary>The pattern text for a word; for 'abc' it is \b(^\b)*?.*?abc.*?\b.</summary>
    public static string Build(string word)
    {
        string escaped = Regex.Escape("**" + word + "*");
        string pattern = escaped.Replace(@"\*", AnyCharacters).Replace(@"\?", ".");
        if (pattern.StartsWith(AnyCharacters, StringComparison.Ordinal))
            pattern = @"(^\b)*?" + pattern[AnyCharacters.Length..];
        return @"\b" + pattern + @"\b";
    }

    public static Regex Compile(string word)
        => new(Build(word), RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);
}
