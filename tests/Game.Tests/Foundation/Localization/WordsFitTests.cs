using Engine;
using Localization;

namespace Game.Tests.Foundation.Localization;

/// <summary>
/// The sheet's words fit the boxes the templates give them, in every language: a box that holds one line (or a label
/// that never wraps) must take its word on that line at the size the label ends up with, measured as the label's
/// preferred width (headless, glyph widths close to the window's font).
/// </summary>
[Collection("Engine")]
public sealed class WordsFitTests : IDisposable
{
    private static readonly string[] ShippedLanguages = ["English", "French", "German"];

    private readonly HeadlessGame _game = new();

    public WordsFitTests() => DataLibrary.Load();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Every_one_line_label_takes_its_word_in_its_box_in_every_language()
    {
        var faults = new List<string>();
        foreach (var path in ScreenWordsTests.TemplatePaths())
            foreach (var language in ShippedLanguages)
                faults.AddRange(Overruns(path, language));
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [InlineData("English")]
    [InlineData("French")]
    [InlineData("German")]
    public void The_round_titles_sit_on_glass_as_wide_as_their_words(string language)
    {
        Translator.Lang = language;
        foreach (var (path, word) in new[] { ("Screens/BoneScreen", Screen.BoneScreen.Elements.Title.Word), ("Screens/EndGameRankScreen", "end_game_rank.title") })
        {
            var copy = EngineObject.Instantiate(Resources.Load<SceneObject>(path)!);
            var glass = copy.GetComponentInChildren<FitBackingToText>(true)!;
            var title = glass.label!;
            title.text = Translator.GetWord(word);
            title.sceneObject.GetComponent<FitTextToWidth>()!.Fit();
            glass.Fit();

            float words = title.preferredWidth, backing = ((RectTransform)glass.transform).sizeDelta.X;
            Assert.True(words <= ((RectTransform)title.transform).rect.Width, $"{path}: '{title.text}' is {words:0} wide");
            Assert.InRange(backing - words, glass.padding - 1f, glass.padding + 1f);
            EngineObject.DestroyImmediate(copy);
        }
    }

    /// <summary>Each label of the template that shows a sheet word too wide for its one line, with the widths.</summary>
    private static List<string> Overruns(string path, string language)
    {
        Translator.Lang = language;
        var template = Resources.Load<SceneObject>(path) ?? throw new InvalidOperationException($"no template {path}");
        var copy = EngineObject.Instantiate(template);
        var faults = new List<string>();
        foreach (var label in copy.GetComponentsInChildren<Text>(true))
        {
            var field = label.sceneObject.GetComponent<LocalizedTextField>();
            if (field == null || field is FormatLocalizedTextField || field is PlatformLocalizedTextField) continue;
            label.text = Translator.GetWord(field.wordID);
            label.sceneObject.GetComponent<FitTextToWidth>()?.Fit();
            var box = ((RectTransform)label.transform).rect;
            bool oneLine = !label.wordWrap || box.Height < 2f * label.fontSize * label.lineSpacing;
            if (oneLine && label.preferredWidth > box.Width + 1f)
                faults.Add($"{language} {path}/{label.sceneObject.name} '{label.text}': {label.preferredWidth:0} in {box.Width:0} (h {box.Height:0}, size {label.fontSize})");
        }
        EngineObject.DestroyImmediate(copy);
        return faults;
    }
}
