using System.Globalization;
using System.Text.Json;
using Engine;

namespace Web;

/// <summary>
/// The time of a world-clock service, so that the daily rewards need not trust the machine's clock. Polled: a
/// caller fetches and reads <see cref="state"/>, and <see cref="Time"/> is valid exactly when the state is
/// <see cref="State.Success"/>. A reply that is no time (an error page, a body without a readable date) is a failure.
/// </summary>
public static class ServerTime
{
    public enum State
    {
        None = 0,
        Downloading = 1,
        Success = 2,
        Fail = 3,
    }

    public const string EndpointPath = "/api/json/utc/now";

    /// <summary>How long a request may take before it counts as failed.</summary>
    public static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(10);

    /// <summary>Setting: the world-clock service's base address; empty means no service, and every fetch fails.</summary>
    public static string BaseAddress { get; set; } = "";

    public static State state { get; private set; }
    public static DateTime Time { get; private set; }
    public static string Error { get; private set; } = "";

    public static bool IsDownloading => state == State.Downloading;
    public static bool IsSuccessful => state == State.Success;

    static ServerTime() => EngineHost.RegisterReset(() =>
    {
        BaseAddress = "";
        state = State.None;
        Time = default;
        Error = "";
    });

    /// <summary>Starts a download; <paramref name="onComplete"/> gets the final state on the main thread.</summary>
    public static void Fetch(Action<State>? onComplete = null) => MainThreadFlow.Start(() => Run(onComplete));

    /// <summary>True after a success; otherwise starts a fetch unless one is running, and is false.</summary>
    public static bool IsSuccessfulOrFetch()
    {
        if (state == State.Success) return true;
        if (state != State.Downloading) Fetch();
        return false;
    }

    /// <summary>Forgets the last result, so callers fetch again.</summary>
    public static void SetDirty() => state = State.None;

    private static async Task Run(Action<State>? onComplete)
    {
        try
        {
            await Download();
            onComplete?.Invoke(state);
        }
        catch (Exception e)
        {
            Log.Error("Server Time: " + e);
        }
    }

    private static async Task Download()
    {
        Log.Out("Server Time: Fetching...");
        state = State.Downloading;
        var baseAddress = BaseAddress.Trim().TrimEnd('/');
        if (baseAddress.Length == 0)
        {
            // Answer between frames all the same, as a request would.
            await Task.Yield();
            OnFailure("no world-clock service is set");
            return;
        }

        var result = await Platform.Services.Http.GetAsync(baseAddress + EndpointPath, RequestTimeout);
        if (!result.Ok)
        {
            OnFailure(result.Error ?? $"HTTP {result.StatusCode}");
            return;
        }
        if (!TryParse(result.Body, out var time, out var problem))
        {
            OnFailure(problem);
            return;
        }
        state = State.Success;
        Time = time;
        Log.Out(string.Format(CultureInfo.InvariantCulture, "Server Time: {0}", time));
    }

    private static void OnFailure(string error)
    {
        state = State.Fail;
        Error = error;
        Log.Warning("Server Time Error: " + error);
    }

    /// <summary>Reads "currentDateTime" of the reply as a UTC date and time.</summary>
    internal static bool TryParse(string body, out DateTime time, out string problem)
    {
        time = default;
        try
        {
            using var doc = JsonDocument.Parse(body);
            if (doc.RootElement.ValueKind != JsonValueKind.Object
                || !doc.RootElement.TryGetProperty("currentDateTime", out var member)
                || member.ValueKind != JsonValueKind.String)
            {
                problem = "the reply has no currentDateTime";
                return false;
            }
            if (!DateTime.TryParse(member.GetString(), CultureInfo.InvariantCulture,
                    DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out time))
            {
                problem = "the reply's currentDateTime is no date: " + member.GetString();
                return false;
            }
            problem = "";
            return true;
        }
        catch (JsonException e)
        {
            problem = "the reply is not JSON: " + e.Message;
            return false;
        }
    }
}
