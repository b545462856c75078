/*
 * Tests poos and bones that cross between two clients: the asking client sends a request, the
 * master creates a room object, and both clients get a copy. Dogs are moved by hand to stun or
 * trample, and the steps then run until both sides agree. Both clients live in one engine, so a
 * search finds the copies of both and must sort them by client. Stuns are gathered through a stat
 * listener into a list the tests read.
 */
using System.Numerics;
using Engine;
using Game.Tests.Match.Powerups;
using Net;
using P = PowerupAssetPaths;

namespace Game.Tests.Match.Poo;

/// <summary>
/// Poo between two clients on a real room server in one process: a is the master with its dog on seat 0,
/// b has its dog on seat 1; each client holds its copy of both dogs and of every poo.
/// </summary>
[Collection("Engine")]
public sealed class PooNetworkTests : IDisposable
{
    private readonly HeadlessGame _game = new(PowerupRoom.Options(withServer: true));
    private readonly PowerupRoom _room;
    private readonly NetClient _a;
    private readonly NetClient _b;
    private readonly PlayerControl _dogA;
    private readonly PlayerControl _dogB;
    private readonly PlayerControl _dogAOnB;
    private readonly List<PlayerControlStringStatMetaData> _stuns = [];
    private readonly StatSystem.StatEventHappendListener _record;

    public PooNetworkTests()
    {
        _room = new PowerupRoom(_game);
        (_a, _b, _dogA, _dogB, _dogAOnB, _) = _room.TwoClients(new Vector3(20f, 0f, 0f));
        // Keeps powerup stats only, copying each one's values so that a later change to the
        // event's object cannot alter the record. The delegate is held in a field because removing
        // it takes the same instance.
        _record = (e, m) => { if (e == StatEvent.PlayerEffectedByPowerup && m is PlayerControlStringStatMetaData s) _stuns.Add(new(s.m_playerControl, s.m_powerup, s.m_playerNum)); };
        StatSystem.RegisterStatEventHappenedListener(_record);
    }

    public void Dispose()
    {
        // The listener list is static, so a listener left in place would go on hearing the stats
        // of later tests.
        StatSystem.UnregisterStatEventHappenedListener(_record);
        _game.Dispose();
    }

    /// <summary>
    /// Finds the active poo of one client, or null. A trampled poo is hidden and kept, so it no
    /// longer counts, although its object still exists.
    /// </summary>
    private static global::Poo? PooOn(NetClient client)
    {
        foreach (var poo in EngineObject.FindObjectsByType<global::Poo>())
        {
            if (poo.View?.Client == client) return poo;
        }
        return null;
    }

    [Fact]
    public void A_poo_asked_for_by_another_client_stuns_the_masters_dog_once_and_is_trampled_for_both()
    {
        PowerupRoom.Slot(_dogB).UsePowerup(Resources.Load<Powerup>(P.Poo)!);
        // Creation and setup are separate, so waiting for the object alone could read an owner
        // that is not there yet.
        _game.StepUntilReal(() => PooOn(_a) is { IsSetUp: true } && PooOn(_b) is { IsSetUp: true }, "the poo is set up on both clients");
        var onA = PooOn(_a)!;
        var onB = PooOn(_b)!;
        Assert.True(onA.View!.IsRoomView);
        Assert.Equal((1, 1), (onA.m_ownerPlayerID, onB.m_ownerPlayerID));

        // The poo lies at the origin. At 2.5 the dog is inside its range but not on top of it, so
        // it is stunned and the poo stays.
        PowerupRoom.Place(_dogA, new Vector3(2.5f, 0f, 0f));
        _game.StepUntilReal(() => _stuns.Count > 0, "b credits the stun");
        // More frames give a second credit time to appear, which the single-item check would then
        // catch.
        _game.StepFrames(10);
        var stun = Assert.Single(_stuns);
        // The stun is credited on b, whose dog on seat 1 owns the poo, so the dog named is b's
        // copy of a's dog.
        Assert.Equal(("Poo", 1, _dogAOnB), (stun.m_powerup, stun.m_playerNum, stun.m_playerControl));
        Assert.Equal(PlayerControl.DogState.RunningAway, _dogA.CurrentDogState);

        // Exactly on the poo, which tramples it.
        PowerupRoom.Place(_dogA, Vector3.Zero);
        _game.StepUntilReal(() => PooOn(_a) == null && PooOn(_b) == null, "the trampled poo goes on both clients");
        Assert.False(onA.sceneObject.activeSelf || onB.sceneObject.activeSelf);
    }

