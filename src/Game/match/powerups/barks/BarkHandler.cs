using System.Numerics;
using Engine;
using Net;

/// <summary>
/// What the bark kinds do where they land, for one dog's <see cref="PowerupControl"/>. The bark calls run on
/// the caster's control on every client, and each client acts only on the dogs it simulates and then tells
/// the others, so every dog is hit exactly once. A parasite's time runs on the affected dog's own handler.
/// </summary>
public sealed class BarkHandler
{
    private const int EffectBark = 0;
    private const int EffectPeeBark = 1;
    private const int EffectParasite = 2;

    private readonly PowerupControl _caster;
    private readonly ParasiteTime _parasite;

    public BarkHandler(PowerupControl caster)
    {
        _caster = caster;
        _parasite = new ParasiteTime(this);
    }

    /// <summary>The dogs the last bark scared on this client; rebuilt at every bark, with room for a full room's dogs from the start.</summary>
    public List<PlayerControl> BarkedOn { get; } = new(PlayerValuesAssets.MaxSeats);

    private PlayerControl? Dog => _caster.m_playerControl;

    private int OwnSeat => Dog != null ? Dog.playerNum : -1;

    /// <summary>A bark from the dog on seat <paramref name="playerNum"/>: the dogs of other seats this client simulates run from it.</summary>
    public void Bark(float range, int playerNum, bool super)
    {
        if (!CameFromPowerup(RemoteCalls.Bark, range, BarkRanges.Bark, playerNum)) return;
        var centre = Centre();
        if (super) Effects.Factory.MakeSuperBark(centre, range, null);
        else
        {
            Effects.Factory.MakeBark(centre, range, null);
            Audio.Speaker.Play("power_bark", Audio.Channel.SFX, _caster.transform.position);
        }

        BarkedOn.Clear();
        var dogs = _caster.m_playerSet?.Items;
        if (dogs != null)
        {
            for (int i = 0; i < dogs.Count; i++)
            {
                var dog = dogs[i];
                if (dog == null || dog.playerNum == playerNum || !Simulates(dog)) continue;
                if (Vector3.Distance(centre, ModelPosition(dog)) < range) BarkedOn.Add(dog);
            }
        }

        var hub = Treasury.Get;
        bool localBarker = hub != null && playerNum == hub.localPlayerNumber.Value && Dog != null && Simulates(Dog);
        if (localBarker) CountLocalBark(centre, range, playerNum, super);

        for (int i = 0; i < BarkedOn.Count; i++) Scare(BarkedOn[i], centre, playerNum);
    }

    /// <summary>
    /// The local player's bark challenges count every other seat's dog in reach, whoever simulates it:
    /// the scare is each owner's, but a bark at another player's dog is still a bark at a dog.
    /// </summary>
    private void CountLocalBark(Vector3 centre, float range, int playerNum, bool super)
    {
        int barkedAt = 0;
        var dogs = _caster.m_playerSet?.Items;
        if (dogs != null)
        {
            for (int i = 0; i < dogs.Count; i++)
            {
                var dog = dogs[i];
                if (dog == null || dog.playerNum == playerNum || !SameRoom(dog)) continue;
                if (Vector3.Distance(centre, ModelPosition(dog)) < range) barkedAt++;
            }
        }
        Challenges.ChallengeManager.SubmitEvent(Challenges.ChallengeEvent.Of(Challenges.Action.BARK));
        for (int i = 0; i < barkedAt; i++)
            Challenges.ChallengeManager.SubmitEvent(Challenges.ChallengeEvent.Of(Challenges.Action.BARK_AT_DOG));
        if (super)
        {
            Challenges.ChallengeManager.SubmitEvent(Challenges.ChallengeEvent.Of(Challenges.Action.SUPER_BARK));
            for (int i = 0; i < barkedAt; i++)
                Challenges.ChallengeManager.SubmitEvent(Challenges.ChallengeEvent.Of(Challenges.Action.BARK_AT_DOG));
        }
        DEX.Progress.AddBark(super ? 10 : 5);
    }

