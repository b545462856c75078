using System.Numerics;
using Engine;
using Net;

// The handlers of the timed and object kinds: the running effect, the ghost, the star-power aura, the
// tree lock and the master's creation of poo and bones. Star power and ghost keep their state here, on
// the dog's own control, so two dogs of one client (a human and the master's bots) never share it.
public partial class PowerupControl
{
    /// <summary>How faintly the local player still sees its own ghost (colour circle and body).</summary>
    public const float LocalGhostAlpha = 0.25f;
    /// <summary>The see-through look of a ghost's body on the client that still draws it.</summary>
    public const float GhostBodyAlpha = 0.35f;
    public const float GhostPoofSize = 0.6f;

    public StarPowerEffect? m_starPowerEffect;

    [NonSerialized] private readonly GhostTime _ghostTime = new();
    // Set once the ghost's time has started and cleared at its end, as its routine's handle once was: a ghost's
    // first step still reads the ghost before it.
    [NonSerialized] private bool _ghost;
    /// <summary>Network time at which this dog's star power ends.</summary>
    [NonSerialized] public double m_starPowerTimestamp;
    [NonSerialized] private readonly StarTime _starTime = new();
    // Set once star power's time has started and cleared at its end, as its routine's handle once was.
    [NonSerialized] private bool _starPowerRunning;
    [NonSerialized] private StarPowerPowerup? _starPower;
    [NonSerialized] private float _starPowerReturnSpeed;
    /// <summary>What the speed kinds last asked of the running effect; a ghost hides it meanwhile.</summary>
    [NonSerialized] private bool _runEffectWanted;
    // Made with the dog, so that its first speed change or star power in play makes nothing.
    [NonSerialized] private readonly EventIntFloat _speedPayload = new(-1, 0f);
    [NonSerialized] private readonly EventInt _timedPayload = new(-1);

    /// <summary>This dog's star power is running.</summary>
    public bool HasStarPower => _starPowerRunning;

    /// <summary>This dog is a ghost on this client.</summary>
    public bool IsInvisible => _ghost;

    /// <summary>The dog's running effect; it stays hidden while the dog is a ghost.</summary>
    [RemoteCall]
    public void ToggleRunEffect(bool active)
    {
        _runEffectWanted = active;
        if (m_runPowerEffectObj != null) m_runPowerEffectObj.SetActive(active && !_ghost);
    }

    [RemoteCall]
    public void ToggleStarPower(bool state, float range)
    {
        if (m_starPowerEffect == null) return;
        if (state) m_starPowerEffect.StartEffect(range);
        else m_starPowerEffect.StopEffect();
    }

    /// <summary>The dog is a ghost for <paramref name="length"/> seconds, drawn at <paramref name="minAlpha"/> at most (0: not at all).</summary>
    [RemoteCall]
    public void SetInvisible(float length, float minAlpha)
    {
        // Whoever asks, a ghost lasts no longer than the ghost powerup itself.
        if (!(length > 0f && length <= MaxGhostLength && minAlpha >= 0f && minAlpha <= 1f))
        {
            Log.Warning($"Powerups: a ghost of {length} s at alpha {minAlpha} is out of range; dropped");
            return;
        }
        // A second ghost starts again with its own length; the first one's end step does not run.
        _ghostTime.MinAlpha = minAlpha;
        _ghostTime.Start(this, length);
        _ghost = true;
        Audio.Speaker.Play("power_ghost", Audio.Channel.SFX, transform.position);
    }

    /// <summary>The ghost's time: kept with the dog, as ghosts come again and again in a round.</summary>
    private sealed class GhostTime : KeptWait
    {
        public float MinAlpha;

        protected override void Began() => ((PowerupControl)Owner!).BeginInvisibility(MinAlpha);

        protected override void Done() => ((PowerupControl)Owner!).EndInvisibility();
    }

