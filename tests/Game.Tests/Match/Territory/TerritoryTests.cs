/*
 * Exercises the life of a tree without a server: filling, capture, drain, reset, its display and
 * the lock at the end of play. A test makes a tree and a seated dog with a set amount of water,
 * moves the dog onto the tree and steps the game, then reads the fill, owner and water. Units pass
 * one for one from dog to tree, and 100 of them capture it. The constructor also records
 * statistics through a static listener, which Dispose removes before the game goes.
 */
using System.Numerics;
using Engine;
using Net;

namespace Game.Tests.Match.Territory;

/// <summary>Trees in an offline room: dogs walk in, pee, capture, run away; resets and the end-of-round lock.</summary>
[Collection("Engine")]
public sealed class TerritoryTests : IDisposable
{
    private static readonly Vector3 At = new(0f, 0f, 0f);
    private readonly HeadlessGame _game = new(Trees.Options());
    private readonly NetClient _client;
    private readonly List<(StatEvent Event, int Seat)> _stats = [];
    private readonly StatSystem.StatEventHappendListener _record;

    public TerritoryTests()
    {
        _client = _game.OfflineClient();
        // Payloads without a territory are stored with seat -9, so an unexpected event still shows
        // up in the list.
        _record = (e, m) => _stats.Add((e, m is TerritoryStatMetaData t ? t.m_playerNum : -9));
        StatSystem.RegisterStatEventHappenedListener(_record);
    }

    public void Dispose()
    {
        StatSystem.UnregisterStatEventHappenedListener(_record);
        _game.Dispose();
    }

    /// <summary>
    /// Makes a dog that is ready to pee: its seat is first recorded in the room, then UpdateSeat
    /// brings the dog in line with it. The water is set last and limits how much the dog can put on
    /// trees.
    /// </summary>
    private PlayerControl SeatedDog(int seat, float water)
    {
        var dog = _game.DogAwayFromTrees(_client, seat);
        Dogs.RecordSeats(_client, (dog, seat));
        dog.UpdateSeat();
        dog.waterAmount = water;
        return dog;
    }

    [Fact]
    public void A_dog_fills_a_neutral_tree_takes_it_once_and_goes_on_filling_its_own_tree()
    {
        var tree = Trees.Tree(_client, At, number: 3);
        var dog = SeatedDog(1, 150f);
        var captured = new List<int>();
        _game.Hub.territoryCapturedEvent!.RegisterListener(n => captured.Add(n));
        var started = new List<int>();
        _game.Hub.startedPeeingEvent!.RegisterListener(p => started.Add(((EventInt)p).m_int));

        Trees.Move(dog, At);
        // Long enough for all 150 units to run out.
        _game.StepSeconds(2.5f);

        Assert.Equal(1, tree.CurrentOwner);
        Assert.Equal(1, tree.PeeOnTreePlayerID);
        // 100 to capture, then the last 50 on its own tree.
        Assert.Equal(50f, tree.CurrentPeeAmount, 2);
        Assert.Equal(0f, dog.waterAmount, 3);
        Assert.Equal([(StatEvent.TerritoryCaptured, 1)], _stats);
        Assert.Equal([3], captured);
        // Going on from capture to filling its own tree is one unbroken pee, so the start is
        // announced once.
        Assert.Equal([dog.Id], started);
        Assert.Same(tree, dog.values!.m_currentTerritory.Value);
    }

    [Fact]
    public void The_ground_ring_shows_the_owner_and_the_disc_the_fill_in_the_pee_seats_colour()
    {
        var tree = Trees.Tree(_client, At);
        // Makes seat 0 the local player, so its colour is the local one and not a seat colour.
        _game.Hub.localPlayerNumber.m_variable!.SetValue(0);
        var dog = SeatedDog(0, 50f);
        _game.StepFrames(1);
        var ui = tree.GetComponent<TerritoryUI>()!;
        Assert.Equal(Hue(Color.white), Hue(ui.m_ownerIndicator!.material.color));
        // With nothing on the tree the disc is switched off rather than drawn at size zero.
        Assert.False(ui.m_peeFillAmount!.enabled);

        Trees.Move(dog, At);
        _game.StepSeconds(1f);
        // The dog's 50 units are short of the 100 for a capture, so the owner is set by hand; the
        // fill remains 50.
        tree.SetOwner(0);
        // The ring is refreshed at intervals of RingRefreshFrames, so fewer steps could still show
        // the old owner.
        _game.StepFrames(TerritoryUI.RingRefreshFrames + 1);
        var local = _game.Hub.playerColors!.m_localPlayerColor;
        Assert.Equal(Hue(local), Hue(ui.m_ownerIndicator.material.color));
        Assert.Equal(local, ui.m_peeFillAmount.material.color);
        // 50 of 100 units give half the full diameter.
        Assert.Equal(TreeDisplayParts.FillDiameter * 0.5f, ui.m_peeFillAmount.transform.localScale.X, 3);
        Assert.Equal(0, ui.owner);
    }

