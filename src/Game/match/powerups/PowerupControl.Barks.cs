using System.Collections;
using System.Numerics;
using Engine;
using Net;

// The handlers of the bark kinds. Each runs on the caster's control on every client, and each client
// acts only on the dogs it simulates and then tells the others, so every dog is hit exactly once.
public partial class PowerupControl
{
    public const float BarkFleeDistance = 5f;
    public const float BarkScareSeconds = 1f;
    public const double ParasiteSeconds = 8.0;

    /// <summary>Range tests measure from the caster at this height; the dogs' model positions are compared as they are.</summary>
    public const float CentreHeight = 0.5f;

    private const int EffectBark = 0;
    private const int EffectPeeBark = 1;
    private const int EffectParasite = 2;

    [NonSerialized] private Coroutine? _parasite;

    /// <summary>A bark from the dog on seat <paramref name="playerNum"/>: the dogs of other seats this client simulates run from it.</summary>
    [RemoteCall]
    public void Bark(float range, int playerNum, bool super)
    {
        if (!CameFromPowerup(RemoteCalls.Bark, range, BarkRanges.Bark, playerNum)) return;
        var centre = Centre();
        if (super) Effects.Factory.MakeSuperBark(centre, range, null);
        else
        {
            Effects.Factory.MakeBark(centre, range, null);
            Audio.Speaker.Play("power_bark", Audio.Channel.SFX, transform.position);
        }

        playersBarkedOn.Clear();
        var dogs = m_playerSet?.Items;
        if (dogs != null)
        {
            for (int i = 0; i < dogs.Count; i++)
            {
                var dog = dogs[i];
                if (dog == null || dog.playerNum == playerNum || !Simulates(dog)) continue;
                if (Vector3.Distance(centre, ModelPosition(dog)) < range) playersBarkedOn.Add(dog);
            }
        }

        var hub = Treasury.Get;
        bool localBarker = hub != null && playerNum == hub.localPlayerNumber.Value && m_playerControl != null && Simulates(m_playerControl);
        if (localBarker) CountLocalBark(centre, range, playerNum, super);

        for (int i = 0; i < playersBarkedOn.Count; i++) Scare(playersBarkedOn[i], centre, playerNum);
    }

    /// <summary>
    /// The local player's bark challenges count every other seat's dog in reach, whoever simulates it:
    /// the scare is each owner's, but a bark at another player's dog is still a bark at a dog.
    /// </summary>
    private void CountLocalBark(Vector3 centre, float range, int playerNum, bool super)
    {
        int barkedAt = 0;
        var dogs = m_playerSet?.Items;
        if (dogs != null)
        {
            for (int i = 0; i < dogs.Count; i++)
            {
                var dog = dogs[i];
                if (dog == null || dog.playerNum == playerNum || !SameRoom(dog)) continue;
                if (Vector3.Distance(centre, ModelPosition(dog)) < range) barkedAt++;
            }
        }
        Challenges.ChallengeManager.SubmitEvent(new Challenges.ChallengeEvent(Challenges.Action.BARK));
        for (int i = 0; i < barkedAt; i++)
            Challenges.ChallengeManager.SubmitEvent(new Challenges.ChallengeEvent(Challenges.Action.BARK_AT_DOG));
        if (super)
        {
            Challenges.ChallengeManager.SubmitEvent(new Challenges.ChallengeEvent(Challenges.Action.SUPER_BARK));
            for (int i = 0; i < barkedAt; i++)
                Challenges.ChallengeManager.SubmitEvent(new Challenges.ChallengeEvent(Challenges.Action.BARK_AT_DOG));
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
            target.RunAway(at + BarkFleeDistance * d, false, BarkScareSeconds);
            ReportEffect(target.playerNum, EffectBark);
            Effects.Factory.MakeStunExclamation(target.transform.position, target.transform);
        }
        if (Client.OfflineMode && !target.OfflineModeIsMine) StatSystem.StatEventHappened(StatEvent.PlayerEffectedByPowerup);
        if (target.hasBone && target.bone != null)
        {
            var boneView = target.bone.View;
            if (boneView != null && boneView.IsOnNetwork) boneView.RPC(RemoteCalls.SetOwner, RpcTarget.All, barkerSeat);
        }
    }

