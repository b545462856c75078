/*
 * Checks that barks, pee barks and parasites cast on one client take effect on dogs simulated by
 * another, and that calls with a false range or seat are refused. The constructor hosts the room,
 * joins the second client, creates the dogs and their copies, and waits until both clients know
 * the seats. Tests then use a powerup or send a call directly, and step until the result has
 * crossed the server or a fixed time has passed. Effects reported through a static event gather in
 * one list, which shows who was hit and how often.
 */
using System.Numerics;
using Engine;
using Net;

namespace Game.Tests.Match.Powerups.Barks;

/// <summary>
/// Barks between two clients on a real room server in one process: client a's dog on seat 0 casts, and
/// client b simulates the dogs on seats 1 and 2; each client has its copy of every dog.
/// </summary>
[Collection("Engine")]
public sealed class PowerupNetworkTests : IDisposable
{
    private readonly HeadlessGame _game = new(PowerupRoom.Options(withServer: true));
    private readonly PowerupRoom _room;
    private readonly NetClient _a;
    private readonly NetClient _b;
    private readonly PlayerControl _caster;
    private readonly PlayerControl _near;
    private readonly PlayerControl _alsoNear;
    /// <summary>
    /// Client a's copy of the dog on seat 1, read to see what the other client shows and moved by
    /// hand where a test needs it elsewhere.
    /// </summary>
    private readonly PlayerControl _nearOnA;
    private readonly List<PlayerControl.PowerupEffect> _reports = [];
    /// <summary>
    /// Held so that Dispose removes the very delegate that was added to the static event.
    /// </summary>
    private readonly Action<PlayerControl.PowerupEffect> _report;

    public PowerupNetworkTests()
    {
        _room = new PowerupRoom(_game);
        _a = _game.HostRoom("a", "park");
        _b = _game.Join("b", "park");
        _caster = _room.Dog(_a, 0, Vector3.Zero);
        _near = _room.Dog(_b, 1, new Vector3(2f, 0f, 0f));
        _alsoNear = _room.Dog(_b, 2, new Vector3(-3f, 0f, 0f));
        _room.Copy(_b, _caster, 0);
        _nearOnA = _room.Copy(_a, _near, 1);
        _room.Copy(_a, _alsoNear, 2);
        // Seats travel over a real server, so their arrival has no fixed frame. UpdateSeat below
        // runs once they are known on both sides.
        _game.StepUntilReal(() => RoundSeatsKnown(), "both rooms know every seat");
        foreach (var dog in _game.Hub.playerSet!.Items) dog.UpdateSeat();
        PowerupRoom.Place(_near, new Vector3(2f, 0f, 0f));
        PowerupRoom.Place(_alsoNear, new Vector3(-3f, 0f, 0f));
        _report = e => _reports.Add(e);
        PlayerControl.PowerupEffectReported += _report;
    }

    public void Dispose()
    {
        // The event is static and would go on calling into this finished test, and keep it in
        // memory, if the handler stayed.
        PlayerControl.PowerupEffectReported -= _report;
        _game.Dispose();
    }

    /// <summary>
    /// True once both clients give a seat for the three dogs; a negative seat means that the client
    /// does not know it yet.
    /// </summary>
    private bool RoundSeatsKnown()
    {
        foreach (var dog in new[] { _caster, _near, _alsoNear })
        {
            if (RoundSeats.SeatOf(_a, dog.Id) < 0 || RoundSeats.SeatOf(_b, dog.Id) < 0) return false;
        }
        return true;
    }

