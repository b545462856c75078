using System.Numerics;
using Engine;
using Game.Tests.Match.Net;
using Net;
using Rooms.Client;
using Rooms.Wire;

namespace Game.Tests.Match.Powerups;

/// <summary>
/// Dogs from the real template with their powerup slots, in an offline room whose network clock moves
/// only when the test says so, or between clients on a real room server in one process. Dogs stand
/// where they are put (bodies off) and play on their seat's own values.
/// </summary>
internal sealed class PowerupGame : IDisposable
{
    public PowerupGame(bool withServer = false)
    {
        Net = new NetGame(withServer);
        Hub.currentGameMode!.Value = Hub.casualGameMode;
        Hub.localPlayerNumber.m_variable!.SetValue(-1);
        Hub.localPlayerNetworkViewID.m_variable!.SetValue(-1);
    }

    public NetGame Net { get; }

    public Treasury Hub => Net.Hub;

    public Rooms.Timing.ManualClock Clock { get; } = new(100);

    public bool Logged(LogLevel level, string text) => Net.Logged(level, text);

    /// <summary>One client in an offline room on the manual clock.</summary>
    public NetClient Offline()
    {
        var client = new NetClient(null, Clock) { NickName = "solo", OfflineMode = true };
        Net.StepUntil(() => client.IsConnectedAndReady, "offline connection");
        Assert.True(client.CreateRoom("offline-room"));
        Net.StepUntil(() => client.InRoom, "offline room");
        return client;
    }

    /// <summary>A dog of the client on a seat, standing at the point.</summary>
    public PlayerControl Dog(NetClient client, int seat, Vector3 at, bool roomObject = false)
    {
        var o = roomObject
            ? client.InstantiateRoomObject(NetworkPaths.Player, at, Quaternion.Identity)
            : client.Instantiate(NetworkPaths.Player, at, Quaternion.Identity);
        var dog = o!.GetComponent<PlayerControl>()!;
        Step(2);
        Freeze(dog, seat);
        Seat(client, dog, seat);
        return dog;
    }

    /// <summary>A client's copy of another client's dog, on the same seat's values.</summary>
    public PlayerControl Copy(NetClient client, PlayerControl dog, int seat)
    {
        Net.StepUntil(() => client.GetView(dog.Id) != null, $"dog {dog.Id} reaches {client}");
        var copy = client.GetView(dog.Id)!.GetComponent<PlayerControl>()!;
        Freeze(copy, seat);
        return copy;
    }

    public void Seat(NetClient client, PlayerControl dog, int seat)
    {
        var table = new PropertyTable { [CustomPropertyKeys.PlayerNum(dog.Id)] = seat };
        client.CurrentRoom!.SetCustomProperties(table);
        Net.StepUntil(() => client.CurrentRoom!.CustomProperties.ContainsKey(CustomPropertyKeys.PlayerNum(dog.Id)), "seat recorded");
        dog.UpdateSeat();
    }

    private static void Freeze(PlayerControl dog, int seat)
    {
        dog.rigidbody!.enabled = false;
        dog.values = Resources.Load<PlayerValues>(PlayerValuesAssets.SeatPath(seat)!);
    }

    /// <summary>Puts the dog and its visible model at the point at once (the model otherwise follows over frames).</summary>
    public static void Place(PlayerControl dog, Vector3 at)
    {
        dog.transform.position = at;
        if (dog.model != null) dog.model.transform.position = at;
    }

    public static PowerupControl Slot(PlayerControl dog) => dog.powerupControl!;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Net.Host.Step(1f / 60f);
    }

    /// <summary>Game time and the network clock pass together.</summary>
    public void Pass(double seconds)
    {
        int frames = (int)Math.Ceiling(seconds * 60.0);
        for (int i = 0; i < frames; i++)
        {
            Clock.Advance(1.0 / 60.0);
            Net.Host.Step(1f / 60f);
        }
    }

    public void SetState(GameState state)
    {
        Hub.gameState.m_variable!.SetValue((int)state);
        Hub.gameStateChangedEvent!.Raise((int)state);
    }

    public void Dispose() => Net.Dispose();
}
