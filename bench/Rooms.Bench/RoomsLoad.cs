using System.Numerics;
using Rooms.Client;
using Rooms.Protocol;

namespace Rooms.Bench;

/// <summary>
/// Game clients on the room service: each creates or joins its room, makes one network object and streams
/// at the client's send rate, plus remote calls to the others.
/// </summary>
internal sealed class RoomsLoad : ILoad
{
    private readonly List<(RoomsClient Client, BenchHost Host)> _clients = [];
    private readonly double[] _nextCall;
    private readonly LoadSlice _slice;

    public RoomsLoad(LoadSlice slice)
    {
        _slice = slice;
        for (var room = slice.FirstRoom; room < slice.FirstRoom + slice.Rooms; room++)
        {
            for (var seat = 0; seat < slice.Players; seat++)
            {
                var client = new RoomsClient(new RoomsClientSettings()) { NickName = $"r{room}p{seat}", GameVersion = "bench" };
                var host = new BenchHost(client, Streams, Calls);
                client.ViewHost = host;
                _clients.Add((client, host));
            }
        }

        _nextCall = new double[_clients.Count];
    }

    public LatencyHistogram Streams { get; } = new();

    public LatencyHistogram Calls { get; } = new();

    public bool Ready => _clients.TrueForAll(c => c.Client.InRoom && c.Client.CurrentRoom!.PlayerCount == _slice.Players && c.Host.Objects == _slice.Players);

    public void Pump(int thread, int threads, double now)
    {
        for (var index = thread; index < _clients.Count; index += threads)
        {
            var (client, host) = _clients[index];
            client.Service();
            var seat = index % _slice.Players;
            var creator = _clients[index - seat].Client;
            if (client.State == ClientState.Disconnected)
            {
                host.Forget();
                client.Connect(_slice.Address, _slice.Port);
            }
            else if (client.State == ClientState.ConnectedToMaster && (seat == 0 || creator.InRoom))
            {
                // Seat 0 makes the room; the others join by name once it exists (a refused join simply retries).
                var name = $"bench-{_slice.FirstRoom + index / _slice.Players}";
                if (seat == 0)
                {
                    client.CreateRoom(name, new RoomOptions { MaxPlayers = _slice.Players });
                }
                else
                {
                    client.JoinRoom(name);
                }
            }
            else if (host.Dog == 0 && client.InRoom && client.CurrentRoom!.PlayerCount == _slice.Players)
            {
                client.Instantiate("Game/Objects/Player", Vector3.Zero, Quaternion.Identity);
            }
            else if (host.Dog != 0 && _slice.CallsPerSecond > 0 && now >= _nextCall[index])
            {
                // Spread the calls so the whole population does not fire on the same tick.
                _nextCall[index] = _nextCall[index] == 0 ? now + Random.Shared.NextDouble() / _slice.CallsPerSecond : _nextCall[index] + 1.0 / _slice.CallsPerSecond;
                client.Rpc(host.Dog, "Bark", RpcTarget.Others, Timing.SystemClock.Instance.Now, 3.5f, seat);
            }
        }
    }

    public void Dispose()
    {
        foreach (var (client, _) in _clients)
        {
            client.Dispose();
        }
    }
}
