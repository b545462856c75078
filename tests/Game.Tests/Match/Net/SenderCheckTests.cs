/*
 * Tests the checks a client makes on calls and objects that reach it from another client, with a
 * master and a guest joined through a server. That something was dropped cannot be waited for
 * directly, so a test waits for the warning, or sends an acceptable call or object after the
 * refused one and waits for that. Once it is there, the refused one has been dealt with, and the
 * records must show no trace of it.
 */
using System.Numerics;
using Engine;
using Net;

namespace Game.Tests.Match.Net;

/// <summary>
/// What a receiver refuses from another client: calls the catalogue does not let that client send,
/// numbers that are not finite, and objects of templates not on the allow-list.
/// </summary>
[Collection("Engine")]
public sealed class SenderCheckTests : IDisposable
{
    /// <summary>
    /// Registered as a template in the last test only, and absent from the allow-list.
    /// </summary>
    private const string RoguePath = "NetTests/Rogue";

    private readonly HeadlessGame _game = NetTestContent.NewGame();
    private readonly NetClient _master;
    private readonly NetClient _guest;

    public SenderCheckTests()
    {
        // The order fixes the numbers used below: the host becomes player 1, whose first object
        // gets view ID 100001, and the guest becomes player 2.
        _master = _game.HostRoom("master", "park");
        _guest = _game.Join("guest", "park");
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Gives each client its own view under one shared ID, so that a call sent on either view
    /// arrives at the other.
    /// </summary>
    private (NetworkView Master, NetworkView Guest) MatchViews() => (
        NetTestContent.SceneView(_master, "Match", NetTestContent.MatchViewId),
        NetTestContent.SceneView(_guest, "Match", NetTestContent.MatchViewId));

    [Fact]
    public void Only_the_master_starts_the_spawning()
    {
        var (onMaster, onGuest) = MatchViews();
        // A clock on each side records the calls that get through to it.
        onMaster.sceneObject.AddComponent<MatchClock>();
        onGuest.sceneObject.AddComponent<MatchClock>();

        // The sender is not stopped: the refusal happens on the receiving master. Different
        // values, 1 here and 2 below, tell the guest's call from the master's, and the Others
        // target keeps a sender's own clock empty.
        onGuest.RPC(RemoteCalls.StartSpawning, RpcTarget.Others, 1.0);
        _game.StepUntilReal(() => _game.LoggedContaining(LogLevel.Warning,
            $"'StartSpawning' on view {NetTestContent.MatchViewId} from player {_guest.LocalPlayer!.ActorNumber}, who is not the master; dropped"),
            "the master refuses the guest's call");
        Assert.Empty(onMaster.GetComponent<MatchClock>()!.calls);

        onMaster.RPC(RemoteCalls.StartSpawning, RpcTarget.Others, 2.0);
        _game.StepUntilReal(() => onGuest.GetComponent<MatchClock>()!.calls.Count == 1, "the guest hears the master");
        Assert.Equal(["StartSpawning(2)"], onGuest.GetComponent<MatchClock>()!.calls);
    }

    [Fact]
    public void Only_a_dogs_controller_moves_it_while_anybody_may_hit_it_with_a_powerup()
    {
        var mine = _master.Instantiate(NetTestContent.DogPath, Vector3.Zero, Quaternion.Identity)!;
        _game.StepUntilReal(() => _guest.GetView(100001) is not null, "the guest sees the dog");
        var theirs = _guest.GetView(100001)!;

        // The refused move goes first. When the powerup sent after it has arrived, the move has
        // been judged too, so a list holding just the powerup shows that it was dropped.
        theirs.RPC(RemoteCalls.SetPosition, RpcTarget.Others, new Vector3(9, 0, 0), 0f, 0f, 0f);
        theirs.RPC(RemoteCalls.PlayerEffectedByPowerup, RpcTarget.Others, 1, 3);
        _game.StepUntilReal(() => mine.GetComponent<Legs>()!.calls.Count == 1, "the powerup reaches the dog's controller");

        Assert.Equal(["PlayerEffectedByPowerup(1, 3)"], mine.GetComponent<Legs>()!.calls);
        Assert.True(_game.LoggedContaining(LogLevel.Warning, "'SetPosition' on view 100001 from player 2, who does not control it (player 1 does); dropped"));

        // The controller's own move goes through.
        mine.GetComponent<NetworkView>()!.RPC(RemoteCalls.SetPosition, RpcTarget.Others, new Vector3(4, 0, 0), 5f, 0f, 0f);
        // The guest's own calls went to the others only, so its copy of the dog has recorded
        // nothing before this move.
        _game.StepUntilReal(() => theirs.GetComponent<Legs>()!.calls.Count == 1, "the guest sees the move");
        Assert.Equal(["SetPosition(4, 5)"], theirs.GetComponent<Legs>()!.calls);
    }

    /// <summary>
    /// Puts the bad number in each place it can hide: inside a vector, in a later plain float after
    /// valid arguments, and in a double sent where one handler takes a float. NaN and both
    /// infinities occur.
    /// </summary>
    public static TheoryData<string, object[]> NonFinite => new()
    {
        { RemoteCalls.SetPosition, [new Vector3(float.NaN, 0, 0), 0f, 0f, 0f] },
        { RemoteCalls.SetPosition, [Vector3.Zero, 0f, float.PositiveInfinity, 0f] },
        { RemoteCalls.SetMaxSpeed, [float.NaN] },
        { RemoteCalls.SetMaxSpeed, [double.NegativeInfinity] },
    };

    [Theory]
    [MemberData(nameof(NonFinite))]
    public void A_call_from_the_controller_with_a_number_that_is_not_finite_is_dropped(string call, object[] args)
    {
        var mine = _master.Instantiate(NetTestContent.DogPath, Vector3.Zero, Quaternion.Identity)!.GetComponent<NetworkView>()!;
        _game.StepUntilReal(() => _guest.GetView(100001) is not null, "the guest sees the dog");
        var theirs = _guest.GetView(100001)!;

        // The master controls this dog and may send the call, so the number is the only ground for
        // dropping it.
        mine.RPC(call, RpcTarget.Others, args);
        // A harmless call as a marker: its arrival shows that the one before it has been handled.
        mine.RPC("SetTrick", RpcTarget.Others, 1);
        _game.StepUntilReal(() => theirs.GetComponent<Legs>()!.calls.Count == 1, "the call after it arrives");

        Assert.Equal(["SetTrick(1)"], theirs.GetComponent<Legs>()!.calls);
        // The brain has a SetMaxSpeed handler of its own, so the legs' record alone would not
        // prove the call was dropped for the whole object.
        Assert.Empty(theirs.GetComponent<Brain>()!.calls.FindAll(c => c.StartsWith("SetMaxSpeed", StringComparison.Ordinal)));
        Assert.True(_game.LoggedContaining(LogLevel.Warning, $"'{call}' on view 100001 from player 1 has a non-finite argument"));
    }

    [Fact]
    public void An_object_of_a_template_not_on_the_list_is_not_built_by_the_receiver()
    {
        // Both clients run in one process and share the registered templates, so the master could
        // load this one. Its refusal therefore comes from the list and not from a missing
        // template.
        Resources.RegisterTemplate(RoguePath, () =>
        {
            var rogue = new SceneObject("Rogue");
            rogue.AddComponent<NetworkView>();
            rogue.AddComponent<Collar>();
            return rogue;
        });

        // A player object may only be a dog, whatever else is allowed as a room object.
        Assert.False(NetworkObjectAllowList.Accepts(NetworkPaths.BoneSpawner, roomObject: false));
        Assert.True(NetworkObjectAllowList.Accepts(NetworkPaths.BoneSpawner, roomObject: true));

        Assert.Null(_guest.Instantiate(RoguePath, Vector3.Zero, Quaternion.Identity));
        // An allowed object sent after the rogue, to mark the point at which the master has dealt
        // with both.
        var dog = _guest.Instantiate(NetTestContent.DogPath, Vector3.Zero, Quaternion.Identity)!.GetComponent<NetworkView>()!;
        _game.StepUntilReal(() => _master.GetView(dog.ViewID) is not null, "the master builds the dog after it");

        // The ID just before the dog's is the one the rogue would hold.
        Assert.Null(_master.GetView(dog.ViewID - 1));
        Assert.True(_game.LoggedContaining(LogLevel.Warning, $"player {_guest.LocalPlayer!.ActorNumber} created '{RoguePath}' as a player object"));
    }
}
