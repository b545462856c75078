using System.Text;
using System.Text.Json;
using Engine;
using Net;

namespace Pawmead;

/// <summary>
/// Writes the round as this client saw it to a JSON file once the round has reached its end (--result),
/// then ends the process with 0: the room, whether this client was master, and every dog's seat, points,
/// trees and rank. A round left before its end (the room lost, back in the overworld) ends the process
/// with <see cref="FailedExitCode"/> and says why. Each state the round enters is logged with the room
/// time of the change, so whoever watches the output can tell how far the round got and when.
/// </summary>
internal sealed class RoundResultWriter : Component
{
    public const int FailedExitCode = 3;

    /// <summary>
    /// Real seconds between the end of the round and reading it: the points the other clients wrote in
    /// their tally reach this client's room by then, and then nothing changes any more.
    /// </summary>
    public const float SettleSeconds = 1f;

    [NonSerialized] private string _path = "";
    [NonSerialized] private GameState? _state;
    [NonSerialized] private bool _inRound;
    [NonSerialized] private double _writeAt = -1;
    [NonSerialized] private IntEvent? _stateEvent;
    [NonSerialized] private IntEvent.EventRaisedCB? _onState;

    [NonSerialized] private bool _online;

    /// <param name="online">The round was asked for online (--server, --host): one played offline for want of the server is no result.</param>
    public static void Install(string path, bool online)
    {
        var o = new SceneObject("RoundResult");
        DontDestroyOnLoad(o);
        var writer = o.AddComponent<RoundResultWriter>();
        writer._path = Path.GetFullPath(path);
        writer._online = online;
    }

    /// <summary>
    /// The run ended (its frames ran out, Ctrl+C) before the game asked to exit: the round has not ended, and
    /// there is no result. Returns the exit code.
    /// </summary>
    public static int RunEndedFirst(int? frames)
    {
        Fail(frames is int n ? $"the run's {n} frames ran out before the round ended" : "the run was stopped before the round ended");
        return FailedExitCode;
    }

    protected override void Update()
    {
        if (GameExit.Code != null) return;
        var hub = Treasury.Get;
        var match = GameManager.Instance;
        if (hub != null && _stateEvent == null && hub.gameStateChangedEvent != null)
        {
            // Heard as it happens, not at this component's next update: the log tells when each phase began.
            _stateEvent = hub.gameStateChangedEvent;
            _onState ??= OnStateChanged;
            _stateEvent.RegisterListener(_onState);
        }
        bool playing = hub != null && match != null && Network.InRoom;
        if (_online && Launcher.Instance is { serverUnreachable: true })
        {
            Fail("the round was asked for online, but the room server could not be reached and the game went offline");
            return;
        }

        if (_writeAt < 0)
        {
            if (_inRound && !playing) Fail("the round was left before its end (the room or the round scene is gone)");
            else if (_state == GameState.EndOfRound) _writeAt = Time.realtimeSinceStartupAsDouble + SettleSeconds;
            return;
        }
        if (Time.realtimeSinceStartupAsDouble < _writeAt) return;
        if (!playing)
        {
            Fail("the room was lost while the round's end settled");
            return;
        }
        Write(match!);
    }

    protected override void OnDestroy()
    {
        if (_stateEvent != null && _onState != null) _stateEvent.UnregisterListener(_onState);
    }

    private void OnStateChanged(int value)
    {
        var match = GameManager.Instance;
        if (match == null || !Network.InRoom) return;
        var state = (GameState)value;
        _state = state;
        if (state != GameState.WaitingForPlayers) _inRound = true;
        var dog = match.localHumanDog;
        var id = dog != null ? dog.GetComponent<PlayerControl>()?.Id ?? -1 : -1;
        EngineLog.Info($"Round result: {state} at room time {Network.Time:F1} in room '{Network.CurrentRoom?.Name}', local dog {id}, master {Network.IsMasterClient}");
    }

    private void Write(GameManager match)
    {
        try
        {
            var temporary = _path + ".part";
            File.WriteAllText(temporary, Json(match), new UTF8Encoding(false));
            File.Move(temporary, _path, overwrite: true);
            EngineLog.Info($"Round result: written to {_path}");
            GameExit.Request(0);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail($"the result could not be written to {_path}: {e.Message}");
        }
    }

    private static string Json(GameManager match)
    {
        var client = match.NetClient;
        var dogs = new List<PlayerControl>();
        foreach (var dog in GameManager.roomPlayers)
        {
            if (dog != null) dogs.Add(dog);
        }
        // Ranked first, then by seat: registration order differs from client to client.
        dogs.Sort((a, b) =>
        {
            int seatA = RoundSeats.SeatOf(client, a.Id), seatB = RoundSeats.SeatOf(client, b.Id);
            int byRank = RankOrder(RankHelpers.GetRankForPlayerNum(seatA)).CompareTo(RankOrder(RankHelpers.GetRankForPlayerNum(seatB)));
            return byRank != 0 ? byRank : seatA.CompareTo(seatB);
        });

        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteString("room", client.CurrentRoom?.Name ?? "");
            json.WriteBoolean("offline", client.OfflineMode);
            json.WriteBoolean("master", client.IsMasterClient);
            var local = match.localHumanDog;
            json.WriteNumber("localDog", local != null ? local.GetComponent<PlayerControl>()?.Id ?? -1 : -1);
            json.WriteNumber("roomTime", Math.Round(client.Time, 2));
            json.WriteStartArray("dogs");
            foreach (var dog in dogs)
            {
                int seat = RoundSeats.SeatOf(client, dog.Id);
                json.WriteStartObject();
                json.WriteNumber("id", dog.Id);
                json.WriteNumber("seat", seat);
                json.WriteString("name", dog.NickName);
                json.WriteBoolean("bot", dog.IsBot());
                json.WriteNumber("points", RoundSeats.PointsOf(client, dog.Id));
                json.WriteNumber("trees", RoundSeats.TreesOf(client, seat));
                json.WriteNumber("rank", RankHelpers.GetRankForPlayerNum(seat));
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    // A dog without a place (-1) goes after every ranked one.
    private static int RankOrder(int rank) => rank < 1 ? int.MaxValue : rank;

    private static void Fail(string why)
    {
        Log.Error($"Round result: {why}");
        Console.Error.WriteLine($"Pawmead: no round result: {why}.");
        GameExit.Request(FailedExitCode);
    }
}
