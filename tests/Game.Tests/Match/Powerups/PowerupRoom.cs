using System.Numerics;
using Net;
using Rooms.Timing;
using Rooms.Wire;

namespace Game.Tests.Match.Powerups;

/// <summary>
/// Dogs from the real template with their powerup slots: in an offline room whose network clock moves only when
/// the test says so (<see cref="Pass"/>), or between clients on the game's room server. Dogs stand where they are
/// put (bodies off) and play on their seat's own values.
/// </summary>
internal sealed class PowerupRoom(HeadlessGame game)
{
    /// <summary>The game for these dogs: the hub in the casual mode with no local player yet, and a room server when asked.</summary>
    public static HeadlessGameOptions Options(bool withServer = false) => HeadlessGameOptions.Clients with
    {
        Server = withServer,
        Mode = GameModeData.GameMode.Casual,
        NoLocalPlayer = true,
    };

    public ManualClock Clock { get; } = new(100);

    /// <summary>One client in an offline room on the manual clock.</summary>
    public NetClient Offline() => game.OfflineClient(Clock);

    /// <summary>A dog of the client on a seat, standing at the point.</summary>
    public PlayerControl Dog(NetClient client, int seat, Vector3 at, bool roomObject = false)
    {
        var dog = game.Spawn(client, at, roomObject);
        Dogs.Freeze(dog, seat);
        Seat(client, dog, seat);
        return dog;
    }

    /// <summary>Clients a and b in room "park" on the game's server with a dog each (a's at the point, b's at the origin), both rooms knowing both seats.</summary>
    public TwoClientDogs TwoClients(Vector3 dogAAt)
    {
        var a = game.HostRoom("a", "park");
        var b = game.Join("b", "park");
        var dogA = Dog(a, 0, dogAAt);
        var dogB = Dog(b, 1, Vector3.Zero);
        var dogAOnB = Copy(b, dogA, 0);
        var dogBOnA = Copy(a, dogB, 1);
        game.StepUntilReal(() => RoundSeats.SeatOf(a, dogB.Id) == 1 && RoundSeats.SeatOf(b, dogA.Id) == 0, "both rooms know both seats");
        foreach (var dog in game.Hub.playerSet!.Items) dog.UpdateSeat();
        return new TwoClientDogs(a, b, dogA, dogB, dogAOnB, dogBOnA);
    }

    /// <summary>A client's copy of another client's dog, on the same seat's values.</summary>
    public PlayerControl Copy(NetClient client, PlayerControl dog, int seat) => game.FrozenCopy(client, dog, seat);

    /// <summary>Records the dog's seat in the room and lets the dog take it.</summary>
    public void Seat(NetClient client, PlayerControl dog, int seat)
    {
        var table = new PropertyTable { [CustomPropertyKeys.PlayerNum(dog.Id)] = seat };
        Dogs.MasterOf(client).CurrentRoom!.SetCustomProperties(table);
        game.StepUntilReal(() => client.CurrentRoom!.CustomProperties.ContainsKey(CustomPropertyKeys.PlayerNum(dog.Id)), "seat recorded");
        dog.UpdateSeat();
    }

    /// <summary>Game time and the network clock pass together, in whole frames.</summary>
    public void Pass(double seconds)
    {
        int frames = (int)Math.Ceiling(seconds * 60.0);
        for (int i = 0; i < frames; i++)
        {
            Clock.Advance(1.0 / 60.0);
            game.Step(1f / 60f);
        }
    }

    /// <summary>Puts the dog and its visible model at the point at once (the model otherwise follows over frames).</summary>
    public static void Place(PlayerControl dog, Vector3 at)
    {
        dog.transform.position = at;
        if (dog.model != null) dog.model.transform.position = at;
    }

    public static PowerupControl Slot(PlayerControl dog) => dog.powerupControl!;

    /// <summary>A network object out of the round: destroyed, or hidden and off the network, kept for the next one.</summary>
    public static bool Gone(Engine.SceneObject? root) =>
        root == null || (!root.activeInHierarchy && root.GetComponent<NetworkView>() is not { IsOnNetwork: true });

    public static bool Gone(Engine.Component? part) => part == null || Gone(part.sceneObject);
}