    /// <summary>One target of a bark: scared unless invincible; a carried bone goes to the barker either way.</summary>
    private void Scare(PlayerControl target, Vector3 centre, int barkerSeat)
    {
        var at = ModelPosition(target);
        var away = at - centre;
        var d = away.LengthSquared() > 0f ? Vector3.Normalize(away) : Vector3.Zero;
        if (!IsInvincible(target))
        {
            target.RunAway(at + PowerupControl.BarkFleeDistance * d, false, PowerupControl.BarkScareSeconds);
            ReportEffect(target.playerNum, EffectBark);
            Effects.Factory.MakeStunExclamation(target.transform.position, target.transform);
        }
        if (_caster.DogClient.OfflineMode && !target.OfflineModeIsMine) StatSystem.StatEventHappened(StatEvent.PlayerEffectedByPowerup);
        if (target.hasBone && target.bone != null)
        {
            var boneView = target.bone.View;
            if (boneView != null && boneView.IsOnNetwork) boneView.RPC(RemoteCalls.SetOwner, RpcTarget.All, barkerSeat);
        }
    }

    /// <summary>A pee bark: the dogs this client simulates near the caster lose all their water, unless the caster is a ghost.</summary>
    public void PeeBark(float range)
    {
        if (!CameFromPowerup(RemoteCalls.PeeBark, range, BarkRanges.PeeBark, OwnSeat)) return;
        var centre = Centre();
        Effects.Factory.MakePeeBark(centre, range, null);
        Audio.Speaker.Play("power_pee_bark", Audio.Channel.SFX, _caster.transform.position);
        if (CasterIsGhost()) return;

        var dogs = _caster.m_playerSet?.Items;
        if (dogs == null) return;
        for (int i = 0; i < dogs.Count; i++)
        {
            var dog = dogs[i];
            if (dog == null || dog == Dog || !Simulates(dog) || !HoldsWater(dog)) continue;
            if (Vector3.Distance(centre, ModelPosition(dog)) >= range) continue;
            dog.ActivatePeeEffect();
            SendOthersOn(dog.View, RemoteCalls.ActivatePeeEffect);
            dog.waterAmount = 0f;
            dog.additionalWaterAmount = 0f;
            ReportEffect(dog.playerNum, EffectPeeBark);
            Audio.Speaker.Play("pu_reaction_pee_bark", Audio.Channel.SFX, dog.transform.position);
        }
    }

    /// <summary>
    /// A parasite from seat <paramref name="num"/>: the water of the dogs this client simulates near the
    /// caster counts for the caster until their bladder is empty or the parasite's time is up.
    /// </summary>
    public void Parasite(float range, int num)
    {
        if (!CameFromPowerup(RemoteCalls.Parasite, range, BarkRanges.Parasite, num)) return;
        var centre = Centre();
        Effects.Factory.MakeParasiteBark(centre, range, null);
        Audio.Speaker.Play("power_parasite", Audio.Channel.SFX, _caster.transform.position);

        var dogs = _caster.m_playerSet?.Items;
        if (dogs == null) return;
        var colors = _caster.m_playerColors ?? Treasury.Get.Ref()?.playerColors;
        var color = colors != null ? colors.GetColor(num) : Color.white;
        color.a = 1f;
        for (int i = 0; i < dogs.Count; i++)
        {
            var dog = dogs[i];
            if (dog == null || dog.playerNum == num || !Simulates(dog) || IsInvincible(dog) || !HoldsWater(dog)) continue;
            if (Vector3.Distance(centre, ModelPosition(dog)) >= range) continue;
            dog.waterPlayerNum = num;
            dog.SetRenderersColor(color);
            SendOthersOn(dog.View, RemoteCalls.SetColor, color.r, color.g, color.b);
            ReportEffect(dog.playerNum, EffectParasite);
            var affected = dog.powerupControl != null ? dog.powerupControl.Barks : this;
            affected.StartParasite(dog);
            Audio.Speaker.Play("pu_reaction_parasite", Audio.Channel.SFX, dog.transform.position);
        }
    }

    /// <summary>A second parasite on the same dog starts its time again rather than running two.</summary>
    private void StartParasite(PlayerControl dog) => _parasite.Begin(dog);

    /// <summary>
    /// Brackets the parasite on the affected dog's client: it ends once the bladder is empty or the time is up.
    /// Kept with the handler and started again at every parasite, as dogs are hit again and again in a round.
    /// </summary>
    private sealed class ParasiteTime(BarkHandler handler) : KeptWait
    {
        private PlayerControl? _dog;
        private double _end;
        private bool _begun;

        public void Begin(PlayerControl dog)
        {
            _dog = dog;
            _begun = false;
            StartPolling(handler._caster);
        }

