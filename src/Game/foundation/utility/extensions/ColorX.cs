using System.Globalization;
using Engine;

/// <summary>Colour helpers: hex texts for rich text and designer colours, and channel replacement.</summary>
public static class ColorX
{
    /// <summary>Eight upper-case hex digits, red, green, blue, alpha, without a number sign ("&lt;color=#{0}&gt;").</summary>
    public static string ToHex(this Color c)
        => string.Create(CultureInfo.InvariantCulture, $"{Byte(c.r):X2}{Byte(c.g):X2}{Byte(c.b):X2}{Byte(c.a):X2}");

    /// <summary>
    /// The colour of an HTML colour text: a number sign and 3, 4, 6 or 8 hex digits (RGB, RGBA, RRGGBB,
    /// RRGGBBAA). Any other text logs a warning and gives white, so a typo shows but breaks nothing.
    /// </summary>
    public static Color FromHex(string html)
    {
        if (TryParse(html, out var color)) return color;
        Log.Warning($"Not an HTML colour: '{html}'.");
        return Color.white;
    }

    /// <summary>The colour with each given channel replaced.</summary>
    public static Color Where(this Color c, float? r = null, float? g = null, float? b = null, float? a = null)
        => new(r ?? c.r, g ?? c.g, b ?? c.b, a ?? c.a);

    private static int Byte(float channel) => (int)MathF.Round(Mathf.Clamp01(channel) * 255f);

    private static bool TryParse(string? html, out Color color)
    {
        color = default;
        if (string.IsNullOrEmpty(html) || html[0] != '#') return false;
        var digits = html.AsSpan(1);
        foreach (char ch in digits)
            if (!char.IsAsciiHexDigit(ch)) return false;
        switch (digits.Length)
        {
            case 3:
            case 4:
                // Short forms double each digit: "#F80" is "#FF8800".
                color = new Color(Short(digits[0]), Short(digits[1]), Short(digits[2]), digits.Length == 4 ? Short(digits[3]) : 1f);
                return true;
            case 6:
            case 8:
                color = new Color(Long(digits, 0), Long(digits, 2), Long(digits, 4), digits.Length == 8 ? Long(digits, 6) : 1f);
                return true;
            default:
                return false;
        }
    }

    private static float Short(char digit) => Hex(digit) * 17 / 255f;

    private static float Long(ReadOnlySpan<char> digits, int at) => (Hex(digits[at]) * 16 + Hex(digits[at + 1])) / 255f;

    private static int Hex(char digit) => digit <= '9' ? digit - '0' : (digit | 0x20) - 'a' + 10;
}