    [Fact]
    public void A_bark_scares_only_the_other_clients_dogs_each_exactly_once_and_counts_them_for_the_local_players_challenges()
    {
        _game.Hub.localPlayerNumber.m_variable!.SetValue(0);
        _game.SetState(GameState.Playing);
        int before = Challenges.ChallengeManager.Submitted.Count;

        Resources.Load<BarkPowerup>(PowerupAssetPaths.QuickBark)!.Use(PowerupRoom.Slot(_caster));

        _game.StepUntilReal(() => _reports.Count >= 2, "a hears of both dogs it hit");
        // Waiting for two reports cannot show a third. The extra 300 milliseconds let a duplicate
        // arrive, which the exact comparison below would catch.
        _game.StepFor(TimeSpan.FromMilliseconds(300));

        Assert.Equal(PlayerControl.DogState.RunningAway, _near.CurrentDogState);
        Assert.Equal(PlayerControl.DogState.RunningAway, _alsoNear.CurrentDogState);
        Assert.Equal(PlayerControl.DogState.Normal, _caster.CurrentDogState);
        // Each entry is the caster's seat, the seat of the dog hit and the powerup's name. The
        // reports may arrive in either order, so they are sorted before comparing.
        var hit = _reports.ConvertAll(r => (r.m_playerNum, r.m_playerControl!.playerNum, r.m_powerup));
        hit.Sort();
        Assert.Equal([(0, 1, "Bark"), (0, 2, "Bark")], hit);
        var actions = new List<Challenges.Action>();
        for (int i = before; i < Challenges.ChallengeManager.Submitted.Count; i++) actions.Add(Challenges.ChallengeManager.Submitted[i].action);
        Assert.Equal([Challenges.Action.BARK, Challenges.Action.BARK_AT_DOG, Challenges.Action.BARK_AT_DOG], actions);
    }

    [Fact]
    public void A_parasite_colours_the_other_clients_dog_everywhere_and_lets_go_once_its_bladder_is_empty()
    {
        _near.waterAmount = 60f;
        var casterColor = _game.Hub.playerColors!.GetColor(0).WithAlpha(1f);
        // The checks below read the first renderer of both copies, so the models must exist before
        // the parasite is cast.
        _game.StepUntilReal(() => _nearOnA.playerRenderers.Length > 0 && _near.playerRenderers.Length > 0, "models built");

        Resources.Load<ParasitePowerup>(PowerupAssetPaths.Parasite)!.Use(PowerupRoom.Slot(_caster));

        _game.StepUntilReal(() => _nearOnA.playerRenderers[0].material.color == casterColor, "a sees b's dog in the caster's colour");
        Assert.Equal(0, _near.waterPlayerNum);
        Assert.Equal(casterColor, _near.playerRenderers[0].material.color);
        Assert.Equal(2, _alsoNear.waterPlayerNum);
        // The dog on seat 2 was given no water here and is not taken, so one report is expected
        // although both dogs are near.
        Assert.Single(_reports);
        Assert.Equal("Parasite", _reports[0].m_powerup);

        // Set on the client that simulates the dog; the end of the parasite must then reach a's
        // copy by itself.
        _near.waterAmount = 0f;
        _game.StepUntilReal(() => _nearOnA.playerRenderers[0].material.color == Color.white, "a sees it white again");
        Assert.Equal(1, _near.waterPlayerNum);
        Assert.Equal(Color.white, _near.playerRenderers[0].material.color);
    }

    [Fact]
    public void A_ghosts_pee_bark_empties_no_bladder_on_the_other_client_either()
    {
        _near.waterAmount = 60f;
        var slot = PowerupRoom.Slot(_caster);
        Resources.Load<Powerup>(PowerupAssetPaths.Ghost)!.Use(slot);
        var casterOnB = _room.Copy(_b, _caster, 0);
        // Client b has to know that the caster is a ghost before the pee bark reaches it, or the
        // test would depend on which message came first.
        _game.StepUntilReal(() => PowerupRoom.Slot(casterOnB).IsInvisible, "b sees the ghost");

        Resources.Load<PeeBarkPowerup>(PowerupAssetPaths.PeeBark)!.Use(slot);
        // Nothing is expected to change, so there is no condition to wait for; the fixed time
        // gives a wrong effect the chance to arrive.
        _game.StepFor(TimeSpan.FromMilliseconds(400));

        Assert.Equal(60f, _near.waterAmount);
        Assert.Empty(_reports);
    }

