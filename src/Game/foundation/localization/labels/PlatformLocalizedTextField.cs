namespace Localization;

/// <summary>A label whose word differs by platform; the game shows the Android word everywhere.</summary>
public class PlatformLocalizedTextField : LocalizedTextField
{
    public string AndroidID = "";
    /// <summary>Kept for the templates that fill it; no platform reads it.</summary>
    public string IosID = "";

    public override void UpdateTextField() => Show(Translator.GetWord(AndroidID));
}
