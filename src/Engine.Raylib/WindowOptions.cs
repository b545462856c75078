namespace Engine.Raylib;

/// <summary>How the desktop window runs.</summary>
public sealed class WindowOptions
{
    public string Title { get; init; } = "Pawmead Party";
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    /// <summary>Close after this many frames (smoke tests); null runs until the window is closed.</summary>
    public int? MaxFrames { get; init; }
    /// <summary>Save the window's picture to this PNG after <see cref="ScreenshotFrame"/> frames.</summary>
    public string? ScreenshotPath { get; init; }
    public int ScreenshotFrame { get; init; } = 60;
    /// <summary>Sees each frame's keyboard and mouse before the game does and may add to them (scripted presses).</summary>
    public Action<InputState>? InputFilter { get; init; }
    /// <summary>Instead of a frame number, the first frame after which this holds (a moment the game picks).</summary>
    public Func<bool>? ScreenshotWhen { get; init; }
    /// <summary>Every this many seconds Player.log gets a line of the frame times (min, median, p99); 0 writes none.</summary>
    public double FrameLogSeconds { get; init; } = 5;
    /// <summary>Draws the frame rate and the median frame time in the window's top left corner.</summary>
    public bool ShowFrameCounter { get; init; }
    /// <summary>4x multisampling on or off; null (the default) leaves it off only where the drawing is done in software.</summary>
    public bool? Multisampling { get; init; }
}
