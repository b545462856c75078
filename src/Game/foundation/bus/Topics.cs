namespace Derud;

/// <summary>Every topic that travels on the bus.</summary>
public static class Topics
{
    /// <summary>A screen was added; carries the screen.</summary>
    public const string ScreenAdded = "screen.added";
    /// <summary>A screen is about to go; carries the screen.</summary>
    public const string ScreenRemoved = "screen.removed";
    /// <summary>The power saver was switched; carries whether it is on.</summary>
    public const string PowerSaverModified = "power_saver.modified";
    /// <summary>The language changed; carries the language now in force.</summary>
    public const string LanguageChanged = "localization.language_changed";
    /// <summary>A park was selected in the overworld; carries its slot.</summary>
    public const string WorldSelected = "world.selected";
    /// <summary>The wallet changed; no argument.</summary>
    public const string PlayerStashUpdate = "player_stash.update";
    /// <summary>The player cannot afford something; no argument.</summary>
    public const string PlayerStashShake = "player_stash.shake";
    /// <summary>The joystick's direction this frame; carries a 2-D vector.</summary>
    public const string PlayerDirection = "gameplay.player.direction";
}
