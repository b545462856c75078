/*
 * Plays two or three clients against one room server inside a single process and checks that what
 * one does reaches the others. Clients enter a room through HostRoom and Join, act through views,
 * and the test steps frames until the effect shows on the other side. The objects of all clients
 * live in the same engine, so Dogs sorts them by the client of their view. Tree and NoticeLogFor
 * build objects by hand and register their scene views, which must be done on each client that
 * takes part.
 */
using System.Numerics;
using Engine;
using Net;
using Rooms.Wire;

namespace Game.Tests.Match.Net;

/// <summary>Objects, calls, streams, ownership and notices between two game clients on a real server.</summary>
[Collection("Engine")]
public sealed class NetworkObjectTests : IDisposable
{
    private readonly HeadlessGame _game = NetTestContent.NewGame();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Finds one client's dogs among the objects of all clients. The collar has a view of its own
    /// but no Legs, so a dog is counted once and not twice.
    /// </summary>
    private static List<SceneObject> Dogs(NetClient client)
    {
        var dogs = new List<SceneObject>();
        foreach (var view in EngineObject.FindObjectsByType<NetworkView>())
        {
            if (view.Client == client && view.GetComponent<Legs>() != null)
            {
                dogs.Add(view.sceneObject);
            }
        }

        return dogs;
    }

    [Fact]
    public void An_object_made_by_path_exists_on_both_clients_with_the_same_view_ids_until_its_owner_destroys_it()
    {
        var a = _game.HostRoom("a", "park");
        var b = _game.Join("b", "park");

        var mine = a.Instantiate(NetTestContent.DogPath, new Vector3(1, 0, 2), Quaternion.Identity, [7, "rex"])!;
        _game.StepUntilReal(() => Dogs(b).Count == 1, "b sees the dog");
        var theirs = Dogs(b)[0];

        var myViews = mine.GetComponentsInChildren<NetworkView>(true);
        var theirViews = theirs.GetComponentsInChildren<NetworkView>(true);
        // The root's view comes first and the collar's second, and both clients must agree on the
        // numbers, since calls and lookups go by view id.
        Assert.Equal([100001, 100002], Array.ConvertAll(myViews, v => v.ViewID));
        Assert.Equal([100001, 100002], Array.ConvertAll(theirViews, v => v.ViewID));
        Assert.Equal(new Vector3(1, 0, 2), theirs.transform.position);
        Assert.Equal([7, "rex"], theirViews[0].InstantiationData);
        Assert.True(myViews[0].IsMine && myViews[1].IsMine);
        Assert.False(theirViews[0].IsMine || theirViews[1].IsMine);
        Assert.Equal(a.LocalPlayer!.ActorNumber, theirViews[0].OwnerActorNr);
        Assert.Same(theirs, b.GetView(100001)!.sceneObject);

        // The owner streams the dog's water at every send.
        var water = mine.GetComponent<Water>()!;
        (water.seat, water.amount) = (2, 40.5f);
        // The seat is compared only after the amount has arrived, as nothing has reached b before
        // that.
        _game.StepUntilReal(() => theirs.GetComponent<Water>()!.amount == 40.5f, "b reads the water");
        Assert.Equal(2, theirs.GetComponent<Water>()!.seat);

        // A call on the child's view reaches the child's object, on every client.
        myViews[1].RPC("Ring", RpcTarget.All);
        // Waits for b's copy; a's own copy is checked afterwards, because All includes the sender.
        _game.StepUntilReal(() => theirs.GetComponentInChildren<Collar>()!.calls.Count == 1, "b's collar rings");
        Assert.Equal(["Ring()"], mine.GetComponentInChildren<Collar>()!.calls);

        // Client b does not own the dog, so its attempt is turned down and the object stays until
        // a destroys it.
        Assert.False(b.Destroy(theirs));
        Assert.True(a.Destroy(mine));
        _game.StepUntilReal(() => Dogs(b).Count == 0 && Dogs(a).Count == 0, "the dog is gone everywhere");
        Assert.Null(b.GetView(100001));
    }

    [Fact]
    public void A_late_joiner_gets_the_objects_and_buffered_calls_in_order_and_no_unbuffered_ones()
    {
        var a = _game.HostRoom("a", "park");
        var dog = a.Instantiate(NetTestContent.DogPath, Vector3.Zero, Quaternion.Identity)!.GetComponent<NetworkView>()!;
        // Leaves out the sender but is kept for later joiners, so a's HumanInput stays empty while
        // b's gets the call.
        dog.RPC("InitHuman", RpcTarget.OthersBuffered);
        dog.RPC("SetMaxSpeed", RpcTarget.AllBuffered, 3f);
        // Not buffered and sent while a is alone, so 9 must be missing from b's list, which reads
        // 3 and then 5.
        dog.RPC("SetMaxSpeed", RpcTarget.Others, 9f);
        dog.RPC("SetMaxSpeed", RpcTarget.AllBuffered, 5f);
        var bot = a.InstantiateRoomObject(NetTestContent.DogPath, Vector3.One, Quaternion.Identity)!.GetComponent<NetworkView>()!;
        // The int argument picks the SetTrick of Legs; Brain's method of that name wants a string.
        bot.RPC("SetTrick", RpcTarget.AllBuffered, 2);

        var b = _game.Join("b", "park");
        // The bot's call was sent last, so once it has arrived the earlier buffered calls should
        // be there too.
        _game.StepUntilReal(() => Dogs(b).Count == 2 && b.GetView(bot.ViewID)!.GetComponent<Legs>()!.calls.Count == 1, "b has the replay");

        var lateDog = b.GetView(dog.ViewID)!;
        Assert.Equal(["InitHuman()"], lateDog.GetComponent<HumanInput>()!.calls);
        Assert.True(lateDog.GetComponent<HumanInput>()!.enabled);
        Assert.Equal(["SetMaxSpeed(3)", "SetMaxSpeed(5)"], lateDog.GetComponent<Legs>()!.calls);
        Assert.Equal(["SetTrick(2)"], b.GetView(bot.ViewID)!.GetComponent<Legs>()!.calls);
        Assert.True(b.GetView(bot.ViewID)!.IsRoomView);
        Assert.Empty(dog.GetComponent<HumanInput>()!.calls);
    }

