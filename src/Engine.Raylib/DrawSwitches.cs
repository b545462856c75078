namespace Engine.Raylib;

/// <summary>
/// Parts of the window's drawing that can be left out, to read each part's share of a frame from the CPU time of a
/// fixed round with it on and off. PAWMEAD_DRAW_OFF names them, separated by commas: "ui", "particles",
/// "transparent" (see-through meshes), "solid" (the other meshes), "sky" (the fade behind the scene), and the savings
/// "culling" (meshes out of view left out), "nearfirst" (solid meshes near to far) and "skylast" (the sky after the
/// solid meshes, not under them). Nothing is left out unless asked.
/// </summary>
internal static class DrawSwitches
{
    private static readonly string[] Off = (Environment.GetEnvironmentVariable("PAWMEAD_DRAW_OFF") ?? "")
        .Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    public static readonly bool Ui = !Off.Contains("ui");
    public static readonly bool Particles = !Off.Contains("particles");
    public static readonly bool Transparent = !Off.Contains("transparent");
    public static readonly bool Solid = !Off.Contains("solid");
    public static readonly bool Sky = !Off.Contains("sky");
    public static readonly bool Culling = !Off.Contains("culling");
    public static readonly bool SkyLast = !Off.Contains("skylast");
    public static readonly bool NearFirst = !Off.Contains("nearfirst");

    /// <summary>
    /// PAWMEAD_FIXED_STEP=1 steps the game by 1/60 s a frame whatever the frame took, so runs of the same number of
    /// frames draw the same moments of a round however fast each part of the drawing is.
    /// </summary>
    public static readonly bool FixedStep = Environment.GetEnvironmentVariable("PAWMEAD_FIXED_STEP") == "1";

    public static string Describe() => Off.Length == 0 ? "everything drawn" : "left out: " + string.Join(", ", Off);
}
