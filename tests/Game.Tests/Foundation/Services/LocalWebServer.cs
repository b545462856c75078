/*
 * One background loop takes the requests in turn, so the queue holds them in the order they were
 * handled. Answer and AnswerNothing set volatile fields that the loop reads when it replies, so a
 * setting lasts until the next call. Dispose closes the listener, which makes the pending wait
 * throw and ends the loop.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Game.Tests.Foundation.Services;

/// <summary>
/// An HTTP service on 127.0.0.1 and a free port: answers every request with the status and body set, or cuts the
/// connection without a reply; it keeps each request's path and body.
/// </summary>
public sealed class LocalWebServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private volatile int _status = 200;
    private volatile string _body = "";
    private volatile bool _noReply;

    public LocalWebServer()
    {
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

    private async Task Serve()
    {
        while (true)
        {
            HttpListenerContext ctx;
            try { ctx = await _listener.GetContextAsync(); }
            catch (Exception) { return; }
            string body;
            using (var reader = new StreamReader(ctx.Request.InputStream, Encoding.UTF8)) body = await reader.ReadToEndAsync();
            // Queued before any reply goes out, so a client that has its answer, or sees the
            // connection cut, can already find its request here. A missing content type is kept as
            // an empty string.
            Requests.Enqueue((ctx.Request.HttpMethod, ctx.Request.Url!.AbsolutePath, ctx.Request.ContentType ?? "", body));
            try
            {
                if (_noReply)
                {
                    ctx.Response.Abort();
                    continue;
                }
                var bytes = Encoding.UTF8.GetBytes(_body);
                ctx.Response.StatusCode = _status;
                // The length counts the encoded bytes, which can be more than the characters in
                // the body.
                ctx.Response.ContentLength64 = bytes.Length;
                await ctx.Response.OutputStream.WriteAsync(bytes);
                ctx.Response.Close();
            }
            catch (Exception) { /* the client went away */ }
        }
    }

    private static int FreePort()
    {
        // Port 0 lets the system choose a free port. It is released again at once because the
        // HttpListener prefix needs a definite number to bind to.
        var l = new TcpListener(IPAddress.Loopback, 0);
        l.Start();
        int port = ((IPEndPoint)l.LocalEndpoint).Port;
        l.Stop();
        return port;
    }

    public void Dispose() => _listener.Close();
}
