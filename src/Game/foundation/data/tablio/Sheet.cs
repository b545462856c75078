using System.Globalization;

namespace Tablio;

/// <summary>One tab of one spreadsheet document: its export address, its download and its cache file.</summary>
public class Sheet : Persistable
{
    public const char DelimiterComma = ',';
    public const char DelimiterTab = '\t';
    public const int DownloadTimeoutSeconds = 10;

    /// <summary>
    /// Base address of the spreadsheet service's documents. Empty by default: an installed game runs on
    /// its built-in data until a service is set.
    /// </summary>
    public static string GoogleDocsUrl { get; set; } = "";

    private string? _downloadedData;

    public Sheet(string docId, int id, Format format, string fileName) : base(fileName)
    {
        this.docId = docId;
        this.id = id;
        this.format = format;
        delimiter = format == Format.TSV ? DelimiterTab : DelimiterComma;
    }

    public string docId { get; }
    /// <summary>The tab's numeric id inside the document.</summary>
    public int id { get; }
    public Format format { get; }
    public char delimiter { get; }

    /// <summary>True while a downloaded text waits for <see cref="Save"/>.</summary>
    public bool HasDownload => !string.IsNullOrEmpty(_downloadedData);
    internal string? DownloadedData => _downloadedData;

    public string Url() => string.Format(CultureInfo.InvariantCulture, "{0}/{1}/export?gid={2}&format={3}",
        GoogleDocsUrl, docId, id, format.ToString().ToLowerInvariant());

    /// <summary>Downloads the tab and keeps the text until <see cref="Save"/>; nothing is written here.</summary>
    public async Task<string> DownloadAsync(CancellationToken token = default)
    {
        Log.Out("Downloading: " + fileName);
        var text = await Downloader.DownloadAsync(Url(), DownloadTimeoutSeconds, token);
        _downloadedData = text;
        Log.Out($"Received: {fileName} ({text.Length} characters)");
        return text;
    }

    /// <summary>Writes the downloaded text to the cache; an empty download never replaces a cached sheet.</summary>
    public void Save()
    {
        if (string.IsNullOrEmpty(_downloadedData)) return;
        Write(_downloadedData);
        _downloadedData = null;
    }

    /// <summary>Throws when a downloaded text is not a readable tab of this kind; plain sheets take any text.</summary>
    public virtual void Validate(string text) { }

    public string[] Rows() => TextLines.Split(Read());

    /// <summary>Every line split at the delimiter, from the header on when <paramref name="withTitle"/>.</summary>
    public List<string[]> SplitRows(bool withTitle)
    {
        var rows = Rows();
        var result = new List<string[]>(rows.Length);
        for (int i = withTitle ? 0 : 1; i < rows.Length; i++) result.Add(rows[i].Split(delimiter));
        return result;
    }
}
