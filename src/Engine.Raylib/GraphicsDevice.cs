namespace Engine.Raylib;

/// <summary>
/// What can be told of the graphics hardware before a window opens. Multisampling costs a software renderer
/// more than half of each frame (every pixel's coverage, depth and colour four times over, on the CPU), while a
/// graphics card does it nearly for free, so the window asks for it only where a card can draw.
/// </summary>
internal static class GraphicsDevice
{
    /// <summary>
    /// True where the drawing can only be done in software: Mesa told to draw in software, or on Linux no
    /// graphics device node at all (a virtual display, a container, a server).
    /// </summary>
    public static bool IsSoftwareOnly
    {
        get
        {
            if (Set("LIBGL_ALWAYS_SOFTWARE")) return true;
            var driver = Environment.GetEnvironmentVariable("GALLIUM_DRIVER");
            if (driver is "llvmpipe" or "softpipe" or "swr") return true;
            if (!OperatingSystem.IsLinux()) return false;
            return !HasDeviceNode("/dev/dri", "renderD") && !HasDeviceNode("/dev/dri", "card") && !File.Exists("/dev/nvidia0");
        }
    }

    private static bool Set(string name) => Environment.GetEnvironmentVariable(name) is { Length: > 0 } v && v != "0" && !v.Equals("false", StringComparison.OrdinalIgnoreCase);

    private static bool HasDeviceNode(string folder, string prefix)
    {
        try
        {
            return Directory.Exists(folder) && Directory.EnumerateFileSystemEntries(folder, prefix + "*").Any();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder we may not read has devices in it all the same.
            return true;
        }
    }
}
