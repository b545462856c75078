using System.Numerics;
using Engine;
using Net;

namespace Game.Tests.Support;

/// <summary>Dogs from the real "Game/Objects/Player" template on clients of a <see cref="HeadlessGame"/>.</summary>
public static class Dogs
{
    /// <summary>A dog of the client at the point, two frames on so that it has started.</summary>
    public static PlayerControl Spawn(this HeadlessGame game, NetClient client, Vector3 at, bool roomObject = false)
    {
        var o = roomObject
            ? client.InstantiateRoomObject(NetworkPaths.Player, at, Quaternion.Identity)
            : client.Instantiate(NetworkPaths.Player, at, Quaternion.Identity);
        Assert.NotNull(o);
        var dog = o!.GetComponent<PlayerControl>()!;
        game.StepFrames(2);
        return dog;
    }

    /// <summary>The copy of a dog that another client holds.</summary>
    public static PlayerControl CopyOn(this HeadlessGame game, NetClient client, PlayerControl dog)
    {
        game.StepUntilReal(() => client.GetView(dog.Id) != null, $"dog {dog.Id} reaches {client}");
        return client.GetView(dog.Id)!.GetComponent<PlayerControl>()!;
    }

    /// <summary>A dog that stands where it is put (its body off, so that nothing falls) and plays on its seat's own values.</summary>
    public static void Freeze(PlayerControl dog, int seat)
    {
        dog.rigidbody!.enabled = false;
        dog.values = Resources.Load<PlayerValues>(PlayerValuesAssets.SeatPath(seat)!);
    }

    /// <summary>Another client's copy of a dog, frozen and on the same seat's values.</summary>
    public static PlayerControl FrozenCopy(this HeadlessGame game, NetClient client, PlayerControl dog, int seat)
    {
        var copy = game.CopyOn(client, dog);
        Freeze(copy, seat);
        return copy;
    }

    /// <summary>Records the seats in the client's room; the dogs take them when they next look.</summary>
    public static void RecordSeats(NetClient client, params (PlayerControl Dog, int Seat)[] seats)
    {
        var table = new Rooms.Wire.PropertyTable();
        foreach (var (dog, seat) in seats) table[CustomPropertyKeys.PlayerNum(dog.Id)] = seat;
        MasterOf(client).CurrentRoom!.SetCustomProperties(table);
    }

    /// <summary>
    /// The master of the client's room (the client itself offline or as master): seats are the master's to
    /// write, as in a round, and every client refuses them from anybody else.
    /// </summary>
    public static NetClient MasterOf(NetClient client)
    {
        var room = client.CurrentRoom!.Name;
        return NetClient.All.FirstOrDefault(c => c.IsMasterClient && c.CurrentRoom?.Name == room) ?? client;
    }

    public static string AnimationOf(PlayerControl dog)
    {
        var animator = dog.animationControl!.Animator!;
        return animator.GetCurrentAnimatorStateInfo(0).name;
    }
}
