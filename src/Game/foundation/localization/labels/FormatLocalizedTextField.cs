using System.Globalization;

namespace Localization;

/// <summary>A label whose word is a format ("{0} of {1}") filled with <see cref="values"/>.</summary>
public class FormatLocalizedTextField : LocalizedTextField
{
    public string[] values = [];

    public override void UpdateTextField()
    {
        string word = Translator.GetWord(wordID);
        try
        {
            Show(string.Format(CultureInfo.InvariantCulture, word, values));
        }
        catch (FormatException)
        {
            // Words come from a downloaded sheet: one that asks for more values than the label has
            // shows unformatted instead of breaking every label on the next language change.
            Log.Warning("Language: " + Translator.Lang + " has a word that does not fit its values: " + wordID);
            Show(word);
        }
    }
}
