using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Saves the frame being drawn as a PNG. raylib's own screenshot call writes relative to the working folder, so the
/// picture is read back and exported to the full path instead.
/// </summary>
internal static class ScreenCapture
{
    /// <summary>Call after everything is drawn and before the frame is presented.</summary>
    public static bool Save(string path)
    {
        var full = Path.GetFullPath(path);
        if (!full.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            EngineLog.Error($"Screenshot {full}: only PNG is written.");
            return false;
        }
        var folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        var image = RL.LoadImageFromScreen();
        try
        {
            bool ok = RL.ExportImage(image, full);
            if (ok) EngineLog.Info($"Screenshot saved to {full}");
            else EngineLog.Error($"Screenshot {full} could not be written.");
            return ok;
        }
        finally { RL.UnloadImage(image); }
    }
}
