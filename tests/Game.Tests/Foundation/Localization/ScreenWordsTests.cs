using System.Reflection;
using System.Text.RegularExpressions;
using Engine;
using Localization;
using SheetDatabase;

namespace Game.Tests.Foundation.Localization;

/// <summary>
/// Every label of every template shows a word of the sheet, in every language, or a text that reads the same in
/// every language: no English written into a screen.
/// </summary>
[Collection("Engine")]
public sealed class ScreenWordsTests : IDisposable
{
    private static readonly string[] ShippedLanguages = ["English", "French", "German"];

    /// <summary>
    /// Texts a template may write itself: names, which read the same in every language, and single key letters.
    /// Anything else a player reads comes from the sheet.
    /// </summary>
    private static readonly HashSet<string> AllowedTexts = new(StringComparer.Ordinal)
    {
        "Pawmead", "PARTY", "Pawmead Party",
        // The close buttons' cross.
        "X",
        // The key caps' letters.
        "Q", "E",
        // The people and dogs the credits name.
        "Ada Fenwick", "Tomasz Brill", "Noor Haddad", "Lena Marsh", "Ike Okafor", "Rosa Quill", "Milo, Juniper, Odette",
        "Thursday Club", "Biscuit", "Pepper", "Sir Wigglesworth",
    };

    /// <summary>Numbers, times, prices and signs ("x3", "+0", "20.00", "1/3", "?") read the same in every language.</summary>
    private static readonly Regex LanguageFree = new(@"^[\d\s\p{P}\p{S}\p{Co}x×]*$", RegexOptions.CultureInvariant);

    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    private static Dictionary<string, global::Data.Language> BuiltInLanguages() =>
        new LocalizationSheet().ParseText(Resources.Load<TextAsset>("Sheets/" + Path.GetFileNameWithoutExtension(LocalizationSheet.File))!.text);

    /// <summary>Every template the game registers, by the path its builder is registered under.</summary>
    internal static List<string> TemplatePaths() =>
        typeof(WordIds).Assembly.GetTypes()
            .SelectMany(t => t.GetMethods(BindingFlags.Static | BindingFlags.NonPublic | BindingFlags.Public))
            .SelectMany(m => m.GetCustomAttributes<TemplateAttribute>())
            .Select(a => a.Path)
            .Distinct()
            .OrderBy(p => p, StringComparer.Ordinal)
            .ToList();

    [Fact]
    public void Every_template_label_shows_a_sheet_word_in_every_language_or_a_text_free_of_language()
    {
        var languages = BuiltInLanguages();
        var paths = TemplatePaths();
        Assert.NotEmpty(paths);
        var faults = new List<string>();
        foreach (var path in paths)
        {
            var template = Resources.Load<SceneObject>(path);
            if (template == null)
            {
                faults.Add($"{path}: no template");
                continue;
            }
            foreach (var label in template.GetComponentsInChildren<Text>(true))
            {
                var field = label.sceneObject.GetComponent<LocalizedTextField>();
                string where = $"{path}/{label.sceneObject.name}";
                if (field != null)
                {
                    string id = field is PlatformLocalizedTextField platform ? platform.AndroidID : field.wordID;
                    foreach (var name in ShippedLanguages)
                        if (!languages[name].words.TryGetValue(id, out var word) || string.IsNullOrWhiteSpace(word))
                            faults.Add($"{where}: no {name} word for '{id}'");
                }
                else
                {
                    var shown = label.GetShownText(out _);
                    if (!AllowedTexts.Contains(shown) && !LanguageFree.IsMatch(shown)) faults.Add($"{where}: '{label.text}' written in code");
                }
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void Every_house_advert_has_its_headline_line_and_banner_in_every_language()
    {
        var languages = BuiltInLanguages();
        var faults = new List<string>();
        foreach (var advert in Advertisements.HouseAdverts.All)
            foreach (var id in new[] { WordIds.Adverts.Title(advert.Name), WordIds.Adverts.Body(advert.Name), WordIds.Adverts.Banner(advert.Name) })
                foreach (var name in ShippedLanguages)
                    if (!languages[name].words.TryGetValue(id, out var word) || string.IsNullOrWhiteSpace(word))
                        faults.Add($"{name}: {id}");
        Assert.Empty(faults);
    }
}
