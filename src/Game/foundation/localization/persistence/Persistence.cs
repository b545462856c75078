using Engine;

namespace Localization;

/// <summary>Picks the language at start (the saved choice, else the device's) and keeps the choice in the save store.</summary>
public static class Persistence
{
    /// <summary>Restores the saved language; on a first run, the device's language when the tab has it.</summary>
    public static void Load() => Translator.Lang = Saver.Instance.GetString(Saver.LANGUAGE, GetSystemLanguage());

    /// <summary>Stores the current language; the save store writes it to disk at its next save.</summary>
    public static void Save() => Saver.Instance.SetString(Saver.LANGUAGE, Translator.Lang);

    /// <summary>The device's language by its English name, as the tab's headers name languages.</summary>
    public static string GetSystemLanguage() => SystemLanguageNames.FromCode(Platform.Services.SystemLanguage);
}
