namespace Pawmead;

/// <summary>What the command line asked for.</summary>
internal sealed record LaunchOptions(bool Headless, int? Frames, string? Screenshot, string? DataFolder, bool Help)
{
    /// <summary>The room server to play through ("address" or "address:port"), or none.</summary>
    public string? Server { get; init; }
    /// <summary>Run a room server inside this process and play through it.</summary>
    public bool HostServer { get; init; }
    /// <summary>A screen template to open over the start scene (a look at one screen), or none.</summary>
    public string? Screen { get; init; }
    /// <summary>A route to take as soon as the overworld has loaded (a look at the loader and the round), or none.</summary>
    public Router.Route? Route { get; init; }
    /// <summary>A scene to open instead of the start scene (a round scene plays an offline round), or none.</summary>
    public string? Scene { get; init; }
    /// <summary>A park to select before the start (the round's theme and music), or none.</summary>
    public WorldType? Park { get; init; }

    /// <summary>Cup hazards for a cup round scene: none (not given), None for the park's own row, else these.</summary>
    public Gameplay.CupHazard? Hazards { get; init; }
    /// <summary>How many times as fast as real time the game and the synchronised clock run; 1 is real time.</summary>
    public double TimeScale { get; init; } = 1.0;
    /// <summary>The local dog plays itself (drinks, pees on trees, uses its powerups).</summary>
    public bool AutoPlay { get; init; }
    /// <summary>A screen class and game seconds after it opened ("EndGameRankScreen+1.5"), the moment of the screenshot; or none.</summary>
    public string? ScreenshotAt { get; init; }
    /// <summary>The tally's Continue is pressed for the player once the tally has finished.</summary>
    public bool PressContinue { get; init; }
    /// <summary>A JSON file to write the round's result to when the round has ended, then exit; or none.</summary>
    public string? ResultFile { get; init; }
    /// <summary>Keys and clicks to add at given frames of the window, or none.</summary>
    public ScriptedInput? Input { get; init; }
    /// <summary>Start as a player whose dog is named, so the overworld skips the first-run welcome.</summary>
    public bool Returning { get; init; }
    /// <summary>The world-clock service the daily rewards check their claims against ("http://host:port"), or none.</summary>
    public string? TimeServer { get; init; }
    /// <summary>The overworld walkthrough to start at ("unlock", "upgrade", "hat"), or none.</summary>
    public string? Walkthrough { get; init; }
    /// <summary>Open the selected park's upgrade view once the overworld is ready.</summary>
    public bool UpgradeView { get; init; }

    /// <summary>The custom room a casual --route plays in, as typed into the lobby; null for a public room.</summary>
    public string? Room { get; init; }
    /// <summary>Seats of every room, filled with bots where no player sits; or the game's own number.</summary>
    public int? Dogs { get; init; }
    /// <summary>Show the frame counter in the window's corner.</summary>
    public bool ShowFrameCounter { get; init; }
}
