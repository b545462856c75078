using System.Text;

/// <summary>
/// Whole-file writes that never leave a half-written file: the text goes to a temporary file beside
/// the target, is flushed to the disk, and only then renamed over the old file. A crash at any point
/// leaves either the old file or the new one, never a mix.
/// </summary>
internal static class AtomicFile
{
    public const string TempSuffix = ".tmp";

    private static readonly UTF8Encoding Utf8NoBom = new(false);

    /// <summary>
    /// Called with the target path after the temporary file is flushed and before the rename; tests
    /// throw from here to play a crash in the middle of a write.
    /// </summary>
    internal static Action<string>? BeforeReplace;

    static AtomicFile() => Engine.EngineHost.RegisterReset(() => BeforeReplace = null);

    /// <summary>Writes the text as UTF-8 without a byte-order mark; the folder must exist.</summary>
    public static void WriteAllText(string path, string text)
    {
        var temp = path + TempSuffix;
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(Utf8NoBom.GetBytes(text));
                stream.Flush(flushToDisk: true);
            }
            BeforeReplace?.Invoke(path);
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { /* a stray temp file is harmless */ }
    }
}
