/*
 * Exercises the tree lock and the territory reset as a dog on seat 0 uses them, with a rival dog
 * on seat 1 in the same offline client. The constructor builds the room and both dogs and starts
 * recording territory statistics; each test then makes its own trees, applies a powerup through
 * Use and passes simulated time before it checks owners, water or the padlock. The test framework
 * makes a new instance for each case, and Dispose takes the listener off the static statistics
 * system before the game goes.
 */
using System.Numerics;
using Engine;
using Game.Tests.Match.Territory;
using Net;
using P = PowerupAssetPaths;

namespace Game.Tests.Match.Powerups.Timed;

/// <summary>The tree lock and the tree reset, with trees and dogs of one offline client.</summary>
[Collection("Engine")]
public sealed class TreePowerupTests : IDisposable
{
    /// <summary>
    /// The user's dog stands at the origin, so Near is 2 units from it and Far 30; the rival starts
    /// 22 units from Near and has to be placed there to pee.
    /// </summary>
    private static readonly Vector3 Near = new(2f, 0f, 0f);
    private static readonly Vector3 Far = new(30f, 0f, 0f);
    private readonly HeadlessGame _game = new(PowerupRoom.Options());
    private readonly PowerupRoom _room;
    private readonly NetClient _client;
    private readonly PlayerControl _user;
    private readonly PlayerControl _rival;
    private readonly List<(StatEvent Event, int Seat)> _stats = [];
    /// <summary>
    /// Held in a field because unregistering needs the same delegate that was registered.
    /// </summary>
    private readonly StatSystem.StatEventHappendListener _record;

    public TreePowerupTests()
    {
        _room = new PowerupRoom(_game);
        _client = _room.Offline();
        _user = _room.Dog(_client, 0, Vector3.Zero);
        _rival = _room.Dog(_client, 1, new Vector3(-20f, 0f, 0f));
        // Events with other metadata are dropped, so the list holds territory events alone.
        _record = (e, m) => { if (m is TerritoryStatMetaData t) _stats.Add((e, t.m_playerNum)); };
        StatSystem.RegisterStatEventHappenedListener(_record);
    }

    public void Dispose()
    {
        StatSystem.UnregisterStatEventHappenedListener(_record);
        _game.Dispose();
    }

    private void Use(PlayerControl dog, string path) => PowerupRoom.Slot(dog).UsePowerup(Resources.Load<Powerup>(path)!);

    [Fact]
    public void A_locked_seats_tree_takes_no_rivals_pee_until_the_lock_ends()
    {
        var tree = Trees.Tree(_client, Near);
        tree.SetOwner(0);
        Use(_user, P.LockTrees);
        _rival.waterAmount = 50f;
        PowerupRoom.Place(_rival, Near);
        _room.Pass(2.0);
        Assert.Equal((50f, 0), (_rival.waterAmount, tree.CurrentOwner));
        Assert.True(tree.GetComponent<TreeLockMark>()!.Showing);

        // The full effect length comes on top of the 2 s already passed, so about 2 s remain after
        // the lock for the rival, still at the tree, to start spending water.
        _room.Pass(Resources.Load<LockTreesPowerup>(P.LockTrees)!.m_effectLength);
        Assert.True(_rival.waterAmount < 50f);
        Assert.False(TreeLocks.IsLocked(0));
        Assert.False(tree.GetComponent<TreeLockMark>()!.Showing);
    }

    [Fact]
    public void The_padlock_is_made_with_its_tree_apart_from_the_trees_parts_shows_over_it_while_locked_and_goes_with_it()
    {
        var tree = Trees.Tree(_client, Near);
        _game.StepFrames(2);
        var mark = tree.GetComponent<TreeLockMark>()!;
        var padlock = mark.Padlock!;
        Assert.NotNull(padlock);
        Assert.False(padlock.activeSelf);
        // Whatever hides, fades or strikes the tree's renderers leaves the padlock alone.
        Assert.DoesNotContain(tree.GetComponentsInChildren<MeshRenderer>(true), r => r.transform.IsChildOf(padlock.transform));

        tree.SetOwner(0);
        Use(_user, P.LockTrees);
        _room.Pass(0.2);
        Assert.True(padlock.activeInHierarchy);
        Assert.Equal(tree.transform.position + new Vector3(0f, TreeLockMark.Height, 0f), padlock.transform.position);
        // A tree that moves while locked (the cup's turning ring) keeps its padlock over it.
        tree.transform.position += new Vector3(3f, 0f, -2f);
        _room.Pass(0.1);
        Assert.Equal(tree.transform.position + new Vector3(0f, TreeLockMark.Height, 0f), padlock.transform.position);

        // Hiding must take effect at once, with no time passed, while showing again is given 0.1
        // s.
        tree.sceneObject.SetActive(false);
        Assert.False(padlock.activeSelf);
        tree.sceneObject.SetActive(true);
        _room.Pass(0.1);
        Assert.True(padlock.activeInHierarchy);

        EngineObject.Destroy(tree.sceneObject);
        _room.Pass(0.1);
        // The local still holds its reference, so this relies on the engine's equality treating a
        // destroyed object as null.
        Assert.True(padlock == null, "the padlock goes with its tree");
    }

    /// <summary>Only a rival's tree counts as a reset; the nearest tree is emptied whoever holds it.</summary>
    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void The_reset_empties_the_nearest_tree_and_counts_only_a_rivals(int owner, bool counted)
    {
        var near = Trees.Tree(_client, Near, 0);
        var far = Trees.Tree(_client, Far, 1);
        if (owner >= 0) near.SetOwner(owner);
        far.SetOwner(1);
        // Drops whatever the SetOwner calls above recorded, leaving only what the reset itself
        // causes.
        _stats.Clear();

        Use(_user, P.ResetTerritory);
        _room.Pass(global::Territory.ResetDelaySeconds + 0.1);
        Assert.Equal((-1, 1), (near.CurrentOwner, far.CurrentOwner));
        // The seat recorded is that of the dog using the powerup, 0, and not that of the owner who
        // lost the tree.
        Assert.Equal(counted ? [(StatEvent.ResetTree, 0)] : [], _stats);
    }
}
