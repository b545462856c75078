using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Game.Tests.Support;

/// <summary>
/// An HTTP service on 127.0.0.1 and a free port for the game's web requests: it answers each request with the status
/// and body set (or those its answer function gives for the address), or cuts the connection without a reply, and
/// keeps each request's method, path and body.
/// </summary>
public sealed class LocalWebServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly Func<Uri, (int Status, string Body)?>? _answer;
    private volatile int _status = 200;
    private volatile string _body = "";
    private volatile bool _noReply;

    /// <param name="answer">The reply for a request's address, none to cut the connection; without it, what <see cref="Answer"/> set.</param>
    public LocalWebServer(Func<Uri, (int Status, string Body)?>? answer = null)
    {
        _answer = answer;
        BaseUrl = $"http://127.0.0.1:{FreePort()}";
        _listener.Prefixes.Add(BaseUrl + "/");
        _listener.Start();
        _ = Task.Run(Serve);
    }

    public string BaseUrl { get; }
    public ConcurrentQueue<(string method, string path, string contentType, string body)> Requests { get; } = new();

    public void Answer(int status, string body)
    {
        _noReply = false;
        _status = status;
        _body = body;
    }

    public void AnswerNothing() => _noReply = true;

    /// <summary>A TCP port on 127.0.0.1 that nothing listens on at the moment.</summary>
    public static int FreePort()
    {
        var l = new TcpListener(IPAddress.Loopback, 0);
        l.Start();
        int port = ((IPEndPoint)l.LocalEndpoint).Port;
        l.Stop();
        return port;
    }

    public void Dispose() => _listener.Close();

    private async Task Serve()
    {
        while (true)
        {
            HttpListenerContext ctx;
            try { ctx = await _listener.GetContextAsync(); }
            catch (Exception) { return; }
            string body;
            using (var reader = new StreamReader(ctx.Request.InputStream, Encoding.UTF8)) body = await reader.ReadToEndAsync();
            var url = ctx.Request.Url!;
            Requests.Enqueue((ctx.Request.HttpMethod, url.AbsolutePath, ctx.Request.ContentType ?? "", body));
            var reply = _answer != null ? _answer(url) : _noReply ? null : (_status, _body);
            try
            {
                if (reply is not { } r)
                {
                    ctx.Response.Abort();
                    continue;
                }
                var bytes = Encoding.UTF8.GetBytes(r.Body);
                ctx.Response.StatusCode = r.Status;
                ctx.Response.ContentLength64 = bytes.Length;
                await ctx.Response.OutputStream.WriteAsync(bytes);
                ctx.Response.Close();
            }
            catch (Exception) { /* the client went away */ }
        }
    }
}
