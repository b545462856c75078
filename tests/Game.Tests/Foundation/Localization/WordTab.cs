using SheetDatabase;

namespace Game.Tests.Foundation.Localization;

/// <summary>A localisation tab written to the sheet cache, as a download would leave it, and the data library loaded from it.</summary>
internal static class WordTab
{
    /// <summary>English and French with a starred notes column; "only_english" has no French word.</summary>
    public const string Tab =
        "key\tEnglish\tFrench\tnotes*\n" +
        "greeting\tHello\tBonjour\ton the title screen\n" +
        "fraction\t{0} of {1}\t{0} sur {1}\n" +
        "only_english\tOnly\n";

    /// <summary>A game on a device of the language, with a language the player chose before when given, and the tab when given.</summary>
    public static HeadlessGame NewGame(string? tab = Tab, string? savedLanguage = null, string deviceLanguage = "en")
    {
        var game = new HeadlessGame(new() { SystemLanguage = deviceLanguage });
        if (savedLanguage != null) Saver.Instance.SetString(Saver.LANGUAGE, savedLanguage);
        if (tab == null) return game;
        var sheet = Sheets.localization;
        Directory.CreateDirectory(Path.GetDirectoryName(sheet.FilePath)!);
        File.WriteAllText(sheet.FilePath, tab);
        DataLibrary.Load();
        return game;
    }
}