    [Fact]
    public void A_tree_passes_to_whoever_its_holder_grants_and_its_fill_streams_from_the_holder()
    {
        var a = _game.HostRoom("a", "park");
        var b = _game.Join("b", "park");
        // b's join returns before a has heard of b; the tree's log on a is to hear only the hand-over.
        _game.StepUntilReal(() => a.CurrentRoom!.PlayerCount == 2, "a sees b in the room");
        var (treeA, logA) = Tree(a);
        var (treeB, logB) = Tree(b);
        // Client a is the master and holds the tree for the room, so its log is the one that has
        // to grant the request.
        logA.grantRequests = true;

        // The room holds the tree, so the master streams it; nothing is sent while the fill is unchanged.
        Assert.True(treeA.GetComponent<NetworkView>()!.IsMine);
        treeA.fill = 30;
        treeA.dirty = true;
        _game.StepUntilReal(() => treeB.fill == 30, "b reads the master's fill");
        Assert.False(treeB.GetComponent<NetworkView>()!.IsMine);
        // The fill changes but dirty is not set, so b must still read 30 after the wait.
        treeA.fill = 40;
        _game.StepFor(TimeSpan.FromMilliseconds(300));
        Assert.Equal(30, treeB.fill);

        treeB.GetComponent<NetworkView>()!.RequestOwnership();
        string passed = $"owner of {NetTestContent.TreeViewId} now b";
        // Both logs are awaited as well as the ownership, because the notices may reach the two
        // clients in different frames.
        _game.StepUntilReal(() => treeB.GetComponent<NetworkView>()!.IsMine && logA.notices.Contains(passed) && logB.notices.Contains(passed), "b holds the tree, and both know");
        // The holder hears the request and then the hand-over; b hears only the hand-over.
        Assert.Equal([$"request {NetTestContent.TreeViewId} by b", passed], logA.notices);
        Assert.Equal([passed], logB.notices);
        Assert.False(treeA.GetComponent<NetworkView>()!.IsMine);

        // The direction is now reversed: b streams and a reads.
        treeB.fill = 55;
        treeB.dirty = true;
        _game.StepUntilReal(() => treeA.fill == 55, "a reads b's fill");
    }

    [Fact]
    public void Components_hear_players_come_and_go_the_master_change_and_property_updates()
    {
        var a = _game.HostRoom("a", "park");
        var listenerA = NoticeLogFor(a);
        var b = _game.Join("b", "park");
        var listenerB = NoticeLogFor(b);
        _game.StepUntilReal(() => listenerA.notices.Contains("entered b"), "a hears b enter");

        b.CurrentRoom!.SetCustomProperties(new PropertyTable { ["Points;200001;"] = 12 });
        _game.StepUntilReal(() => listenerA.notices.Contains("property Points;200001;=12"), "a hears b's points");

        a.LeaveRoom();
        // When the master leaves, b should hear of the departure and of its own promotion; the
        // order of the two is left open.
        _game.StepUntilReal(() => listenerB.notices.Contains("left a") && listenerB.notices.Contains("master b"), "b hears a leave and takes over");
        Assert.True(b.IsMasterClient);

        // A listener that is switched off hears nothing more.
        listenerB.enabled = false;
        var c = _game.Join("c", "park");
        // Join returns once c itself is in the room, so extra frames give the notice time to reach
        // b if it were going to be heard.
        _game.StepFor(TimeSpan.FromMilliseconds(200));
        Assert.DoesNotContain("entered c", listenerB.notices);
    }

    /// <summary>
    /// Builds one client's copy of the tree. Both copies use the same scene view id, which is what
    /// links them across the network.
    /// </summary>
    private static (TreeFill Fill, NoticeLog Log) Tree(NetClient client)
    {
        var o = new SceneObject($"Tree of {client.NickName}");
        var view = o.AddComponent<NetworkView>();
        view.sceneViewId = NetTestContent.TreeViewId;
        view.ownershipTransfer = OwnershipOption.Request;
        view.synchronization = StreamMode.OnChange;
        var fill = o.AddComponent<TreeFill>();
        view.observedComponents.Add(fill);
        Assert.True(client.RegisterSceneView(view));
        return (fill, NoticeLogFor(client, o));
    }

    /// <summary>
    /// Adds a log to the given object, whose view must already be registered, or makes a new object
    /// with a view of its own when none is given.
    /// </summary>
    private static NoticeLog NoticeLogFor(NetClient client, SceneObject? on = null)
    {
        // Switched on only once the object's view is on the client, so the listener hears that client.
        var o = on ?? new SceneObject($"Listener of {client.NickName}");
        o.SetActive(false);
        var log = o.AddComponent<NoticeLog>();
        if (on is null)
        {
            var view = o.AddComponent<NetworkView>();
            // The first letter of the nick name keeps the ids apart: a gives 90 + 97 = 187 and b
            // gives 188. The name must not be empty, and two listeners in one test need different
            // first letters.
            view.sceneViewId = 90 + client.NickName[0];
            Assert.True(client.RegisterSceneView(view));
        }

        o.SetActive(true);
        return log;
    }
}
