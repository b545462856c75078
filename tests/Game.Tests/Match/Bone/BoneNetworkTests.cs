/*
 * Checks that two clients agree on who holds the bone, including when a pass is refused, when a
 * bone object is used again and when the master leaves. Both clients live in one process and share
 * the game state, but each has its own copy of the bone and of both dogs. BoneFor asks the master
 * for a bone and waits until both copies name the same seat; the tests then send owner changes
 * from one copy and compare the two.
 */
using System.Numerics;
using Engine;
using Game.Tests.Match.Powerups;
using Net;

namespace Game.Tests.Match.Bone;

/// <summary>
/// The bone between two clients on a real room server: client a (the master) plays seat 0, client b
/// seat 1, and each has a copy of the other's dog.
/// </summary>
[Collection("Engine")]
public sealed class BoneNetworkTests : IDisposable
{
    private readonly HeadlessGame _game = new(PowerupRoom.Options(withServer: true));
    private readonly PowerupRoom _room;
    private readonly NetClient _a;
    private readonly NetClient _b;
    private readonly PlayerControl _dogA;
    private readonly PlayerControl _dogB;
    private readonly PlayerControl _dogAOnB;
    private readonly PlayerControl _dogBOnA;

    public BoneNetworkTests()
    {
        _room = new PowerupRoom(_game);
        (_a, _b, _dogA, _dogB, _dogAOnB, _dogBOnA) = _room.TwoClients(new Vector3(20f, 0f, 0f));
        _game.SetState(GameState.Playing);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Both clients' bones are in the same scene, so the copy is picked by the client its view
    /// belongs to; null means that this client has none.
    /// </summary>
    private static global::Bone? BoneOn(NetClient client)
    {
        foreach (var bone in EngineObject.FindObjectsByType<global::Bone>())
            if (bone.View?.Client == client) return bone;
        return null;
    }

    /// <summary>The bone powerup of a seat's dog asks the master for the bone, which every client hands to that seat.</summary>
    private (global::Bone OnA, global::Bone OnB) BoneFor(PlayerControl dog, int seat)
    {
        dog.View!.RPC(RemoteCalls.CreateBone, RpcTarget.MasterClient, NetworkPaths.Bone, seat);
        // Waits for the seat as well as the bone, so a copy that does not yet know its holder is
        // not returned.
        _game.StepUntilReal(() => BoneOn(_a) is { m_previousOwner: var a } && a == seat && BoneOn(_b) is { m_previousOwner: var b } && b == seat, "the bone on both clients");
        return (BoneOn(_a)!, BoneOn(_b)!);
    }

    /// <summary>
    /// Two separate reasons for refusal: the sender's dog is not the holder, or no dog sits on the
    /// target seat, even though the master is asking.
    /// </summary>
    [Theory]
    [InlineData("b, whose dog does not hold it", 1)]
    [InlineData("the master, for a seat no dog holds", 7)]
    public void Passing_the_bone_held_by_seat_0_is_dropped_everywhere(string sender, int toSeat)
    {
        var (onA, onB) = BoneFor(_dogA, 0);
        var from = sender.StartsWith("b,") ? onB : onA;

        from.View!.RPC(RemoteCalls.SetOwner, RpcTarget.All, toSeat);
        // A refused pass gives no condition to wait for, so a fixed time lets the message go
        // through the server to both clients before checking that nothing changed.
        _game.StepFor(TimeSpan.FromMilliseconds(400));

        Assert.Equal((0, 0), (onA.m_previousOwner, onB.m_previousOwner));
        Assert.True(_dogA.hasBone && _dogAOnB.hasBone);
        Assert.False(_dogB.hasBone || _dogBOnA.hasBone);
    }

    [Fact]
    public void A_bone_after_an_ended_one_comes_back_on_both_clients_with_its_own_id_holder_and_passing()
    {
        var (firstA, firstB) = BoneFor(_dogA, 0);
        int firstId = firstA.View!.ViewID;
        // Leaving play ends the bone early; play must be set again before the next bone is asked
        // for.
        _game.SetState(GameState.EndAnimation);
        _game.StepUntilReal(() => PowerupRoom.Gone(firstA) && PowerupRoom.Gone(firstB), "the first bone leaves both clients");
        _game.SetState(GameState.Playing);

        var (onA, onB) = BoneFor(_dogB, 1);
        Assert.Same(firstA, onA);
        Assert.Same(firstB, onB);
        // The object is reused but its network id is not: both copies share a new id, and the old
        // one must no longer find a view.
        Assert.NotEqual(firstId, onA.View!.ViewID);
        Assert.Equal(onA.View.ViewID, onB.View!.ViewID);
        Assert.Null(_a.GetView(firstId));
        Assert.True(_dogB.hasBone && _dogBOnA.hasBone);
        Assert.False(_dogA.hasBone || _dogAOnB.hasBone);

        // b's dog holds it now, so b may pass it on.
        onB.View.RPC(RemoteCalls.SetOwner, RpcTarget.All, 0);
        _game.StepUntilReal(() => onA.m_previousOwner == 0 && onB.m_previousOwner == 0, "b passes the bone to seat 0");
        Assert.True(_dogA.hasBone && _dogAOnB.hasBone);
        Assert.False(_dogB.hasBone || _dogBOnA.hasBone);
    }

    [Fact]
    public void A_bone_whose_end_reached_the_others_is_removed_by_the_new_master_when_the_old_one_leaves_first()
    {
        var (onA, onB) = BoneFor(_dogB, 1);
        // The master is gone before it acts on the end: its bone hears nothing more.
        onA.enabled = false;
        _game.SetState(GameState.EndAnimation);
        // The end has now reached b's copy, but b is not the master yet and so may not remove the
        // bone.
        _game.StepFrames(2);
        Assert.False(PowerupRoom.Gone(onB));

        _a.LeaveRoom();
        // Two waits, because b must first become the master; only then is it b's task to remove
        // the ended bone.
        _game.StepUntilReal(() => _b.IsMasterClient, "b is the master");
        _game.StepUntilReal(() => PowerupRoom.Gone(onB), "the bone leaves b's room");
        Assert.False(_dogB.hasBone);
    }
}