    private void BeginInvisibility(float minAlpha)
    {
        m_invisibilityBeganEvent?.Raise(DogId);
        Effects.Factory.MakePoof(transform.position, GhostPoofSize, null);
        if (OwnsDog) Values?.m_isInvincible.Set(true);
        var dog = m_playerControl;
        if (dog != null)
        {
            bool hidden = minAlpha <= 0f;
            if (hidden && dog.waterBar != null) dog.waterBar.Hide();
            SetAlpha(dog.colorCircle, minAlpha);
            for (int i = 0; i < dog.playerRenderers.Length; i++)
            {
                var r = dog.playerRenderers[i];
                if (r == null) continue;
                if (hidden) r.enabled = false;
                SetAlpha(r, GhostBodyAlpha);
            }
        }
        if (m_runPowerEffectObj != null) m_runPowerEffectObj.SetActive(false);
    }

    /// <summary>The ghost is seen again; nothing when the dog is no ghost.</summary>
    public void EndInvisibility()
    {
        if (!_ghost) return;
        var dog = m_playerControl;
        if (dog != null)
        {
            for (int i = 0; i < dog.playerRenderers.Length; i++)
            {
                var r = dog.playerRenderers[i];
                if (r == null) continue;
                r.enabled = true;
                SetAlpha(r, 1f);
            }
            SetAlpha(dog.colorCircle, 1f);
            if (dog.waterBar != null) dog.waterBar.Show();
        }
        if (OwnsDog) Values?.m_isInvincible.Set(false);
        Effects.Factory.MakePoof(transform.position, GhostPoofSize, null);
        _ghostTime.Stop();
        _ghost = false;
        if (m_runPowerEffectObj != null) m_runPowerEffectObj.SetActive(_runEffectWanted);
        m_invisibilityEndEvent?.Raise(DogId);
    }

    private static void SetAlpha(MeshRenderer? r, float alpha)
    {
        if (r == null) return;
        r.material.color = r.material.color.WithAlpha(alpha);
    }

    /// <summary>The trees of a seat lock or unlock; the trees themselves keep rivals off a locked seat's trees.</summary>
    /// <remarks>
    /// A dog locks and unlocks its own seat's trees only, and only the locks it took: each client counts
    /// them on the dog's control, so a dog that goes (its player left) gives its locks back everywhere.
    /// </remarks>
    [RemoteCall]
    public void SetTerritoriesLockState(bool locked, int playerID)
    {
        if (playerID < 0 || playerID != Seat)
        {
            Log.Warning($"Powerups: dog of seat {Seat} asked to {(locked ? "lock" : "unlock")} the trees of seat {playerID}; dropped");
            return;
        }
        if (locked)
        {
            _locksHeld++;
            TreeLocks.Lock(playerID);
            m_lockTerritoriesEvent?.Raise(playerID);
        }
        else
        {
            if (_locksHeld == 0) return;
            _locksHeld--;
            TreeLocks.Unlock(playerID);
            m_unlockTerritoriesEvent?.Raise(playerID);
        }
    }

    partial void ReleaseLocks()
    {
        int seat = Seat;
        while (_locksHeld > 0)
        {
            _locksHeld--;
            if (!TreeLocks.IsLocked(seat)) continue;
            TreeLocks.Unlock(seat);
            m_unlockTerritoriesEvent?.Raise(seat);
        }
    }

    /// <summary>
    /// The master creates the poo a dog asked for, as an object of the room, and sets it up. Only the poo
    /// templates may be named: anything else would have the master create it for every client.
    /// </summary>
    [RemoteCall]
    public void CreatePoo(string path, Vector3 position, float range, int owner, bool captureTerritory, MessageInfo info)
    {
        if (!SpawnGuard.AcceptsPoo(path, info.SenderActor) || !MasterMayCreate()) return;
        // The asking dog's own poo, as its powerup makes it: its seat, its kind's reach and tree claim.
        var kind = PooKind(path);
        if (owner != Seat || kind == null || !(range > 0f && range <= kind.m_range) || captureTerritory != kind.m_captureTerritory)
        {
            Log.Warning($"Net: \"CreatePoo\" from player {info.SenderActor} for seat {owner} (dog of seat {Seat}), reach {range}, claims {captureTerritory}: not its own poo; dropped");
            return;
        }
        var created = Client.InstantiateRoomObject(path, position, Quaternion.Identity);
        var poo = created != null ? created.GetComponent<Poo>() : null;
        if (poo != null) poo.Setup(owner, range, captureTerritory);
    }

