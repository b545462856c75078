using System.Text.RegularExpressions;

/// <summary>
/// Tests player-chosen names against the censored words of the data library, in list order.
/// A censored word inside a longer word counts, so 'abc' is found in 'xabcx'.
/// </summary>
public static class Censor
{
    // Patterns depend only on their word, so they are kept across data reloads.
    private static readonly Dictionary<string, Regex> Patterns = new(StringComparer.Ordinal);
    private static readonly MatchEvaluator Stars = m => new string('*', m.Length);

    /// <summary>True when the text contains one of the censored words.</summary>
    public static bool StringContainsCensoredWord(string text) => StringContainsCensoredWord(text, DataLibrary.censoredNames);

    /// <summary>The text with every censored match replaced by as many asterisks as it has characters.</summary>
    public static string CensorText(string text) => CensorText(text, DataLibrary.censoredNames);

    internal static bool StringContainsCensoredWord(string text, IReadOnlyList<string> words)
    {
        ArgumentNullException.ThrowIfNull(text);
        foreach (var word in words)
            if (!string.Equals(Replace(text, word), text, StringComparison.Ordinal))
                return true;
        return false;
    }

    internal static string CensorText(string text, IReadOnlyList<string> words)
    {
        ArgumentNullException.ThrowIfNull(text);
        string running = text;
        foreach (var word in words) running = Replace(running, word);
        return running;
    }

    private static string Replace(string text, string word) => PatternOf(word).Replace(text, Stars);

    private static Regex PatternOf(string word)
    {
        if (!Patterns.TryGetValue(word, out var regex))
        {
            regex = CensorPattern.Compile(word);
            Patterns[word] = regex;
        }
        return regex;
    }
}
