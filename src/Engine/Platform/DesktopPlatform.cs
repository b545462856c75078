/*
 * Answers the engine's questions about the machine and carries out its web requests. The
 * constructor settles the data path once, but the folder is created only when the path is read;
 * language and reachability are looked up afresh on each read. GET and form POST both go through
 * Send, which turns time-outs and failed requests into an HttpResult with status 0 and lets the
 * caller's own cancellation surface as an exception.
 */
using System.Net.NetworkInformation;

namespace Engine;

/// <summary>The desktop machine: data under the user's data folder, real HTTP, the system's language.</summary>
public sealed class DesktopPlatform : IPlatformServices
{
    private readonly string _dataPath;

    /// <param name="appName">Folder name under the user's data folder.</param>
    /// <param name="dataPathOverride">A folder of the user's choice (command line or PAWMEAD_DATA).</param>
    public DesktopPlatform(string appName, string? dataPathOverride = null)
    {
        var root = dataPathOverride;
        if (string.IsNullOrEmpty(root))
        {
            var baseDir = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
            // GetFolderPath returns an empty string when the folder does not exist; without this
            // fallback the data path would become relative.
            if (string.IsNullOrEmpty(baseDir)) baseDir = Path.Combine(Path.GetTempPath(), "user-data");
            root = Path.Combine(baseDir, appName);
        }
        // Fixes a relative override against the working directory at construction, so a later
        // directory change cannot move the data.
        _dataPath = Path.GetFullPath(root);
    }

    public string PersistentDataPath
    {
        get
        {
            Directory.CreateDirectory(_dataPath);
            return _dataPath;
        }
    }

    public string PlatformName => "Desktop";

    public string SystemLanguage
    {
        get
        {
            var lang = Environment.GetEnvironmentVariable("LANGUAGE") ?? Environment.GetEnvironmentVariable("LC_ALL") ?? Environment.GetEnvironmentVariable("LANG") ?? "en";
            // LANGUAGE may hold a priority list: "fr_CA:en" gives "fr_CA" here, then "fr" below,
            // while "C" is too short and gives "en".
            lang = lang.Split(':')[0];
            return lang.Length >= 2 && char.IsLetter(lang[0]) && char.IsLetter(lang[1]) ? lang[..2].ToLowerInvariant() : "en";
        }
    }

    public bool IsNetworkReachable
    {
        get
        {
            try { return NetworkInterface.GetIsNetworkAvailable(); }
            catch (NetworkInformationException) { return false; }
        }
    }

    public IHttp Http { get; } = new DesktopHttp();
}

internal sealed class DesktopHttp : IHttp
{
    /// <summary>
    /// Shared by all requests, so its own time-out is off and each call's limit comes from the
    /// token in Send.
    /// </summary>
    private static readonly HttpClient Client = new() { Timeout = Timeout.InfiniteTimeSpan };

    public Task<HttpResult> GetAsync(string url, TimeSpan timeout, CancellationToken token = default)
        => Send(() => new HttpRequestMessage(HttpMethod.Get, url), timeout, token);

    public Task<HttpResult> PostFormAsync(string url, IReadOnlyDictionary<string, string> fields, TimeSpan timeout, CancellationToken token = default)
        => Send(() => new HttpRequestMessage(HttpMethod.Post, url) { Content = new FormUrlEncodedContent(fields) }, timeout, token);

    private static async Task<HttpResult> Send(Func<HttpRequestMessage> make, TimeSpan timeout, CancellationToken token)
    {
        using var cts = CancellationTokenSource.CreateLinkedTokenSource(token);
        cts.CancelAfter(timeout);
        try
        {
            // Built inside the try, so a malformed address becomes an error result too.
            using var req = make();
            using var resp = await Client.SendAsync(req, cts.Token);
            var body = await resp.Content.ReadAsStringAsync(cts.Token);
            return new HttpResult((int)resp.StatusCode, body, resp.IsSuccessStatusCode ? null : resp.ReasonPhrase ?? "HTTP error");
        }
        catch (OperationCanceledException) when (!token.IsCancellationRequested)
        {
            // Reached only when the caller's token is not cancelled, which leaves the CancelAfter
            // limit.
            return new HttpResult(0, "", "Request timed out");
        }
        catch (HttpRequestException e)
        {
            return new HttpResult(0, "", e.Message);
        }
        catch (UriFormatException e)
        {
            return new HttpResult(0, "", e.Message);
        }
        catch (InvalidOperationException e)
        {
            return new HttpResult(0, "", e.Message);
        }
    }
}
