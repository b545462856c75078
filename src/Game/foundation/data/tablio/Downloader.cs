using Engine;

namespace Tablio;

/// <summary>HTTP GET of a text through the platform's HTTP service.</summary>
public static class Downloader
{
    /// <summary>
    /// The body of the answer. Fails without sending when the device reports no network, on a transport
    /// failure or time-out, and on an error status: an error page is never taken for sheet data.
    /// </summary>
    public static async Task<string> DownloadAsync(string url, int timeout, CancellationToken token = default)
    {
        var services = Platform.Services;
        if (!services.IsNetworkReachable) throw new DownloadException("Downloader: network not reachable");
        var result = await services.Http.GetAsync(url, TimeSpan.FromSeconds(timeout), token);
        if (result.StatusCode == 0) throw new DownloadException("Downloader: " + (result.Error ?? "no answer"));
        if (!result.Ok) throw new DownloadException($"Downloader: HTTP {result.StatusCode} {result.Error}");
        return result.Body;
    }
}