        protected override bool Poll()
        {
            var caster = handler._caster;
            var dog = _dog;
            if (!_begun)
            {
                _begun = true;
                caster.m_parasiteStartEvent?.Raise(dog!.Id);
                _end = caster.NetworkTime + PowerupControl.ParasiteSeconds;
            }
            if (dog != null && HoldsWater(dog) && caster.NetworkTime < _end) return true;
            _dog = null;
            if (dog != null) caster.m_parasiteEndEvent?.Raise(dog.Id);
            return false;
        }
    }

    /// <summary>
    /// The parasite lets go of the dog with that view id (its time is up, or a ghost or star power cured
    /// it): its water is its own again and it shows its own colours.
    /// </summary>
    public void EndParasite(int playerID)
    {
        var dog = FindDog(playerID);
        if (dog == null || dog != Dog || !_caster.OwnsDog) return;
        _parasite.Stop();
        dog.waterPlayerNum = dog.playerNum;
        dog.SetRenderersColor(Color.white);
        SendOthersOn(dog.View, RemoteCalls.SetColor, 1f, 1f, 1f);
    }

    /// <summary>
    /// A bark kind's call names the caster's own seat (whose dogs it spares, who takes a stolen bone, whom
    /// the parasite's water counts for) and a range one of its powerups has: anything else is dropped.
    /// </summary>
    private bool CameFromPowerup(string call, float range, float farthest, int seat)
    {
        if (seat == OwnSeat && BarkRanges.Fits(range, farthest)) return true;
        Log.Warning($"Powerups: \"{call}\" on dog {_caster.DogId} (seat {OwnSeat}) with range {range} and seat {seat}; dropped");
        return false;
    }

    /// <summary>"PlayerEffectedByPowerup" on the caster's view: its owner counts what its powerup did.</summary>
    private void ReportEffect(int affectedSeat, int effect)
    {
        var view = _caster.View;
        if (view != null && view.IsOnNetwork) view.RPC(RemoteCalls.PlayerEffectedByPowerup, RpcTarget.All, affectedSeat, effect);
        else if (Dog != null) Dog.PlayerEffectedByPowerup(affectedSeat, effect);
    }

    private static void SendOthersOn(NetworkView? view, string call)
    {
        if (view != null && view.IsOnNetwork) view.RPC(call, RpcTarget.Others);
    }

    private static void SendOthersOn(NetworkView? view, string call, float r, float g, float b)
    {
        if (view != null && view.IsOnNetwork) view.RPC(call, RpcTarget.Others, r, g, b);
    }

    private Vector3 Centre()
    {
        var at = Dog != null ? ModelPosition(Dog) : _caster.transform.position;
        at.Y = PowerupControl.CentreHeight;
        return at;
    }

    private static Vector3 ModelPosition(PlayerControl dog) =>
        dog.model != null ? dog.model.transform.position : dog.transform.position;

    /// <summary>
    /// The dog is one this client simulates, seen from the room of this copy of the caster: clients that
    /// share a process (a host and its tests) each act on their own dogs only.
    /// </summary>
    private bool Simulates(PlayerControl dog) => dog.IsMine && SameRoom(dog);

    /// <summary>The dog is a copy in the same client's room as this copy of the caster.</summary>
    private bool SameRoom(PlayerControl dog)
    {
        var dogView = dog.View;
        var ownView = _caster.View;
        return (dogView != null ? dogView.Client : null) == (ownView != null ? ownView.Client : null);
    }

    private static bool HoldsWater(PlayerControl dog) => dog.waterAmount > 0f || dog.additionalWaterAmount > 0f;

    /// <summary>
    /// The caster's invincibility. Its owner reads the dog's own flag; another client's copy of a dog shares
    /// that client's local values, so there the ghost's running routine tells instead.
    /// </summary>
    private bool CasterIsGhost()
    {
        if (Dog == null) return false;
        if (Simulates(Dog)) return IsInvincible(Dog);
        return _caster.IsInvisible;
    }

    private static bool IsInvincible(PlayerControl dog) => dog.values != null && dog.values.m_isInvincible.Value;

    /// <summary>The dog with that view id among the round's dogs.</summary>
    private PlayerControl? FindDog(int viewId)
    {
        var dogs = _caster.m_playerSet?.Items;
        if (dogs == null) return viewId == _caster.DogId ? Dog : null;
        for (int i = 0; i < dogs.Count; i++)
        {
            if (dogs[i] != null && dogs[i].Id == viewId) return dogs[i];
        }
        return null;
    }
}
