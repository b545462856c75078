namespace Engine.Raylib;

/// <summary>What the window asked of the graphics library, summed between frame-log lines.</summary>
internal static class DrawCounts
{
    public static long MeshDraws;
    public static long Triangles;
    public static long Frames;
    public static long UiImages;
    /// <summary>Pixels covered by the UI's images and pictures (counted once per layer), against the window's.</summary>
    public static double UiArea, WindowArea;

    public static string Describe()
    {
        long f = Math.Max(1, Frames);
        return string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"Drawing: {MeshDraws / (double)f:0} mesh draws and {Triangles / (double)f:0} triangles a frame; UI {UiImages / (double)f:0} images covering {UiArea / Math.Max(1, WindowArea):0.00} windows ({DrawSwitches.Describe()})");
    }

    public static void Clear()
    {
        MeshDraws = Triangles = Frames = UiImages = 0;
        UiArea = WindowArea = 0;
    }
}
