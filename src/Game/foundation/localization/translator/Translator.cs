using Engine;

namespace Localization;

/// <summary>
/// Holds the language the game speaks and looks words up in it. The language is a column name of the
/// localisation tab; every label follows it through the bus topic "localization.language_changed".
/// </summary>
public static class Translator
{
    public const string DefaultLanguage = "English";

    private static string _lang = DefaultLanguage;

    static Translator() => EngineHost.RegisterReset(() => _lang = DefaultLanguage);

    /// <summary>
    /// The current language. Setting a language the data library does not have falls back to English;
    /// either way the labels are told at once and the choice is saved.
    /// </summary>
    public static string Lang
    {
        get => _lang;
        set
        {
            _lang = DataLibrary.GetLanguage(value) != null ? value : DefaultLanguage;
            Derud.Publisher.Publish(Derud.Topics.LanguageChanged, _lang);
            Persistence.Save();
        }
    }

    /// <summary>The word of the id in the current language, or "MISSING" (with a warning) when there is none.</summary>
    public static string GetWord(string ID)
    {
        var language = DataLibrary.GetLanguage(_lang);
        // No such language only before the library is loaded; the library has already warned.
        return language == null ? Data.Language.Missing : language.GetWord(ID);
    }

    /// <summary>The word of the id in the current language, when there is one; no warning when there is none.</summary>
    public static bool TryGetWord(string ID, out string word)
    {
        word = "";
        var language = DataLibrary.GetLanguage(_lang);
        if (language == null || string.IsNullOrEmpty(ID) || !language.words.TryGetValue(ID, out var found)) return false;
        word = found;
        return true;
    }

    /// <summary>
    /// What a screen shows for a name that may be a word id: its word where the localisation has one, else the text as
    /// it stands. Item names in the sheets are word ids; a name typed or made up in code has no word and reads as is.
    /// </summary>
    public static string GetWordOrText(string text) => TryGetWord(text, out var word) ? word : text;
}
