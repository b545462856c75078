using System.Numerics;

namespace Engine;

public enum ScreenOrientation { Portrait, PortraitUpsideDown, LandscapeLeft, LandscapeRight, AutoRotation }

/// <summary>The window as the game sees it. Pixel coordinates have their origin at the bottom left.</summary>
public static class Screen
{
    static Screen() => EngineHost.RegisterReset(() =>
    {
        width = 1280; height = 720;
        orientation = ScreenOrientation.LandscapeLeft;
        safeArea = null;
    });

    public static int width { get; set; } = 1280;
    public static int height { get; set; } = 720;
    public static float dpi { get; set; } = 96f;
    public static ScreenOrientation orientation { get; set; } = ScreenOrientation.LandscapeLeft;

    private static Rect? safeArea;
    /// <summary>The part of the screen clear of notches; the whole window on desktop.</summary>
    public static Rect SafeArea
    {
        get => safeArea ?? new Rect(0, 0, width, height);
        set => safeArea = value;
    }

    /// <summary>The UI is laid out against this size and scaled to the window.</summary>
    public static Vector2 ReferenceSize { get; set; } = new(1280, 720);

    /// <summary>Target frame rate the window loop aims for (the power saver lowers it).</summary>
    public static int TargetFrameRate { get; set; } = 60;
}
