/*
 * Runs the static ServerTime against a local web server and checks the state, time, error text and
 * log that each kind of reply leaves behind. The constructor points ServerTime at the server, a
 * test chooses the reply, and FetchAndWait starts the fetch and steps the game until the callback
 * reports. The polling test skips that helper and drives IsSuccessfulOrFetch directly.
 * ServerTime's state is static, so the class sits in the "Engine" collection, whose tests xUnit
 * does not run in parallel.
 */
using Web;

namespace Game.Tests.Foundation.Services.Web;

[Collection("Engine")]
public sealed class ServerTimeTests : IDisposable
{
    private readonly HeadlessGame _game = new(new() { RecordSceneRequests = true });
    private readonly LocalWebServer _server = new();

    /// <summary>
    /// xUnit builds a new instance for each test, so this also replaces the address that an earlier
    /// test may have blanked.
    /// </summary>
    public ServerTimeTests() => ServerTime.BaseAddress = _server.BaseUrl;

    public void Dispose()
    {
        _server.Dispose();
        _game.Dispose();
    }

    /// <summary>
    /// The callback sets a nullable local, so null means "not reported yet" whatever state arrives.
    /// The reported state must also match the static one.
    /// </summary>
    private ServerTime.State FetchAndWait()
    {
        ServerTime.State? reported = null;
        ServerTime.Fetch(s => reported = s);
        _game.StepUntilReal(() => reported != null, "the server time reported", 20);
        Assert.Equal(ServerTime.state, reported);
        return reported!.Value;
    }

    [Fact]
    public void A_good_reply_gives_the_service_time_in_utc()
    {
        _server.Answer(200, "{\"$id\":\"1\",\"currentDateTime\":\"2026-03-14T09:26Z\",\"utcOffset\":\"00:00:00\"}");

        Assert.Equal(ServerTime.State.Success, FetchAndWait());

        Assert.True(ServerTime.IsSuccessful);
        // DateTime equality compares ticks and ignores Kind, so the kind needs its own assertion
        // below.
        Assert.Equal(new DateTime(2026, 3, 14, 9, 26, 0, DateTimeKind.Utc), ServerTime.Time);
        Assert.Equal(DateTimeKind.Utc, ServerTime.Time.Kind);
        Assert.Equal("/api/json/utc/now", Assert.Single(_server.Requests).path);
        Assert.True(_game.Logged("Server Time: Fetching..."));
    }

    /// <summary>
    /// In turn: no JSON, no time field, an unreadable time, an array where an object belongs, and a
    /// good body under status 503, which fails on its status alone.
    /// </summary>
    [Theory]
    [InlineData(200, "<html>the clock is resting</html>")]
    [InlineData(200, "{\"utcOffset\":\"00:00:00\"}")]
    [InlineData(200, "{\"currentDateTime\":\"teatime\"}")]
    [InlineData(200, "[\"2026-03-14T09:26Z\"]")]
    [InlineData(503, "{\"currentDateTime\":\"2026-03-14T09:26Z\"}")]
    public void A_reply_that_is_no_time_is_a_failure(int status, string body)
    {
        _server.Answer(status, body);

        Assert.Equal(ServerTime.State.Fail, FetchAndWait());

        Assert.False(ServerTime.IsSuccessful);
        Assert.NotEqual("", ServerTime.Error);
        Assert.Contains(_game.Warnings, w => w.StartsWith("Server Time Error: ", StringComparison.Ordinal));
    }

    [Fact]
    public void No_reply_is_a_failure()
    {
        _server.AnswerNothing();

        Assert.Equal(ServerTime.State.Fail, FetchAndWait());
        Assert.NotEqual("", ServerTime.Error);
    }

    [Fact]
    public void Without_a_service_address_nothing_is_asked_and_the_fetch_fails()
    {
        // The callback must still run without a request, or FetchAndWait would never see a state.
        ServerTime.BaseAddress = "";

        Assert.Equal(ServerTime.State.Fail, FetchAndWait());
        Assert.Empty(_server.Requests);
    }

    [Fact]
    public void Polling_starts_one_download_at_a_time_and_a_dirty_result_is_fetched_again()
    {
        _server.Answer(200, "{\"currentDateTime\":\"2026-03-14T09:26Z\"}");

        // The poll returns false and starts the download as a side effect, so IsDownloading is
        // true before a frame has been stepped.
        Assert.False(ServerTime.IsSuccessfulOrFetch());
        Assert.True(ServerTime.IsDownloading);
        Assert.False(ServerTime.IsSuccessfulOrFetch()); // still downloading: no second request
        _game.StepUntilReal(() => ServerTime.IsSuccessful, "the server time", 20);
        Assert.True(ServerTime.IsSuccessfulOrFetch());
        Assert.Single(_server.Requests);

        // SetDirty withdraws the success at once, and the next poll sends the second request.
        ServerTime.SetDirty();
        Assert.False(ServerTime.IsSuccessful);
        Assert.False(ServerTime.IsSuccessfulOrFetch());
        _game.StepUntilReal(() => ServerTime.IsSuccessful, "the server time", 20);
        Assert.Equal(2, _server.Requests.Count);
    }
}
