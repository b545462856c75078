using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Rooms.Server;

/// <summary>
/// The world clock the games check their daily rewards against: plain HTTP on the room server's port number (TCP
/// beside the rooms' UDP), answering GET "/api/json/utc/now" with {"currentDateTime":"..."} in UTC. It reads one
/// request line per connection and answers anything else with 404, so it carries nothing but the time.
/// </summary>
public sealed class WorldClockEndpoint : IDisposable
{
    public const string Path = "/api/json/utc/now";
    private const int MaxRequestBytes = 4096;
    private static readonly TimeSpan ReadTimeout = TimeSpan.FromSeconds(5);

    private readonly TcpListener _listener;
    private readonly CancellationTokenSource _stop = new();
    private readonly Func<DateTime> _utcNow;

    public int Port { get; }

    private WorldClockEndpoint(TcpListener listener, Func<DateTime> utcNow)
    {
        _listener = listener;
        _utcNow = utcNow;
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    /// <summary>Listens on the address and port (0 picks a free one) until disposed.</summary>
    public static WorldClockEndpoint Start(string bindAddress, int port, Func<DateTime>? utcNow = null)
    {
        var listener = new TcpListener(IPAddress.Parse(bindAddress), port);
        listener.Start();
        var endpoint = new WorldClockEndpoint(listener, utcNow ?? (() => DateTime.UtcNow));
        _ = endpoint.AcceptLoop();
        return endpoint;
    }

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token).ConfigureAwait(false);
            }
            catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException or SocketException)
            {
                return;
            }
            _ = Answer(client);
        }
    }

    private async Task Answer(TcpClient client)
    {
        using (client)
        using (var timeout = CancellationTokenSource.CreateLinkedTokenSource(_stop.Token))
        {
            timeout.CancelAfter(ReadTimeout);
            try
            {
                var stream = client.GetStream();
                string? requestLine = await ReadRequestLine(stream, timeout.Token).ConfigureAwait(false);
                byte[] reply = Reply(requestLine, _utcNow());
                await stream.WriteAsync(reply, timeout.Token).ConfigureAwait(false);
            }
            catch (Exception e) when (e is OperationCanceledException or IOException or SocketException or ObjectDisposedException)
            {
                // a client that goes quiet or away gets nothing
            }
        }
    }

    /// <summary>The first line of the request, or none when it does not come whole within the size limit.</summary>
    private static async Task<string?> ReadRequestLine(NetworkStream stream, CancellationToken token)
    {
        var buffer = new byte[MaxRequestBytes];
        int length = 0;
        while (length < buffer.Length)
        {
            int read = await stream.ReadAsync(buffer.AsMemory(length), token).ConfigureAwait(false);
            if (read == 0) return null;
            int end = Array.IndexOf(buffer, (byte)'\n', length, read);
            length += read;
            if (end >= 0) return Encoding.ASCII.GetString(buffer, 0, end).TrimEnd('\r');
        }
        return null;
    }

    /// <summary>The whole HTTP answer to a request line.</summary>
    public static byte[] Reply(string? requestLine, DateTime utcNow)
    {
        var parts = requestLine?.Split(' ') ?? [];
        bool isTime = parts.Length == 3 && parts[0] == "GET" && parts[1] == Path && parts[2].StartsWith("HTTP/", StringComparison.Ordinal);
        string status = isTime ? "200 OK" : "404 Not Found";
        string body = isTime
            ? "{\"currentDateTime\":\"" + utcNow.ToUniversalTime().ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture) + "\"}"
            : "{}";
        return Encoding.ASCII.GetBytes(
            $"HTTP/1.1 {status}\r\nContent-Type: application/json\r\nContent-Length: {body.Length}\r\nCache-Control: no-store\r\nConnection: close\r\n\r\n{body}");
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        _stop.Dispose();
    }
}
