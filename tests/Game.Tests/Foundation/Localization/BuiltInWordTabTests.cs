/*
 * Checks the shipped word tab against everything that asks it for a text: the constants in the
 * code, the parks and the names in the built-in data sheets. Each test parses the tab anew into
 * languages by name, then looks up word ids in their word lists. Gaps are gathered in a list that
 * must be empty, so one failing run names all of them and doesn't stop at the first.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Engine;
using Localization;
using SheetDatabase;

namespace Game.Tests.Foundation.Localization;

/// <summary>The word tab that ships with the game: every word the code asks for is there in every language.</summary>
[Collection("Engine")]
public class BuiltInWordTabTests
{
    private static readonly string[] ShippedLanguages = ["English", "French", "German"];

    /// <summary>
    /// Registers the game's content first, because the sheet text is then loaded through Resources.
    /// </summary>
    private static Dictionary<string, global::Data.Language> BuiltInLanguages()
    {
        Pawmead.GameContent.Register();
        return new LocalizationSheet().ParseText(BuiltIn(LocalizationSheet.File));
    }

    /// <summary>Every constant of <see cref="WordIds"/> and its nested classes.</summary>
    private static List<string> CodeWordIds()
    {
        // Reads the ids by reflection, so a constant added to a nested class is covered without
        // changing this test. IsLiteral keeps const fields only, and their values can be read
        // without an instance.
        var ids = new List<string>();
        foreach (var type in typeof(WordIds).GetNestedTypes())
            foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Static))
                if (field.IsLiteral && field.FieldType == typeof(string))
                    ids.Add((string)field.GetRawConstantValue()!);
        return ids;
    }

    [Fact]
    public void The_tab_ships_English_French_and_German()
    {
        var languages = BuiltInLanguages();
        // Only these names are required; a tab with further languages still passes.
        foreach (var name in ShippedLanguages) Assert.Contains(name, languages.Keys);
    }

    [Fact]
    public void Every_word_the_code_asks_for_has_a_text_in_every_language()
    {
        var languages = BuiltInLanguages();
        var ids = CodeWordIds();
        // An empty id list would make the search for gaps pass without checking anything.
        Assert.NotEmpty(ids);
        var missing = new List<string>();
        foreach (var language in languages.Values)
            foreach (var id in ids)
                if (!language.words.TryGetValue(id, out var word) || string.IsNullOrWhiteSpace(word))
                    missing.Add(language.name + ": " + id);
        Assert.Empty(missing);
    }

    [Fact]
    public void Every_language_has_every_word_with_the_same_format_arguments()
    {
        var languages = BuiltInLanguages();
        // The default language is the reference that the others, and trivially itself, are
        // compared with.
        var english = languages[Translator.DefaultLanguage];
        var faults = new List<string>();
        foreach (var language in languages.Values)
        {
            // The loop below finds only English words that a language lacks. Comparing the counts
            // as well catches ids that exist in that language alone.
            if (language.words.Count != english.words.Count) faults.Add($"{language.name} has {language.words.Count} words, English {english.words.Count}");
            foreach (var (id, englishWord) in english.words)
            {
                if (!language.words.TryGetValue(id, out var word) || string.IsNullOrWhiteSpace(word)) faults.Add(language.name + " lacks " + id);
                else if (Arguments(word) != Arguments(englishWord)) faults.Add($"{language.name} {id}: {word}");
            }
        }
        Assert.Empty(faults);
    }

    [Fact]
    public void Park_names_exist_for_every_park()
    {
        // Looking in one language is enough here, since the test above holds the others to the
        // same ids.
        var english = BuiltInLanguages()[Translator.DefaultLanguage];
        foreach (var world in WorldTypeX.SortedWorlds())
            Assert.True(english.words.ContainsKey(world.ToPrettyNameId()), world.ToString());
    }

    /// <summary>The names the built-in data hands to the translator: items, challenge tasks and shop offers.</summary>
    [Fact]
    public void Every_word_the_built_in_data_names_has_a_text_in_every_language()
    {
        var languages = BuiltInLanguages();
        // The name field of these records is a word id, not display text, so it can be looked up
        // like the constants.
        var ids = new List<string>();
        foreach (var dog in new DogsSheet().ParseText(BuiltIn(DogsSheet.File))) ids.Add(dog.name);
        foreach (var costume in new CostumesSheet().ParseText(BuiltIn(CostumesSheet.File))) ids.Add(costume.name);
        foreach (var hat in new HatsSheet().ParseText(BuiltIn(HatsSheet.File))) ids.Add(hat.name);
        foreach (var challenge in new ChallengesSheet().ParseText(BuiltIn(ChallengesSheet.File))) ids.Add(challenge.name);
        foreach (var offer in new IAPSheet().ParseText(BuiltIn(IAPSheet.File))) ids.Add(offer.name);
        Assert.NotEmpty(ids);

        var missing = new List<string>();
        foreach (var language in languages.Values)
            foreach (var id in ids)
                if (!language.words.TryGetValue(id, out var word) || string.IsNullOrWhiteSpace(word))
                    missing.Add(language.name + ": " + id);
        Assert.Empty(missing);
    }

    /// <summary>
    /// Drops the extension from the sheet's file name to form its resource path under "Sheets/".
    /// </summary>
    private static string BuiltIn(string fileName)
        => Resources.Load<TextAsset>("Sheets/" + Path.GetFileNameWithoutExtension(fileName))?.text ?? "";

    private static string Arguments(string word)
    {
        // Reduces a text to its set of placeholders, so translators may reorder or repeat them.
        // "{1} of {0:N0}" becomes "{0:N0},{1}". The format part counts, so "{0}" and "{0:N0}"
        // differ.
        var found = new SortedSet<string>(StringComparer.Ordinal);
        foreach (System.Text.RegularExpressions.Match m in Regex.Matches(word, @"\{\d+[^}]*\}")) found.Add(m.Value);
        return string.Join(",", found);
    }
}
