using System.Collections.Concurrent;

namespace Game.Tests.Foundation.Data;

/// <summary>
/// A spreadsheet service on 127.0.0.1 for the data update: answers "/{doc}/export?gid={tab}&amp;format=..."
/// with the text set for that tab, or with an error status, and counts the requests per tab.
/// </summary>
public sealed class SheetServer : IDisposable
{
    private readonly ConcurrentDictionary<int, (int status, string body)> _tabs = new();
    private readonly LocalWebServer _web;

    public SheetServer(string documentId)
    {
        DocumentId = documentId;
        _web = new LocalWebServer(Answer);
    }

    public string DocumentId { get; }
    public string BaseUrl => _web.BaseUrl;
    public ConcurrentDictionary<int, int> Requests { get; } = new();
    public ConcurrentQueue<string> Paths { get; } = new();

    public int TotalRequests => Requests.Values.Sum();

    public void Set(int tab, string body, int status = 200) => _tabs[tab] = (status, body);

    public void Dispose() => _web.Dispose();

    private (int Status, string Body)? Answer(Uri url)
    {
        Paths.Enqueue(url.PathAndQuery);
        var query = System.Web.HttpUtility.ParseQueryString(url.Query);
        int tab = int.TryParse(query["gid"], out var t) ? t : -1;
        Requests.AddOrUpdate(tab, 1, (_, n) => n + 1);
        return url.AbsolutePath == $"/{DocumentId}/export" && _tabs.TryGetValue(tab, out var answer)
            ? answer : (404, "<html>no such sheet</html>");
    }
}
