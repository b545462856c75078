/*
 * Turns one line into tokens from left to right, with the index i always at the next unread
 * character. Lex chooses the token form by its first character, and LexString moves the same index
 * past a quoted string. Bad input throws whatever exception the caller's fault delegate builds,
 * which lets the caller add the position. A blank or comment-only line gives an empty list.
 */
using System.Globalization;
using System.Text;

namespace Engine;

/// <summary>
/// Splits one script line into words, numbers and quoted strings; '#' outside a string ends the line.
/// </summary>
internal static class BehaviourLexer
{
    /// <summary>The tokens of <paramref name="line"/> from <paramref name="start"/> on (past the indentation).</summary>
    public static List<BehaviourToken> Lex(string line, int start, Func<string, Exception> fault)
    {
        var tokens = new List<BehaviourToken>();
        int i = start;
        while (i < line.Length)
        {
            char c = line[i];
            if (c is ' ' or '\t') { i++; continue; }
            if (c == '#') break;
            int begin = i;
            if (c == '"')
            {
                tokens.Add(LexString(line, ref i, fault));
            }
            else if (char.IsAsciiLetter(c) || c == '_')
            {
                while (i < line.Length && (char.IsAsciiLetterOrDigit(line[i]) || line[i] is '_' or '.')) i++;
                string word = line[begin..i];
                tokens.Add(new BehaviourToken(BehaviourTokenKind.Word, word, 0, word));
            }
            else if (char.IsAsciiDigit(c) || (c is '-' or '+' or '.' && i + 1 < line.Length && (char.IsAsciiDigit(line[i + 1]) || line[i + 1] == '.')))
            {
                // Steps over the sign, digit or point already accepted, then takes digits and
                // points greedily. "-.5" is read whole as -0.5, while "1.2.3" is also read whole
                // and then refused by TryParse.
                i++;
                while (i < line.Length && (char.IsAsciiDigit(line[i]) || line[i] == '.')) i++;
                string text = line[begin..i];
                if (!double.TryParse(text, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out double number))
                    throw fault($"'{text}' is not a number");
                // The spelling decides the kind, not the value: "5" is Int and "5.0" is Float.
                var kind = text.Contains('.') ? BehaviourTokenKind.Float : BehaviourTokenKind.Int;
                tokens.Add(new BehaviourToken(kind, text, number, text));
            }
            else
            {
                throw fault($"unexpected character '{c}'");
            }
            // Tokens are separated by spaces: "5.0x" or "Say\"hi\"" is a typo, not two tokens.
            if (i < line.Length && line[i] is not (' ' or '\t' or '#'))
                throw fault($"unexpected character '{line[i]}' after '{line[begin..i]}'");
        }
        return tokens;
    }

    /// <summary>
    /// Expects i at the opening quote and leaves it just past the closing one. The token gets both
    /// the source slice, quotes included, and the text with its escapes decoded.
    /// </summary>
    private static BehaviourToken LexString(string line, ref int i, Func<string, Exception> fault)
    {
        int begin = i++;
        var value = new StringBuilder();
        while (i < line.Length)
        {
            char c = line[i++];
            if (c == '"') return new BehaviourToken(BehaviourTokenKind.String, line[begin..i], 0, value.ToString());
            if (c != '\\') { value.Append(c); continue; }
            // A backslash as the last character has nothing to escape, so the string counts as
            // unterminated.
            if (i >= line.Length) break;
            // Taking the escaped character here keeps \" from closing the string.
            char e = line[i++];
            value.Append(e switch
            {
                'n' => '\n',
                't' => '\t',
                '"' or '\\' => e,
                _ => throw fault($"unknown escape '\\{e}' in a string (use \\\", \\\\, \\n or \\t)"),
            });
        }
        throw fault("unterminated string (a string ends with \" on the same line)");
    }
}