    /// <summary>The master creates the bone a dog asked for, at the arena's middle, and gives it to that dog's seat.</summary>
    [RemoteCall]
    public void CreateBone(string path, int owner, MessageInfo info)
    {
        if (!SpawnGuard.AcceptsBone(path, info.SenderActor) || !MasterMayCreate()) return;
        if (owner != Seat)
        {
            Log.Warning($"Net: \"CreateBone\" from player {info.SenderActor} for seat {owner} (dog of seat {Seat}); dropped");
            return;
        }
        var created = Client.InstantiateRoomObject(path, Vector3.Zero, Quaternion.Identity);
        var view = created != null ? created.GetComponent<NetworkView>() : null;
        if (view != null) view.RPC(RemoteCalls.SetOwner, RpcTarget.All, owner);
    }

    [NonSerialized] private int _locksHeld;

    /// <summary>The longest ghost any client may ask for: the ghost powerup's own length.</summary>
    private static float MaxGhostLength => Resources.Load<InvisibilityPowerup>(PowerupAssetPaths.Ghost)?.m_effectLength ?? 0f;

    /// <summary>The poo powerup whose template this is, or none.</summary>
    private static PooPowerup? PooKind(string path)
    {
        var poo = Resources.Load<PooPowerup>(PowerupAssetPaths.Poo);
        if (poo != null && poo.m_objectPath == path) return poo;
        var superPoo = Resources.Load<PooPowerup>(PowerupAssetPaths.SuperPoo);
        return superPoo != null && superPoo.m_objectPath == path ? superPoo : null;
    }

    private bool MasterMayCreate()
    {
        var client = Client;
        return client.IsConnectedAndReady && client.InRoom && client.IsMasterClient;
    }

    /// <summary>A call to the master client, or to this client itself when the dog is off the network.</summary>
    internal void SendToMaster<T1, T2>(string call, T1 a, T2 b)
    {
        var view = View;
        if (view != null && view.IsOnNetwork) view.RPC(call, RpcTarget.MasterClient, a, b);
    }

    internal void SendToMaster<T1, T2, T3, T4, T5>(string call, T1 a, T2 b, T3 c, T4 d, T5 e)
    {
        var view = View;
        if (view != null && view.IsOnNetwork) view.RPC(call, RpcTarget.MasterClient, a, b, c, d, e);
    }

    /// <summary>A call to every client (this one inside the send); off the network it runs here alone.</summary>
    internal void SendRunEffect(bool active)
    {
        var view = View;
        if (view != null && view.IsOnNetwork) view.RPC(RemoteCalls.ToggleRunEffect, RpcTarget.All, active);
        else ToggleRunEffect(active);
    }

    /// <summary>A new top speed for this dog; the dog's owner applies it and tells the others.</summary>
    internal void RaiseSpeed(MetaDataEvent? speedEvent, float speed)
    {
        var e = speedEvent ?? Treasury.Get.Ref()?.playerMovementSpeedChanged;
        if (e == null) return;
        _speedPayload.m_int = DogId;
        _speedPayload.m_float = speed;
        e.Raise(_speedPayload);
    }

    /// <summary>The dog's base speed, as a timed speed returns to it.</summary>
    internal float BaseSpeed => m_playerControl != null ? m_playerControl.baseMovementSpeed.Value : Treasury.Get.Ref()?.basePlayerSpeed.Value ?? 0f;

    /// <summary>The dog's values (slot, flags, powerup multipliers), or none without a dog.</summary>
    internal PlayerValues? UserValues => Values;

    /// <summary>The seat of this control's dog; -1 without one.</summary>
    internal int Seat => m_playerControl != null ? m_playerControl.playerNum : -1;

    /// <summary>The user is the local player's dog.</summary>
    internal bool IsLocalPlayersSeat
    {
        get
        {
            var hub = Treasury.Get;
            return hub != null && Seat >= 0 && Seat == hub.localPlayerNumber.Value;
        }
    }

