using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Game.Tests.Foundation.Data;

/// <summary>
/// A spreadsheet service on 127.0.0.1 for the data update: answers "/{doc}/export?gid={tab}&amp;format=..."
/// with the text set for that tab, or with an error status, and counts the requests per tab.
/// </summary>
public sealed class SheetServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly ConcurrentDictionary<int, (int status, string body)> _tabs = new();
    private readonly CancellationTokenSource _stop = new();

    public SheetServer(string documentId)
    {
        DocumentId = documentId;
        Port = FreePort();
        BaseUrl = $"http://127.0.0.1:{Port}";
        _listener.Prefixes.Add(BaseUrl + "/");
        _listener.Start();
        _ = Task.Run(Serve);
    }

    public string DocumentId { get; }
    public int Port { get; }
    public string BaseUrl { get; }
    public ConcurrentDictionary<int, int> Requests { get; } = new();
    public ConcurrentQueue<string> Paths { get; } = new();

    public int TotalRequests => Requests.Values.Sum();

    public void Set(int tab, string body, int status = 200) => _tabs[tab] = (status, body);

    private async Task Serve()
    {
        while (!_stop.IsCancellationRequested)
        {
            HttpListenerContext ctx;
            try { ctx = await _listener.GetContextAsync(); }
            catch (Exception) { return; }
            var url = ctx.Request.Url!;
            Paths.Enqueue(url.PathAndQuery);
            var query = System.Web.HttpUtility.ParseQueryString(url.Query);
            int tab = int.TryParse(query["gid"], out var t) ? t : -1;
            Requests.AddOrUpdate(tab, 1, (_, n) => n + 1);
            var (status, body) = url.AbsolutePath == $"/{DocumentId}/export" && _tabs.TryGetValue(tab, out var answer)
                ? answer : (404, "<html>no such sheet</html>");
            var bytes = Encoding.UTF8.GetBytes(body);
            ctx.Response.StatusCode = status;
            ctx.Response.ContentLength64 = bytes.Length;
            try
            {
                await ctx.Response.OutputStream.WriteAsync(bytes);
                ctx.Response.Close();
            }
            catch (Exception) { /* the client went away */ }
        }
    }

    private static int FreePort()
    {
        var l = new TcpListener(IPAddress.Loopback, 0);
        l.Start();
        int port = ((IPEndPoint)l.LocalEndpoint).Port;
        l.Stop();
        return port;
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Close();
    }
}
