using Tablio;

namespace SheetDatabase;

/// <summary>The version tab: one line "build,data version". It decides whether the other tabs are downloaded.</summary>
public sealed class VersionSheet : Sheet
{
    public const string File = "version.txt";

    public VersionSheet() : base(Documents.Database, Documents.TabId(File), Format.CSV, File) { }

    public Data.Version Parse() => Parse(Read());

    /// <summary>The first two cells of the first line; a text without ',' is a format error.</summary>
    public static Data.Version Parse(string data)
    {
        var line = TextLines.Split(data)[0];
        var cells = line.Split(DelimiterComma);
        if (cells.Length < 2) throw new FormatException($"the version text \"{line}\" has no ','");
        return new Data.Version(cells[0], cells[1]);
    }

    public override void Validate(string text) => Parse(text);

    /// <summary>
    /// Downloads the version tab (kept for saving after the other tabs) and tells whether the other tabs
    /// must be downloaded: the remote data is meant for this application version or older and its data
    /// version differs from the cached one, or the remote data version is -1. Any failure throws.
    /// </summary>
    public async Task<bool> CheckAsync(CancellationToken token = default)
    {
        var local = Parse().WithBuild(BuildInfo.Version);
        var text = await DownloadAsync(token);
        if (string.IsNullOrEmpty(text)) return false;
        var remote = Parse(text);
        Log.Out($"Local: {local} | Remote: {remote}");
        if (local >= remote && local.sheets != remote.sheets) return true;
        return int.Parse(remote.sheets, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture) == -1;
    }
}
