using SheetDatabase;

/// <summary>
/// Refreshes the sheet cache from the online spreadsheet when the version tab says newer data exists.
/// It only writes cache files; the data library reads them at its next load. It never fails: every
/// failure ends in one log line and the cached or built-in data stays in use.
/// </summary>
public static class LibraryUpdater
{
    /// <summary>Purge on a new build, then version check, download and save. Always completes.</summary>
    public static async Task TryUpdate(CancellationToken token = default)
    {
        try
        {
            if (string.IsNullOrEmpty(Tablio.Sheet.GoogleDocsUrl))
            {
                // The purge still runs: a new build must bring its own built-in data.
                TryClearSheets();
                Log.Out("LibraryUpdater::TryUpdate: no sheet service is set; the game runs on its cached and built-in sheets");
                return;
            }
            Log.Out("LibraryUpdater::TryUpdate");
            TryClearSheets();
            await DownloadAsync(token);
        }
        catch (OperationCanceledException) when (token.IsCancellationRequested)
        {
            // The splash went away; the next start checks again.
        }
        catch (Exception e)
        {
            Log.Error("LibraryUpdater failed: " + e.Message);
        }
    }

    /// <summary>Deletes every cache file when the application version differs from the one that last purged it.</summary>
    public static void TryClearSheets()
    {
        var saver = Saver.Instance;
        var appVersion = BuildInfo.Version;
        if (saver.GetString(Saver.BUILD_VERSION, "") == appVersion) return;
        Log.Out("Build versions changed. Delete sheets!");
        foreach (var sheet in Sheets.All()) sheet.Delete();
        saver.SetString(Saver.BUILD_VERSION, appVersion);
        saver.Save();
    }

    /// <summary>
    /// Version check, then every data tab at once. Nothing is written unless every tab arrived and
    /// reads as its kind; the data tabs are written first and the version tab last, so an update cut
    /// short keeps the old data version and is repeated next time.
    /// </summary>
    public static async Task DownloadAsync(CancellationToken token = default)
    {
        var isDifferent = await Sheets.version.CheckAsync(token);
        Log.Out($"isDifferent: {isDifferent}");
        if (!isDifferent) return;

        var all = Sheets.All();
        var downloads = new Task<string>[all.Count - 1];
        for (int i = 1; i < all.Count; i++) downloads[i - 1] = all[i].DownloadAsync(token);
        await Task.WhenAll(downloads);

        // An error page or a broken edit of one tab must not replace data that reads.
        for (int i = 1; i < all.Count; i++) all[i].Validate(downloads[i - 1].Result);

        for (int i = 1; i < all.Count; i++) all[i].Save();
        all[0].Save();
    }
}
