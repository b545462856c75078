using System.Numerics;
using Engine;
using Net;

namespace Game.Tests.Match.Powerups.Timed;

/// <summary>
/// What a client may ask of the others through its own dog: a poo or bone of its own seat, as its powerup
/// makes them, a ghost no longer than the ghost powerup, and locks on its own seat's trees only.
/// </summary>
[Collection("Engine")]
public sealed class ObjectRequestTests : IDisposable
{
    private readonly HeadlessGame _game = new(PowerupRoom.Options(withServer: true));
    private readonly PowerupRoom _room;
    private readonly NetClient _a;
    private readonly NetClient _b;
    private readonly PlayerControl _dogA;
    private readonly PlayerControl _dogB;
    private readonly PlayerControl _dogBOnA;

    public ObjectRequestTests()
    {
        _room = new PowerupRoom(_game);
        (_a, _b, _dogA, _dogB, _, _dogBOnA) = _room.TwoClients(new Vector3(5f, 0f, 0f));
    }

    public void Dispose() => _game.Dispose();

    private static T? On<T>(NetClient client) where T : NetworkComponent
    {
        foreach (var o in EngineObject.FindObjectsByType<T>())
            if (o.View?.Client == client) return o;
        return null;
    }

    [Theory]
    [InlineData(NetworkPaths.Poo, 3.5f, 1, false, true)]
    [InlineData(NetworkPaths.SuperPoo, 3.5f, 1, true, true)]
    [InlineData(NetworkPaths.Poo, 3.5f, 0, false, false)]
    [InlineData(NetworkPaths.SuperPoo, 500f, 1, true, false)]
    [InlineData(NetworkPaths.Poo, 3.5f, 1, true, false)]
    [InlineData(NetworkPaths.Poo, -1f, 1, false, false)]
    public void The_master_makes_only_the_askers_own_poo_as_its_powerup_would(string path, float range, int owner, bool claims, bool made)
    {
        _dogB.View!.RPC(RemoteCalls.CreatePoo, RpcTarget.MasterClient, path, Vector3.Zero, range, owner, claims);
        if (made)
        {
            _game.StepUntilReal(() => On<global::Poo>(_a) is { IsSetUp: true }, "the poo on the master");
            Assert.Equal(owner, On<global::Poo>(_a)!.m_ownerPlayerID);
        }
        else
        {
            _game.StepFor(TimeSpan.FromMilliseconds(400));
            Assert.Null(On<global::Poo>(_a));
            Assert.True(_game.LoggedContaining(LogLevel.Warning, "not its own poo"));
        }
    }

    [Fact]
    public void A_bone_asked_for_another_seat_is_not_made()
    {
        _dogB.View!.RPC(RemoteCalls.CreateBone, RpcTarget.MasterClient, NetworkPaths.Bone, 0);
        _game.StepFor(TimeSpan.FromMilliseconds(400));
        Assert.Null(On<global::Bone>(_a));
        Assert.False(_dogA.hasBone);

        _dogB.View.RPC(RemoteCalls.CreateBone, RpcTarget.MasterClient, NetworkPaths.Bone, 1);
        _game.StepUntilReal(() => _dogBOnA.hasBone, "b's own bone reaches its dog on a");
    }

    [Fact]
    public void A_dog_locks_only_its_own_seats_trees_and_gives_its_locks_back_when_it_goes()
    {
        _dogB.View!.RPC(RemoteCalls.SetTerritoriesLockState, RpcTarget.Others, true, 0);
        _game.StepFor(TimeSpan.FromMilliseconds(300));
        Assert.False(TreeLocks.IsLocked(0));

        // A stray unlock, from a dog that took no lock, leaves the locks as they are.
        _dogA.powerupControl!.SetTerritoriesLockState(true, 0);
        _dogB.View.RPC(RemoteCalls.SetTerritoriesLockState, RpcTarget.Others, false, 1);
        _game.StepFor(TimeSpan.FromMilliseconds(300));
        Assert.True(TreeLocks.IsLocked(0));

        _dogB.View.RPC(RemoteCalls.SetTerritoriesLockState, RpcTarget.Others, true, 1);
        _game.StepUntilReal(() => TreeLocks.IsLocked(1), "b's own lock reaches a");
        // b's player leaves before its lock ends: a's copy of the dog goes and gives the lock back.
        EngineObject.DestroyImmediate(_dogBOnA.sceneObject);
        Assert.False(TreeLocks.IsLocked(1));
        Assert.True(TreeLocks.IsLocked(0));
    }

    [Theory]
    [InlineData(1000f, 0f)]
    [InlineData(5f, -2f)]
    [InlineData(float.NaN, 0f)]
    public void A_ghost_longer_than_the_ghost_powerup_or_with_a_strange_look_is_refused(float length, float alpha)
    {
        _dogBOnA.powerupControl!.SetInvisible(length, alpha);
        Assert.False(_dogBOnA.powerupControl.IsInvisible);
        _dogBOnA.powerupControl.SetInvisible(5f, 0f);
        Assert.True(_dogBOnA.powerupControl.IsInvisible);
    }
}