    /// <summary>The client this dog plays on (several can share a process in tests).</summary>
    internal NetClient DogClient => Client;

    /// <summary>
    /// Star power on this dog until <paramref name="endTime"/> on the network clock. A second use while it
    /// runs only moves the end; the speed it falls back to stays the one read at the first use.
    /// </summary>
    internal void StartStarPower(StarPowerPowerup power, double endTime, float returnSpeed)
    {
        m_starPowerTimestamp = endTime;
        if (_starPowerRunning)
        {
            _starPower = power;
            return;
        }
        _starPower = power;
        _starPowerReturnSpeed = returnSpeed;
        _starTime.Begin(this, power);
        _starPowerRunning = true;
    }

    /// <summary>Star power's time, looked at once a frame: kept with the dog.</summary>
    private sealed class StarTime : KeptWait
    {
        private StarPowerPowerup? _power;
        private bool _begun;

        public void Begin(PowerupControl control, StarPowerPowerup power)
        {
            _power = power;
            _begun = false;
            StartPolling(control);
        }

        protected override bool Poll()
        {
            var control = (PowerupControl)Owner!;
            if (!_begun)
            {
                _begun = true;
                control.BeginStarPower(_power!);
            }
            if (control.m_starPowerTimestamp > control.NetworkTime) return true;
            _power = null;
            control._starPowerRunning = false;
            control.EndStarPower();
            return false;
        }
    }

    private void BeginStarPower(StarPowerPowerup power)
    {
        _timedPayload.m_int = DogId;
        power.m_starPowerBeganEvent?.Raise(_timedPayload);
        m_parasiteEndEvent?.Raise(DogId);
        ToggleStarPower(true, power.m_range);
        var view = View;
        if (view != null && view.IsOnNetwork) view.RPC(RemoteCalls.ToggleStarPower, RpcTarget.Others, true, power.m_range);
        if (m_playerControl != null) m_playerControl.waterPlayerNum = m_playerControl.playerNum;
        RaiseSpeed(null, power.m_powerupSpeed);
        var values = Values;
        values?.m_powerupPeeMultiplierAmount.Set(power.m_multiplierAmount);
        values?.m_powerupDrinkMultiplierAmount.Set(power.m_multiplierAmount);
    }

    /// <summary>Stops this dog's star power now, if it runs, as its end would.</summary>
    public void ForceStopStarPower()
    {
        if (!_starPowerRunning) return;
        _starTime.Stop();
        _starPowerRunning = false;
        _starPowerReturnSpeed = BaseSpeed;
        EndStarPower();
    }

    /// <summary>The aura goes, and speed and multipliers return to what the dog's lasting powerups give it.</summary>
    private void EndStarPower()
    {
        var power = _starPower;
        _starPower = null;
        ToggleStarPower(false, 0f);
        var view = View;
        if (view != null && view.IsOnNetwork) view.RPC(RemoteCalls.ToggleStarPower, RpcTarget.Others, false, 0f);
        if (power == null) return;
        var values = Values;
        bool speedPlus = values != null && values.m_speedPlus.Value;
        RaiseSpeed(null, speedPlus && power.m_speedPlusPower != null ? power.m_speedPlusPower.m_powerupSpeed : _starPowerReturnSpeed);
        RestoreMultipliers(power.m_peePlusPower, power.m_drinkPlusPower);
    }

    /// <summary>Back to the multipliers the dog's pee plus and drink plus give it (0 without them).</summary>
    internal void RestoreMultipliers(PeePlus? peePlus, DrinkPlus? drinkPlus)
    {
        var values = Values;
        if (values == null) return;
        values.m_powerupPeeMultiplierAmount.Set(values.m_peePlus.Value && peePlus != null ? peePlus.m_multiplierAmount : 0f);
        values.m_powerupDrinkMultiplierAmount.Set(values.m_drinkPlus.Value && drinkPlus != null ? drinkPlus.m_multiplierAmount : 0f);
    }

    partial void ResetRunEffect() => ToggleRunEffect(false);

    partial void ResetInvisibility() => EndInvisibility();

    partial void ResetStarPower() => ForceStopStarPower();
}
