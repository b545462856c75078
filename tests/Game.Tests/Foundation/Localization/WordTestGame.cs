using Engine;
using SheetDatabase;

namespace Game.Tests.Foundation.Localization;

/// <summary>
/// A headless game whose localisation tab is the given text (written to the sheet cache, as a download
/// would leave it) and whose data library is loaded from it. It records the log.
/// </summary>
internal sealed class WordTestGame : IDisposable
{
    /// <summary>English and French with a starred notes column; "only_english" has no French word.</summary>
    public const string Tab =
        "key\tEnglish\tFrench\tnotes*\n" +
        "greeting\tHello\tBonjour\ton the title screen\n" +
        "fraction\t{0} of {1}\t{0} sur {1}\n" +
        "only_english\tOnly\n";

    public WordTestGame(string? tab = Tab, string? savedLanguage = null, string deviceLanguage = "en")
    {
        EngineLog.WriteToConsole = false;
        Platform = new FakePlatform { SystemLanguage = deviceLanguage };
        Host = EngineHost.CreateHeadless(new EngineHostOptions { Platform = Platform, ThrowOnComponentException = true });
        Pawmead.GameContent.Register();
        EngineLog.Logged += Record;
        if (savedLanguage != null) Saver.Instance.SetString(Saver.LANGUAGE, savedLanguage);
        if (tab == null) return;
        var sheet = Sheets.localization;
        Directory.CreateDirectory(Path.GetDirectoryName(sheet.FilePath)!);
        File.WriteAllText(sheet.FilePath, tab);
        DataLibrary.Load();
    }

    public FakePlatform Platform { get; }
    public EngineHost Host { get; }
    public List<(LogLevel level, string text)> Lines { get; } = new();

    public bool Warned(string text) => Lines.Contains((LogLevel.Warning, text));

    private void Record(LogLevel level, string text)
    {
        lock (Lines) Lines.Add((level, text));
    }

    public void Dispose()
    {
        EngineLog.Logged -= Record;
        Host.Dispose();
        try { Directory.Delete(Platform.PersistentDataPath, true); }
        catch (IOException) { }
    }
}