    /// <summary>A pee bark: the dogs this client simulates near the caster lose all their water, unless the caster is a ghost.</summary>
    [RemoteCall]
    public void PeeBark(float range)
    {
        if (!CameFromPowerup(RemoteCalls.PeeBark, range, BarkRanges.PeeBark, OwnSeat)) return;
        var centre = Centre();
        Effects.Factory.MakePeeBark(centre, range, null);
        Audio.Speaker.Play("power_pee_bark", Audio.Channel.SFX, transform.position);
        if (CasterIsGhost()) return;

        var dogs = m_playerSet?.Items;
        if (dogs == null) return;
        for (int i = 0; i < dogs.Count; i++)
        {
            var dog = dogs[i];
            if (dog == null || dog == m_playerControl || !Simulates(dog) || !HoldsWater(dog)) continue;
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
    [RemoteCall]
    public void Parasite(float range, int num)
    {
        if (!CameFromPowerup(RemoteCalls.Parasite, range, BarkRanges.Parasite, num)) return;
        var centre = Centre();
        Effects.Factory.MakeParasiteBark(centre, range, null);
        Audio.Speaker.Play("power_parasite", Audio.Channel.SFX, transform.position);

        var dogs = m_playerSet?.Items;
        if (dogs == null) return;
        var colors = m_playerColors ?? Treasury.Get?.playerColors;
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
            var affected = dog.powerupControl != null ? dog.powerupControl : this;
            affected.StartParasite(dog);
            Audio.Speaker.Play("pu_reaction_parasite", Audio.Channel.SFX, dog.transform.position);
        }
    }

    /// <summary>A second parasite on the same dog starts its time again rather than running two.</summary>
    private void StartParasite(PlayerControl dog)
    {
        if (_parasite != null) StopCoroutine(_parasite);
        _parasite = StartCoroutine(ParasiteRoutine(dog));
    }

    /// <summary>Brackets the parasite on the affected dog's client: it ends once the bladder is empty or the time is up.</summary>
    private IEnumerator ParasiteRoutine(PlayerControl dog)
    {
        m_parasiteStartEvent?.Raise(dog.Id);
        double end = NetworkTime + ParasiteSeconds;
        while (dog != null && HoldsWater(dog) && NetworkTime < end) yield return null;
        _parasite = null;
        if (dog != null) m_parasiteEndEvent?.Raise(dog.Id);
    }

    /// <summary>
    /// The parasite lets go of the dog with that view id (its time is up, or a ghost or star power cured
    /// it): its water is its own again and it shows its own colours.
    /// </summary>
    public void EndParasite(int playerID)
    {
        var dog = FindDog(playerID);
        if (dog == null || dog != m_playerControl || !OwnsDog) return;
        if (_parasite != null)
        {
            StopCoroutine(_parasite);
            _parasite = null;
        }
        dog.waterPlayerNum = dog.playerNum;
        dog.SetRenderersColor(Color.white);
        SendOthersOn(dog.View, RemoteCalls.SetColor, 1f, 1f, 1f);
    }

    /// <summary>The sniff powerup on the other clients: the dog sniffs where it stands.</summary>
    [RemoteCall]
    public void Sniff()
    {
        if (m_playerControl != null) m_playerControl.Sniff();
    }

    private int OwnSeat => m_playerControl != null ? m_playerControl.playerNum : -1;

    /// <summary>
    /// A bark kind's call names the caster's own seat (whose dogs it spares, who takes a stolen bone, whom
    /// the parasite's water counts for) and a range one of its powerups has: anything else is dropped.
    /// </summary>
    private bool CameFromPowerup(string call, float range, float farthest, int seat)
    {
        if (seat == OwnSeat && BarkRanges.Fits(range, farthest)) return true;
        Log.Warning($"Powerups: \"{call}\" on dog {DogId} (seat {OwnSeat}) with range {range} and seat {seat}; dropped");
        return false;
    }

    /// <summary>"PlayerEffectedByPowerup" on the caster's view: its owner counts what its powerup did.</summary>
    private void ReportEffect(int affectedSeat, int effect)
    {
        var view = View;
        if (view != null && view.IsOnNetwork) view.RPC(RemoteCalls.PlayerEffectedByPowerup, RpcTarget.All, affectedSeat, effect);
        else if (m_playerControl != null) m_playerControl.PlayerEffectedByPowerup(affectedSeat, effect);
    }

    private static void SendOthersOn(NetworkView? view, string call, params object?[] args)
    {
        if (view != null && view.IsOnNetwork) view.RPC(call, RpcTarget.Others, args);
    }

    private Vector3 Centre()
    {
        var at = m_playerControl != null ? ModelPosition(m_playerControl) : transform.position;
        at.Y = CentreHeight;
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
        var ownView = View;
        return (dogView != null ? dogView.Client : null) == (ownView != null ? ownView.Client : null);
    }

    private static bool HoldsWater(PlayerControl dog) => dog.waterAmount > 0f || dog.additionalWaterAmount > 0f;

    /// <summary>
    /// The caster's invincibility. Its owner reads the dog's own flag; another client's copy of a dog shares
    /// that client's local values, so there the ghost's running routine tells instead.
    /// </summary>
    private bool CasterIsGhost()
    {
        if (m_playerControl == null) return false;
        if (Simulates(m_playerControl)) return IsInvincible(m_playerControl);
        return IsInvisible;
    }

    private static bool IsInvincible(PlayerControl dog) => dog.values != null && dog.values.m_isInvincible.Value;

    /// <summary>The dog with that view id among the round's dogs.</summary>
    private PlayerControl? FindDog(int viewId)
    {
        var dogs = m_playerSet?.Items;
        if (dogs == null) return viewId == DogId ? m_playerControl : null;
        for (int i = 0; i < dogs.Count; i++)
        {
            if (dogs[i] != null && dogs[i].Id == viewId) return dogs[i];
        }
        return null;
    }
}
