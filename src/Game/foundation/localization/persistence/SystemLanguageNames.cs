namespace Localization;

/// <summary>
/// The device reports its language as a two-letter code; the localisation tab's headers are English
/// language names, so the code is turned into the name the tab would use for that language.
/// </summary>
internal static class SystemLanguageNames
{
    /// <summary>What an unknown or missing code becomes; no tab has such a column, so English is used.</summary>
    public const string Unknown = "Unknown";

    private static readonly Dictionary<string, string> ByCode = new(StringComparer.OrdinalIgnoreCase)
    {
        ["af"] = "Afrikaans", ["ar"] = "Arabic", ["eu"] = "Basque", ["be"] = "Belarusian",
        ["bg"] = "Bulgarian", ["ca"] = "Catalan", ["zh"] = "Chinese", ["cs"] = "Czech",
        ["da"] = "Danish", ["nl"] = "Dutch", ["en"] = "English", ["et"] = "Estonian",
        ["fo"] = "Faroese", ["fi"] = "Finnish", ["fr"] = "French", ["de"] = "German",
        ["el"] = "Greek", ["he"] = "Hebrew", ["hu"] = "Hungarian", ["is"] = "Icelandic",
        ["id"] = "Indonesian", ["it"] = "Italian", ["ja"] = "Japanese", ["ko"] = "Korean",
        ["lv"] = "Latvian", ["lt"] = "Lithuanian", ["no"] = "Norwegian", ["nb"] = "Norwegian",
        ["nn"] = "Norwegian", ["pl"] = "Polish", ["pt"] = "Portuguese", ["ro"] = "Romanian",
        ["ru"] = "Russian", ["sh"] = "SerboCroatian", ["sr"] = "SerboCroatian", ["hr"] = "SerboCroatian",
        ["sk"] = "Slovak", ["sl"] = "Slovenian", ["es"] = "Spanish", ["sv"] = "Swedish",
        ["th"] = "Thai", ["tr"] = "Turkish", ["uk"] = "Ukrainian", ["vi"] = "Vietnamese",
    };

    /// <summary>
    /// The English name of the language of a code such as "fr" or "fr-CA"; a value that already is a
    /// name (longer than a code, no region part) passes through unchanged.
    /// </summary>
    public static string FromCode(string? code)
    {
        if (string.IsNullOrWhiteSpace(code)) return Unknown;
        string trimmed = code.Trim();
        int cut = trimmed.IndexOfAny(['-', '_', '.']);
        string primary = cut > 0 ? trimmed[..cut] : trimmed;
        if (ByCode.TryGetValue(primary, out var name)) return name;
        return primary.Length > 3 ? trimmed : Unknown;
    }
}
