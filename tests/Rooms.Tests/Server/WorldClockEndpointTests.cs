/*
 * Tests the small HTTP endpoint that tells the time, with a fixed clock passed in so that the
 * answer is known exactly. Two tests go through a real socket on a port chosen by the system, one
 * of them with raw bytes that no HTTP client would send. The theory calls the reply function
 * directly with request lines, which needs no connection.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;
using Rooms.Server;

namespace Rooms.Tests.Server;

/// <summary>The room server's world clock: the time of day for the daily rewards, and nothing else.</summary>
public sealed class WorldClockEndpointTests
{
    private static readonly DateTime Noon = new(2026, 12, 28, 12, 30, 5, DateTimeKind.Utc);

    [Fact]
    public async Task A_get_of_the_clock_path_answers_the_utc_time_as_json()
    {
        using var clock = WorldClockEndpoint.Start("127.0.0.1", 0, () => Noon);
        using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(10) };

        var reply = await http.GetAsync($"http://127.0.0.1:{clock.Port}{WorldClockEndpoint.Path}");

        Assert.Equal(HttpStatusCode.OK, reply.StatusCode);
        using var json = JsonDocument.Parse(await reply.Content.ReadAsStringAsync());
        // Whole seconds with a trailing Z: a client reads this text as UTC.
        Assert.Equal("2026-12-28T12:30:05Z", json.RootElement.GetProperty("currentDateTime").GetString());
        var missing = await http.GetAsync($"http://127.0.0.1:{clock.Port}/etc/passwd");
        Assert.Equal(HttpStatusCode.NotFound, missing.StatusCode);
    }

    /// <summary>
    /// The request line must match as a whole, so another method, an added query or a missing
    /// protocol version gets the same 404 as an empty or absent line.
    /// </summary>
    [Theory]
    [InlineData("GET /api/json/utc/now HTTP/1.1", "200 OK")]
    [InlineData("POST /api/json/utc/now HTTP/1.1", "404 Not Found")]
    [InlineData("GET /api/json/utc/now?x=1 HTTP/1.1", "404 Not Found")]
    [InlineData("GET /api/json/utc/now", "404 Not Found")]
    [InlineData("", "404 Not Found")]
    [InlineData(null, "404 Not Found")]
    public void Only_a_get_of_the_clock_path_is_answered_with_the_time(string? requestLine, string status)
    {
        string reply = Encoding.ASCII.GetString(WorldClockEndpoint.Reply(requestLine, Noon));

        Assert.StartsWith("HTTP/1.1 " + status + "\r\n", reply, StringComparison.Ordinal);
        // A refusal must not carry the time in its body either.
        Assert.Equal(status == "200 OK", reply.Contains("currentDateTime", StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_request_line_longer_than_the_limit_is_refused_and_the_clock_keeps_serving()
    {
        using var clock = WorldClockEndpoint.Start("127.0.0.1", 0, () => Noon);
        using (var tcp = new TcpClient())
        {
            await tcp.ConnectAsync(IPAddress.Loopback, clock.Port);
            var stream = tcp.GetStream();
            // No line end is ever sent, so an answer can come only from the length limit, not from
            // a complete request line.
            await stream.WriteAsync(Encoding.ASCII.GetBytes("GET /" + new string('a', 10_000)));
            var buffer = new byte[64];
            // The time limit turns a server that waits for more input into a failure instead of a
            // hang.
            int read = await stream.ReadAsync(buffer).AsTask().WaitAsync(TimeSpan.FromSeconds(10));
            Assert.StartsWith("HTTP/1.1 404", Encoding.ASCII.GetString(buffer, 0, read), StringComparison.Ordinal);
        }

        using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(10) };
        // A second, ordinary request shows that the refused connection did not end the accept
        // loop.
        Assert.Equal(HttpStatusCode.OK, (await http.GetAsync($"http://127.0.0.1:{clock.Port}{WorldClockEndpoint.Path}")).StatusCode);
    }
}
