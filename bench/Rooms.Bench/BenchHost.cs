using Rooms.Client;
using Rooms.Timing;
using Rooms.Views;
using Rooms.Wire;

namespace Rooms.Bench;

/// <summary>
/// A client's game side in the benchmark: one dog that streams a timestamp, a sequence number and its water,
/// and receivers that turn the timestamps into relay latencies, taken at the moment the packet came off the
/// network (not when the pump got round to it). All clients of the benchmark run on one machine, so one clock serves all.
/// </summary>
internal sealed class BenchHost : IViewHost
{
    private readonly RoomsClient _client;
    private readonly LatencyHistogram _streams;
    private readonly LatencyHistogram _calls;
    private int _sequence;

    public BenchHost(RoomsClient client, LatencyHistogram streams, LatencyHistogram calls)
    {
        _client = client;
        _streams = streams;
        _calls = calls;
    }

    public int Dog { get; private set; }

    public int Objects { get; private set; }

    /// <summary>The client lost its room (a time-out on a loaded machine): it makes its dog again in the next one.</summary>
    public void Forget()
    {
        Dog = 0;
        Objects = 0;
    }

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
        if (args.Length > 0 && args[0] is double sent)
        {
            _calls.Add(_client.DispatchReceivedAt - sent);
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
        _streams.Add(_client.DispatchReceivedAt - stream.ReadDoubleValue());
    }

    public void OnOwnershipRequest(int viewId, Player requester)
    {
    }

    public void OnOwnershipChanged(int viewId, int newOwner, int previousOwner)
    {
    }
}
