using Rooms.Client;
using Rooms.Timing;
using Rooms.Views;
using Rooms.Wire;

namespace Rooms.Bench;

/// <summary>
/// A client's game side in the benchmark: one dog that streams a timestamp, a sequence number and its water,
/// and receivers that turn the timestamps into relay latencies. Every client lives in this process, so one clock serves all.
/// </summary>
internal sealed class BenchHost : IViewHost
{
    private readonly RoomsClient _client;
    private readonly LatencyLog _log;
    private int _sequence;

    public BenchHost(RoomsClient client, LatencyLog log)
    {
        _client = client;
        _log = log;
    }

    public int Dog { get; private set; }

    public int Objects { get; private set; }

    public void OnInstantiate(InstantiateInfo info)
    {
        Objects++;
        _client.ConfigureView(info.ViewIds[0], new ViewSettings(Stream: StreamMode.EverySend));
        if (info.IsLocal)
        {
            Dog = info.ViewIds[0];
        }
    }

    public void OnDestroy(int rootViewId) => Objects--;

    public void OnRemoteCall(int viewId, string method, object?[] args, CallInfo info)
    {
        if (_log.Recording && args.Length > 0 && args[0] is double sent)
        {
            _log.Calls.Add(SystemClock.Instance.Now - sent);
        }
    }

    public bool OnWriteStream(int viewId, WireWriter stream)
    {
        stream.WriteValue(SystemClock.Instance.Now);
        stream.WriteValue(++_sequence);
        stream.WriteValue(0.5f);
        stream.WriteValue(0f);
        return true;
    }

    public void OnReadStream(int viewId, WireReader stream, CallInfo info)
    {
        var sent = stream.ReadDoubleValue();
        if (_log.Recording)
        {
            _log.Streams.Add(SystemClock.Instance.Now - sent);
        }
    }

    public void OnOwnershipRequest(int viewId, Player requester)
    {
    }

    public void OnOwnershipChanged(int viewId, int newOwner, int previousOwner)
    {
    }
}