    [Fact]
    public void A_reward_tree_shows_its_powerups_tree_icon_in_the_powerups_colour()
    {
        var tree = Trees.Tree(_client, At);
        _game.StepFrames(1);
        var icon = tree.GetComponent<TerritoryUI>()!.m_powerupIconFilter!;
        // A tree without a reward keeps its icon hidden.
        Assert.False(icon.activeSelf);

        var reward = Resources.Load<Powerup>(PowerupAssetPaths.Parasite)!;
        tree.reward = reward;
        _game.StepFrames(1);
        Assert.True(icon.activeSelf);
        var renderer = icon.GetComponent<MeshRenderer>()!;
        Assert.Same(reward.m_treeIcon, renderer.mesh);
        Assert.Equal(reward.m_treeIconColor, renderer.material.color);
        // Guards the check above: the powerup's colour differs from the general reward gold, so a
        // gold icon could not pass.
        Assert.NotEqual(RewardLook.RewardGold, reward.m_treeIconColor);
    }

    // The ring keeps its own transparency; its hue tells the owner.
    private static (float, float, float) Hue(Color c) => (c.r, c.g, c.b);

    [Fact]
    public void A_dog_stops_peeing_the_moment_it_runs_away_and_forgets_the_tree_when_it_leaves()
    {
        var tree = Trees.Tree(_client, At);
        var dog = SeatedDog(0, 100f);
        var stopped = new List<int>();
        _game.Hub.stoppedPeeingEvent!.RegisterListener(p => stopped.Add(((EventInt)p).m_int));
        Trees.Move(dog, At);
        _game.StepSeconds(0.2f);
        // Makes sure the dog really was peeing, otherwise the stop below would prove nothing.
        Assert.True(tree.IsDogPeeing(dog.Id));

        dog.SetDogState(PlayerControl.DogState.RunningAway);
        // The dog still stands at the tree here, so it is its state and not its distance that ends
        // the pee.
        _game.StepFrames(3);
        float fill = tree.CurrentPeeAmount;
        Assert.False(tree.IsDogPeeing(dog.Id));
        Assert.Equal([dog.Id], stopped);
        _game.StepSeconds(0.3f);
        // The dog has water left, so an unchanged fill means that peeing has ended and not that it
        // ran dry.
        Assert.Equal(fill, tree.CurrentPeeAmount);

        // Far enough to leave the tree's reach, which is what clears the dog's current territory.
        Trees.Move(dog, new Vector3(30f, 0f, 0f));
        _game.StepFrames(3);
        Assert.Null(dog.values!.m_currentTerritory.Value);
    }

    [Fact]
    public void Offline_every_dog_at_a_tree_pees_on_it()
    {
        var tree = Trees.Tree(_client, At);
        var first = SeatedDog(0, 100f);
        var second = _game.DogAwayFromTrees(_client, 1);
        Dogs.RecordSeats(_client, (first, 0), (second, 1));
        second.UpdateSeat();
        second.waterAmount = 100f;
        Trees.Move(first, At);
        Trees.Move(second, At);
        _game.StepSeconds(0.3f);
        // Unlike two bots in an online room, neither dog waits for the other here; both lose
        // water.
        Assert.True(tree.IsDogPeeing(first.Id) && tree.IsDogPeeing(second.Id));
        Assert.True(first.waterAmount < 100f && second.waterAmount < 100f);
    }

