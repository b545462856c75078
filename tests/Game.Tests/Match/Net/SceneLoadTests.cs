/*
 * Tests what becomes of room calls, scene views and ready-made poos around LoadLevel. LoadLevel
 * pauses the client's message queue, and the scenes are in place after the next game step, which
 * also lets the held calls through. The first test needs a host and a joined client; the other two
 * load the same scene twice on one offline client and compare what each load left behind.
 */
using System.Numerics;
using Engine;
using Net;

namespace Game.Tests.Match.Net;

/// <summary>Room traffic waits while a round scene loads, then reaches the scene's own views.</summary>
[Collection("Engine")]
public sealed class SceneLoadTests : IDisposable
{
    private readonly HeadlessGame _game = NetTestContent.NewGame();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Calls_that_arrive_while_the_round_scene_and_its_park_load_wait_for_them_and_reach_their_views()
    {
        var a = _game.HostRoom("a", "park");
        var b = _game.Join("b", "park");
        b.ClaimsSceneViews = true;
        // Client a never loads the round scene. Its two views carry the IDs that b's scene objects
        // will come with, and a call finds its view on the other side by that ID.
        var matchA = NetTestContent.SceneView(a, "Match", NetTestContent.MatchViewId);
        var treeA = NetTestContent.SceneView(a, "Tree", NetTestContent.TreeViewId);

        b.LoadLevel(NetTestContent.RoundWithParkScene);
        Assert.False(b.IsMessageQueueRunning);
        matchA.RPC("SetRoundBeginTime", RpcTarget.Others, 30f);
        treeA.RPC("Ring", RpcTarget.Others);

        // The calls reach b before the next frame loads the scenes; without the pause they would be dropped, as the views are not there yet.
        var until = DateTime.UtcNow.AddMilliseconds(500);
        while (DateTime.UtcNow < until)
        {
            // Service is called directly because a game step would load the scenes and end the
            // very wait under test. The half second is real time, for the calls to travel from a
            // to b.
            b.Service();
            Thread.Sleep(1);
        }

        Assert.Null(b.GetView(NetTestContent.MatchViewId));
        // One step has to cover the load, the registration of the views and the delivery of the
        // held calls, as everything below is checked without another.
        _game.Step();

        var matchB = b.GetView(NetTestContent.MatchViewId)!;
        var treeB = b.GetView(NetTestContent.TreeViewId)!;
        // Only the round scene was named in LoadLevel; the tree's view shows that the park came
        // along as a scene of its own.
        Assert.Equal(NetTestContent.RoundWithParkScene, matchB.sceneObject.scene.name);
        Assert.Equal(NetTestContent.ParkScene, treeB.sceneObject.scene.name);
        Assert.True(matchB.IsSceneView && treeB.IsSceneView);
        Assert.True(b.IsMessageQueueRunning);
        Assert.Equal(["SetRoundBeginTime(30)"], matchB.GetComponent<MatchClock>()!.calls);
        Assert.Equal(["Ring()"], treeB.GetComponent<Collar>()!.calls);

        // The scene's views are room views, controlled by the master.
        Assert.False(matchB.IsMine);
        Assert.Equal(a.LocalPlayer!.ActorNumber, matchB.ControllerActorNr);
    }

    [Fact]
    public void A_scene_loaded_again_registers_its_new_views_and_the_old_ones_leave_the_network()
    {
        var client = _game.NewClient("solo");
        client.ClaimsSceneViews = true;
        client.OfflineMode = true;
        _game.StepUntilReal(() => client.IsConnectedAndReady, "offline");
        client.CreateRoom("offline-room");
        _game.StepUntilReal(() => client.InRoom, "in the room");

        client.LoadLevel(NetTestContent.RoundScene);
        _game.Step();
        var first = client.GetView(NetTestContent.MatchViewId)!;
        client.LoadLevel(NetTestContent.RoundScene);
        _game.Step();
        // Both loads use the same view ID, so this lookup must give the new scene's view and not
        // the one it replaced.
        var second = client.GetView(NetTestContent.MatchViewId)!;

        Assert.NotSame(first, second);
        Assert.False(first.IsOnNetwork);
        // Offline the call runs locally at once, so its record can be checked without a step.
        second.RPC("SetRoundBeginTime", RpcTarget.All, 12f);
        Assert.Equal(["SetRoundBeginTime(12)"], second.GetComponent<MatchClock>()!.calls);
    }

    [Fact]
    public void A_round_scene_comes_with_hidden_poos_kept_ready_and_the_rounds_first_poo_is_one_of_them_woken_as_new()
    {
        var client = _game.NewClient("solo");
        client.OfflineMode = true;
        _game.StepUntilReal(() => client.IsConnectedAndReady, "offline");
        client.CreateRoom("offline-room");
        _game.StepUntilReal(() => client.InRoom, "in the room");

        client.LoadLevel(NetTestContent.RoundScene);
        _game.Step();
        // The copies are inactive, so the search must ask for inactive objects too. The references
        // are held over the second load: comparing them with null succeeds later only because the
        // engine's equality treats a destroyed object as null.
        var first = EngineObject.FindObjectsByType<global::Poo>(includeInactive: true);
        client.LoadLevel(NetTestContent.RoundScene);
        _game.Step();
        var ready = EngineObject.FindObjectsByType<global::Poo>(includeInactive: true);

        // The first scene's copies went with it; the new scene has its own of both kinds, hidden and off the network.
        Assert.All(first, poo => Assert.True(poo == null));
        Assert.Contains(ready, poo => poo.m_isSuperPoo);
        Assert.Contains(ready, poo => !poo.m_isSuperPoo);
        Assert.All(ready, poo => Assert.False(poo.sceneObject.activeSelf || poo.View!.IsOnNetwork));
        Assert.All(ready, poo => Assert.Equal(NetTestContent.RoundScene, poo.sceneObject.scene.name));
        // Each copy made ready has its own outline material already, as the template shows it, so that its first drop makes none.
        Assert.All(ready, poo => Assert.NotSame(Resources.Load<SceneObject>(poo.m_isSuperPoo ? NetworkPaths.SuperPoo : NetworkPaths.Poo)!
            .GetComponent<global::Poo>()!.m_outline!.sharedMaterial, poo.m_outline!.sharedMaterial));

        var made = client.InstantiateRoomObject(NetworkPaths.SuperPoo, new Vector3(3f, 0f, 1f), Quaternion.Identity)!.GetComponent<global::Poo>()!;
        // Being one of the objects found before the call proves that a kept copy was used and no
        // new one was built.
        Assert.Contains(made, ready);
        // Waking and setting up are separate steps: the poo is already active and on the network
        // here, but has no owner or range of its own until Setup runs.
        Assert.True(made.sceneObject.activeSelf && made.View!.IsOnNetwork && !made.IsSetUp);
        Assert.Equal(new Vector3(3f, 0f, 1f), made.transform.position);
        made.Setup(2, 3f, true);
        Assert.Equal((2, 3f, true), (made.m_ownerPlayerID, made.m_sphereCollider!.radius, made.IsSetUp));
    }
}
