namespace Pawmead;

/// <summary>
/// The words a preview shows: the localisation tab (the start scene does not load it) in the language the player has
/// saved, so every screen can be looked at in every language.
/// </summary>
internal static class PreviewWords
{
    public static void Load()
    {
        if (!DataLibrary.IsLoaded) DataLibrary.Load();
        Localization.Persistence.Load();
    }
}
