using System.Text;
using System.Text.RegularExpressions;
using Localization;

namespace Screen;

/// <summary>
/// The rules for a dog's name, which every other player sees over the dog: 3 to 10 characters, only letters A to Z,
/// digits, space and a few plain symbols, and no rude word. The field keeps to 7-bit characters as the player types.
/// </summary>
public static partial class DogName
{
    public const int MinLength = 3;
    public const int MaxLength = 10;

    /// <summary>The error word of the first rule the name breaks, or null for a good name.</summary>
    public static string? Check(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (name.Length is < MinLength or > MaxLength) return WordIds.NameDog.NameLength;
        if (!Allowed().IsMatch(name)) return WordIds.NameDog.SpecialCharacters;
        if (Censor.StringContainsCensoredWord(name)) return WordIds.NameDog.RudeName;
        return null;
    }

    /// <summary>The text without any character outside 7-bit ASCII (accents, emoji, invisible marks).</summary>
    public static string StripTo7Bit(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        int i = 0;
        while (i < text.Length && text[i] <= 0x7F) i++;
        if (i == text.Length) return text;
        var kept = new StringBuilder(text.Length);
        foreach (char c in text)
            if (c <= 0x7F) kept.Append(c);
        return kept.ToString();
    }

    // The whole text, to its very end (\z: a trailing line break is not let through).
    [GeneratedRegex("""\A[A-Za-z0-9.,_ ()"'!?#$^*+\-]+\z""")]
    private static partial Regex Allowed();
}