    [Fact]
    public void A_trampled_poo_comes_back_on_both_clients_as_a_new_poo_with_its_own_id_owner_and_range()
    {
        PowerupRoom.Slot(_dogB).UsePowerup(Resources.Load<Powerup>(P.Poo)!);
        _game.StepUntilReal(() => PooOn(_a) is { IsSetUp: true } && PooOn(_b) is { IsSetUp: true }, "b's poo is set up on both clients");
        var (firstA, firstB) = (PooOn(_a)!, PooOn(_b)!);
        // Read now, because the same object will carry another ID when it comes back.
        int firstId = firstA.View!.ViewID;
        PowerupRoom.Place(_dogA, Vector3.Zero);
        _game.StepUntilReal(() => PooOn(_a) == null && PooOn(_b) == null, "a's dog tramples it");
        // Walking onto the poo may have credited b with a stun, which would end the later wait for
        // a's stun too early.
        _stuns.Clear();

        // a's own poo, away from b's dog: the kept copies must not carry b's poo over.
        PowerupRoom.Place(_dogA, new Vector3(20f, 0f, 0f));
        PowerupRoom.Slot(_dogA).UsePowerup(Resources.Load<Powerup>(P.Poo)!);
        _game.StepUntilReal(() => PooOn(_a) is { IsSetUp: true } && PooOn(_b) is { IsSetUp: true }, "a's poo is set up on both clients");
        var (onA, onB) = (PooOn(_a)!, PooOn(_b)!);
        // Each client wakes its own kept object. The checks that follow show that only the object
        // is the same: the ID is new, shared by both clients, and the old one leads nowhere.
        Assert.Same(firstA, onA);
        Assert.Same(firstB, onB);
        Assert.NotEqual(firstId, onA.View!.ViewID);
        Assert.Equal(onA.View.ViewID, onB.View!.ViewID);
        Assert.Null(_a.GetView(firstId));
        Assert.Null(_b.GetView(firstId));
        foreach (var poo in new[] { onA, onB })
        {
            // Owner 0 is a's seat; a value of 1 would be left over from b's poo.
            Assert.Equal((0, false), (poo.m_ownerPlayerID, poo.IsDestroying));
            Assert.Equal(new Vector3(20f, 0f, 0f), poo.transform.position);
            Assert.Equal(3.5f, poo.m_sphereCollider!.radius);
        }

        // The poo is at 20, so 22.5 is 2.5 away: within the range of 3.5, yet not on top.
        PowerupRoom.Place(_dogB, new Vector3(22.5f, 0f, 0f));
        _game.StepUntilReal(() => _stuns.Count > 0, "a credits its poo's stun of b's dog");
        // Only the first credit is read, as this test does not limit how many may follow.
        Assert.Equal(("Poo", 0), (_stuns[0].m_powerup, _stuns[0].m_playerNum));
        PowerupRoom.Place(_dogB, new Vector3(20f, 0f, 0f));
        _game.StepUntilReal(() => PooOn(_a) == null && PooOn(_b) == null, "b's dog tramples the second poo on both clients");
    }

    [Fact]
    public void A_bone_asked_for_by_another_client_is_created_by_the_master_for_that_clients_dog()
    {
        PowerupRoom.Slot(_dogB).UsePowerup(Resources.Load<Powerup>(P.BonePowerup)!);
        _game.StepUntilReal(() => _dogB.hasBone, "b's dog carries the bone");
        var bone = _dogB.bone!;
        Assert.True(bone.View!.IsRoomView);
        // One bone seen by two clients makes two objects, one copy each.
        Assert.Equal(2, EngineObject.FindObjectsByType<global::Bone>().Count);
    }

    /// <summary>The master creates only the template a call is for, and only for the client that controls the asking dog.</summary>
    [Theory]
    [InlineData(RemoteCalls.CreatePoo, NetworkPaths.Player, true, "may not create")]
    [InlineData(RemoteCalls.CreatePoo, NetworkPaths.Bone, true, "may not create")]
    [InlineData(RemoteCalls.CreatePoo, NetworkPaths.Poo, false, "does not control it")]
    [InlineData(RemoteCalls.CreateBone, NetworkPaths.SuperPoo, true, "may not create")]
    [InlineData(RemoteCalls.CreateBone, NetworkPaths.Bone, false, "does not control it")]
    public void The_master_refuses_a_request_for_another_resource_or_from_another_client(string call, string path, bool ownDog, string warning)
    {
        // Both views belong to client b, so b is the sender either way. The first is its own dog;
        // the second is its copy of a's dog, which a controls, so the master must refuse the
        // request.
        var view = ownDog ? _dogB.View! : _dogAOnB.View!;
        if (call == RemoteCalls.CreatePoo) view.RPC(call, RpcTarget.MasterClient, path, Vector3.Zero, 3.5f, 1, false);
        else view.RPC(call, RpcTarget.MasterClient, path, 1);
        _game.StepUntilReal(() => _game.LoggedContaining(LogLevel.Warning, warning), "the master drops the request");
        // Time for an object created in spite of the warning to turn up on either client.
        _game.StepFor(TimeSpan.FromMilliseconds(300));
        Assert.Null(PooOn(_a));
        Assert.Null(PooOn(_b));
        // The master holds a copy of both dogs; the case that asks for the player template would
        // make a third.
        Assert.Equal(2, EngineObject.FindObjectsByType<PlayerControl>().Count(d => d.View?.Client == _a));
        Assert.Empty(EngineObject.FindObjectsByType<global::Bone>());
    }
}