    [Fact]
    public void A_reset_keeps_the_owner_for_half_a_second_then_empties_the_tree()
    {
        var tree = Trees.Tree(_client, At, number: 2);
        // A child with a renderer stands in the tree's model, so the reset has something to char
        // and its colour can be followed.
        var crown = new SceneObject("Crown");
        crown.transform.SetParent(tree.transform, false);
        var leaves = crown.AddComponent<MeshRenderer>();
        leaves.material.color = Color.green;
        var dog = SeatedDog(0, 120f);
        var resets = new List<int>();
        tree.resetTreeEvent!.RegisterListener(n => resets.Add(n));
        Trees.Move(dog, At);
        // 120 units pass the 100 needed, so the tree has an owner to lose.
        _game.StepSeconds(1.5f);
        Assert.Equal(0, tree.CurrentOwner);

        tree.View!.RPC(RemoteCalls.Reset, RpcTarget.All);
        // Offline the call runs at once: the event is seen without a step, while the emptying
        // waits.
        Assert.Equal([2], resets);
        _game.StepSeconds(0.4f);
        // The checks at 0.4 s and 0.6 s lie on either side of the half second.
        Assert.Equal(0, tree.CurrentOwner);
        _game.StepSeconds(0.2f);
        Assert.Equal(-1, tree.CurrentOwner);
        Assert.Equal(0f, tree.CurrentPeeAmount);
        // The model is struck charred with the emptying and fades back from 2 s later over half a second.
        Assert.True(Near(TreeResetAnimator.Charred, leaves.material.color), $"{leaves.material.color}");
        // Now about 2.5 s after the reset, or 2 s after the emptying, the fade is just about to
        // begin; 0.7 s more carries it past its end at about 3 s.
        _game.StepSeconds(1.9f);
        Assert.True(Near(TreeResetAnimator.Charred, leaves.material.color), $"{leaves.material.color}");
        _game.StepSeconds(0.7f);
        Assert.True(Near(Color.green, leaves.material.color), $"{leaves.material.color}");
    }

    /// <summary>
    /// Allows for rounding in the fade and leaves transparency out of the comparison.
    /// </summary>
    private static bool Near(Color a, Color b) =>
        MathF.Abs(a.r - b.r) < 1e-3f && MathF.Abs(a.g - b.g) < 1e-3f && MathF.Abs(a.b - b.b) < 1e-3f;

    [Fact]
    public void Trees_freeze_when_play_ends_and_start_neutral_when_a_new_round_waits()
    {
        var tree = Trees.Tree(_client, At);
        var dog = SeatedDog(0, 200f);
        Trees.Move(dog, At);
        _game.StepSeconds(0.3f);
        // Play ends in mid-pee, with plenty of the 200 units left, so fill and water would both go
        // on changing without the lock.
        _game.SetState(GameState.EndAnimation);
        float fill = tree.CurrentPeeAmount;
        float water = dog.waterAmount;
        _game.StepSeconds(0.5f);
        Assert.True(tree.TerritoryLockedFromChanging);
        Assert.Equal(fill, tree.CurrentPeeAmount);
        Assert.Equal(water, dog.waterAmount);

        // Waiting for a new round both lifts the lock and clears the tree, so the next round does
        // not inherit the old fill.
        _game.SetState(GameState.WaitingForPlayers);
        Assert.False(tree.TerritoryLockedFromChanging);
        Assert.Equal(-1, tree.CurrentOwner);
        Assert.Equal(0f, tree.CurrentPeeAmount);
    }

    [Fact]
    public void A_poo_claim_on_a_rival_tree_drains_it_and_then_takes_the_fill_over()
    {
        var tree = Trees.Tree(_client, At);
        var dog = SeatedDog(0, 30f);
        Trees.Move(dog, At);
        _game.StepSeconds(0.5f);
        // All 30 units are on the tree, which fixes the amount the claim has to drain.
        Assert.Equal(30f, tree.CurrentPeeAmount, 2);

        tree.Claim(2, 50f);
        // The claim of 50 removes the 30 and the other 20 are not added as fill: the tree is
        // empty, but its fill now belongs to seat 2.
        Assert.Equal((0f, 2), (tree.CurrentPeeAmount, tree.PeeOnTreePlayerID));
        // From empty, a claim of 100 is exactly enough to capture.
        tree.Claim(2, 100f);
        Assert.Equal(2, tree.CurrentOwner);
    }
}