    [Fact]
    public void A_bark_takes_the_bone_from_an_invincible_carrier_without_scaring_it()
    {
        var boneObject = _a.InstantiateRoomObject(NetworkPaths.Bone, new Vector3(0f, 0f, 8f), Quaternion.Identity)!;
        var bone = boneObject.GetComponent<global::Bone>()!;
        var casterOnB = _room.Copy(_b, _caster, 0);
        // The owner is set by a call on the bone's view, so b must have that view before the call
        // is sent.
        _game.StepUntilReal(() => _b.GetView(bone.View!.ViewID) != null, "the bone reaches b");
        // The argument 1 is the seat of the dog that is to carry the bone.
        bone.View!.RPC(RemoteCalls.SetOwner, RpcTarget.All, 1);
        _game.StepUntilReal(() => _near.hasBone && _nearOnA.hasBone, "b's dog carries the bone everywhere");
        _near.values!.m_isInvincible.Set(true);

        Resources.Load<BarkPowerup>(PowerupAssetPaths.QuickBark)!.Use(PowerupRoom.Slot(_caster));

        _game.StepUntilReal(() => _caster.hasBone && casterOnB.hasBone, "the barker carries the bone everywhere");
        Assert.False(_near.hasBone || _nearOnA.hasBone);
        Assert.Equal(PlayerControl.DogState.Normal, _near.CurrentDogState);
        // The dog on seat 2 is not invincible and runs, which shows that the bark did reach b and
        // that the carrier was spared by its invincibility.
        Assert.Equal(PlayerControl.DogState.RunningAway, _alsoNear.CurrentDogState);
    }

    /// <summary>
    /// Client b sends a bark kind's call on its own dog on seat 1 with a range no powerup has or with a
    /// seat that is not its dog's: client a's dog, standing the given distance away with water, is left alone.
    /// </summary>
    [Theory]
    [InlineData(RemoteCalls.Bark, 10000f, 1, 20f)]
    [InlineData(RemoteCalls.Bark, 9f, 5, 3f)]
    [InlineData(RemoteCalls.PeeBark, 10000f, 1, 20f)]
    [InlineData(RemoteCalls.Parasite, 10000f, 1, 20f)]
    [InlineData(RemoteCalls.Parasite, 6f, 2, 3f)]
    public void A_bark_kind_sent_with_a_range_beyond_its_powerups_or_another_seat_is_dropped(string call, float range, int seat, float distance)
    {
        // The sender stands at x = 2, so a distance of 20 puts the target at 22: outside any real
        // range but well inside the 10000 sent. The rows at distance 3 lie within the range sent,
        // 9 or 6, and are wrong in the seat instead.
        var at = new Vector3(2f + distance, 0f, 0f);
        PowerupRoom.Place(_caster, at);
        PowerupRoom.Place(_nearOnA, new Vector3(2f, 0f, 0f));
        _caster.waterAmount = 60f;
        var view = _near.View!;

        // The kinds take different arguments: the bark a range, a seat and a flag, the pee bark a
        // range alone, the parasite a range and a seat. The parasite goes to the other client, not
        // to the sender.
        if (call == RemoteCalls.Bark) view.RPC(call, RpcTarget.All, range, seat, false);
        else if (call == RemoteCalls.PeeBark) view.RPC(call, RpcTarget.All, range);
        else view.RPC(call, RpcTarget.Others, range, seat);
        _game.StepFor(TimeSpan.FromMilliseconds(400));
        _game.StepFrames(2);

        Assert.Equal(PlayerControl.DogState.Normal, _caster.CurrentDogState);
        // The water is still 60 and still belongs to the dog's own seat, 0, so neither a pee bark
        // nor a parasite took hold.
        Assert.Equal((60f, 0), (_caster.waterAmount, _caster.waterPlayerNum));
        // Its own seat's bark never scares the barker; the foreign seat would have.
        Assert.Equal(PlayerControl.DogState.Normal, _near.CurrentDogState);
        // An untouched dog could also mean that the call got lost; the warning, with the call and
        // the dog's id, shows that it was handled and refused.
        Assert.True(_game.LoggedContaining(LogLevel.Warning, $"\"{call}\" on dog {_near.Id}"));
    }
}
