namespace Engine.Raylib;

/// <summary>What the scene asked of the graphics library, summed between frame-log lines.</summary>
internal static class DrawCounts
{
    public static long MeshDraws;
    public static long Triangles;
    public static long Frames;

    public static string Describe()
    {
        long f = Math.Max(1, Frames);
        return string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"Drawing: {MeshDraws / (double)f:0} mesh draws and {Triangles / (double)f:0} triangles a frame ({DrawSwitches.Describe()})");
    }

    public static void Clear() => MeshDraws = Triangles = Frames = 0;
}
