using System.Numerics;
using Engine;
using Net;

/// <summary>
/// A poo on the ground, an object of the room that the master creates on a dog's request. Once the
/// master has set it up (owner seat, range, whether it claims trees), every client stuns and tramples
/// with the dogs it simulates and announces it; the master removes the object. A super poo shoves dogs
/// away rather than holding them and goes by itself after <see cref="SuperPooLifeSeconds"/> of network time.
/// </summary>
public class Poo : NetworkComponent, IReusableNetworkObject
{
    public const float SuperPooLifeSeconds = 15f;
    /// <summary>How far a super poo shoves a dog, and for how long at most.</summary>
    public const float ShoveDistance = 5f;
    public const float ShoveSeconds = 1f;
    /// <summary>How long a normal poo holds a dog at its centre.</summary>
    public const float HoldSeconds = 3f;
    /// <summary>Fill units per second a poo that claims trees puts into each tree it meets.</summary>
    public const float ClaimPerSecond = 3f;

    /// <summary>Claims made with the poo: the trees a poo can lie against at once.</summary>
    private const int ClaimsReady = 4;
    /// <summary>The statistics name of a poo's stun.</summary>
    public const string StunName = "Poo";

    /// <summary>The stun payload every poo shares; refilled before each report.</summary>
    public static readonly PlayerControlStringStatMetaData m_playerControlMetaData = new(null, "", -1);

    public SphereCollider? m_sphereCollider;
    public IntEvent? m_gameStateChangeEvent;
    /// <summary>The range circle on the ground; scaled to the range at set-up.</summary>
    public Transform? m_pooCircle;
    /// <summary>The ring round the poo in its owner's colour.</summary>
    public MeshRenderer? m_outline;
    /// <summary>Shows the owner on the poo itself (the little flag stuck in it).</summary>
    public Customization.ModelVisualsSwapper? m_modelPlayerSwapper;
    public bool m_isSuperPoo;
    public Effects.Elements.ColorChanger? pulseEffect;
    public Effects.Elements.ColorChanger? cloudEffect;
    public float m_range;
    /// <summary>The owner's seat (a player number).</summary>
    public int m_ownerPlayerID = -1;
    public bool m_captureTerritory;

    [NonSerialized] private Vector3 m_workVector3;
    [NonSerialized] private bool m_isDestroying;
    [NonSerialized] private bool _setUp;
    [NonSerialized] private readonly IntStatMetaData m_intStatMetaData = new(-1);
    // One claim for each tree the poo lies against; kept with the poo, which is itself kept for the next poo.
    [NonSerialized] private readonly KeptWaitPool<TreeClaim> _claims = new(ClaimsReady);
    [NonSerialized] private readonly LifeEnd _lifeEnd = new();
    [NonSerialized] private readonly IntEvent.EventRaisedCB _onGameState;

    // Made with the poo, which is made ahead of play: a kept poo is first shown in the middle of a round.
    public Poo() => _onGameState = OnGameStateChanged;

    /// <summary>Whether the poo is on its way out (trampled, expired or cleared by the round).</summary>
    public bool IsDestroying => m_isDestroying;

    /// <summary>Set-up has arrived; until then the poo stuns nobody.</summary>
    public bool IsSetUp => _setUp;

    protected override void OnEnable()
    {
        base.OnEnable();
        m_gameStateChangeEvent?.RegisterListener(_onGameState);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        m_gameStateChangeEvent?.UnregisterListener(_onGameState);
    }

    protected override void OnDestroy()
    {
        // The rescan must not find this poo's walls any more.
        if (m_sphereCollider != null) m_sphereCollider.enabled = false;
        RescanPaths();
    }

    /// <summary>The materials a poo tints for its owner are its own: made here, where a drop in play would make them.</summary>
    void IReusableNetworkObject.OnMadeReady()
    {
        if (m_outline != null) _ = m_outline.material;
        var radar = GetComponentInChildren<Effects.Elements.Radar>(true);
        if (radar.Ref()?.scanSprite.Ref() is { } sweep) _ = sweep.material;
        m_modelPlayerSwapper.Ref()?.MakeMaterial();
    }

    /// <summary>Trampled, expired or cleared: kept hidden for the next poo, and gone from the bots' second graph.</summary>
    void IReusableNetworkObject.OnStored()
    {
        StopClaims();
        RescanPaths();
    }

    /// <summary>
    /// A kept poo stands for a new one: not set up, not going, and shown as the template shows a poo until
    /// set-up tells it its owner. Its particles start afresh when it is shown again.
    /// </summary>
    void IReusableNetworkObject.OnReused(SceneObject template)
    {
        var fresh = template.GetComponent<Poo>();
        if (fresh == null) return;
        m_isDestroying = false;
        _setUp = false;
        m_ownerPlayerID = fresh.m_ownerPlayerID;
        m_range = fresh.m_range;
        m_captureTerritory = fresh.m_captureTerritory;
        if (m_sphereCollider != null && fresh.m_sphereCollider != null) m_sphereCollider.radius = fresh.m_sphereCollider.radius;
        if (m_pooCircle != null && fresh.m_pooCircle != null) m_pooCircle.localScale = fresh.m_pooCircle.localScale;
        if (m_outline != null && fresh.m_outline.Ref()?.sharedMaterial is { } outline) m_outline.material.color = outline.color;
        ResetColors(pulseEffect, fresh.pulseEffect);
        ResetColors(cloudEffect, fresh.cloudEffect);
        // The sweep turns on from where it stood: a new one starts at a random angle too, and drawing one here
        // would take a number from the round's shared random source that a new poo takes only as it starts.
        var radar = GetComponentInChildren<Effects.Elements.Radar>(true);
        var freshRadar = fresh.GetComponentInChildren<Effects.Elements.Radar>(true);
        if (radar.Ref()?.scanSprite.Ref() is { } sweep && freshRadar.Ref()?.scanSprite.Ref()?.sharedMaterial is { } beam) sweep.material.color = beam.color;
        if (m_modelPlayerSwapper != null && m_modelPlayerSwapper.Material is { } flag)
        {
            m_modelPlayerSwapper.SetVisualsForPlayerNum(-1);
            flag.color = m_modelPlayerSwapper.defaultColor;
        }
    }

    private static void ResetColors(Effects.Elements.ColorChanger? changer, Effects.Elements.ColorChanger? fresh)
    {
        if (changer == null || fresh == null) return;
        for (int i = 0; i < changer.systems.Length && i < fresh.systems.Length; i++)
        {
            if (changer.systems[i] != null && fresh.systems[i] != null) changer.systems[i].startColor = fresh.systems[i].startColor;
        }
    }

    /// <summary>The master, right after creating the poo: every client sets it up alike.</summary>
    public void Setup(int ownerSeat, float range, bool captureTerritory)
    {
        var view = View;
        if (view != null && view.IsOnNetwork) view.RPC(RemoteCalls.SetupRPC, RpcTarget.All, ownerSeat, range, captureTerritory);
        else SetupRPC(ownerSeat, range, captureTerritory);
    }

    [RemoteCall]
    public void SetupRPC(int ownerSeat, float range, bool captureTerritory)
    {
        m_ownerPlayerID = ownerSeat;
        m_range = range;
        m_captureTerritory = captureTerritory;
        _setUp = true;
        if (m_modelPlayerSwapper != null) m_modelPlayerSwapper.SetVisualsForPlayerNum(ownerSeat);

        if (m_pooCircle != null) m_pooCircle.localScale = new Vector3(2f * range, 2f * range, 2f * range);
        if (m_sphereCollider != null) m_sphereCollider.radius = range;

        var colors = Treasury.Get?.playerColors;
        var color = colors != null ? colors.GetColor(ownerSeat) : Color.white;
        if (m_isSuperPoo)
        {
            _lifeEnd.EndTime = Client.Time + SuperPooLifeSeconds;
            _lifeEnd.StartPolling(this);
            Audio.Speaker.Play("power_super_poo", Audio.Channel.SFX, transform.position);
            var radar = GetComponentInChildren<Effects.Elements.Radar>();
            radar?.SetColor(color);
        }
        else
        {
            Audio.Speaker.Play("power_poo", Audio.Channel.SFX, transform.position);
            pulseEffect?.SetColor(color.WithAlpha(0.6f));
            cloudEffect?.SetColor(color);
        }
        if (m_outline != null) m_outline.material.color = color.WithAlpha(m_outline.material.color.a);
        RescanPaths();
    }

    /// <summary>
    /// A super poo's life, kept with the poo as poos are kept: every client runs it, so a super poo goes at the
    /// same network time everywhere.
    /// </summary>
    private sealed class LifeEnd : KeptWait
    {
        public double EndTime;

        protected override bool Poll()
        {
            var poo = (Poo)Owner!;
            if (poo.Client.Time < EndTime) return true;
            poo.Remove();
            return false;
        }
    }

    /// <summary>The outer volume: trees to claim, rival dogs of this client to stun.</summary>
    protected override void OnTriggerEnter(Collider other)
    {
        if (!_setUp || m_isDestroying) return;
        if (m_captureTerritory)
        {
            var tree = other.GetComponent<Territory>();
            if (tree != null) _claims.Take().Begin(this, tree);
        }

        if (!TryRival(other, out var dog)) return;
        var view = View;
        if (view != null && view.IsOnNetwork) view.RPC(RemoteCalls.PlayerEffectedByPoo, RpcTarget.All, dog.playerNum);
        else PlayerEffectedByPoo(dog.playerNum);

        var at = transform.position;
        if (m_isSuperPoo)
        {
            m_workVector3 = dog.transform.position - at;
            m_workVector3.Y = 0f;
            var away = m_workVector3.LengthSquared() > 1e-6f ? Vector3.Normalize(m_workVector3) : Vector3.UnitZ;
            dog.RunAway(dog.transform.position + ShoveDistance * away, false, ShoveSeconds);
        }
        else
        {
            dog.RunAway(at, true, HoldSeconds);
        }
        Audio.Speaker.Play("pu_reaction_poo", Audio.Channel.SFX, at);
        if (m_isSuperPoo) Effects.Factory.MakeStunExclamation(dog.transform.position, dog.transform);
        else Effects.Factory.MakeStunQuestion(dog.transform.position, dog.transform);
        Audio.Speaker.Play("pu_reaction_poo", Audio.Channel.SFX, dog.transform.position);
    }

    /// <summary>Claims the tree for the owner a little each frame, for as long as the poo lies there.</summary>
    private sealed class TreeClaim : KeptWait
    {
        private Territory? _tree;

        public void Begin(Poo poo, Territory tree)
        {
            _tree = tree;
            StartPolling(poo);
        }

        protected override bool Poll()
        {
            var poo = (Poo)Owner!;
            if (_tree == null || poo.m_isDestroying)
            {
                _tree = null;
                return false;
            }
            _tree.Claim(poo.m_ownerPlayerID, ClaimPerSecond * Time.deltaTime);
            return true;
        }
    }

    /// <summary>On every client: the client that simulates the owner's dog credits it with the stun.</summary>
    [RemoteCall]
    public void PlayerEffectedByPoo(int seat)
    {
        var client = Client;
        if (!RoundSeats.SimulatesSeat(client, m_ownerPlayerID)) return;
        m_playerControlMetaData.m_playerControl = RoundSeats.DogOnSeat(client, seat);
        m_playerControlMetaData.m_powerup = StunName;
        m_playerControlMetaData.m_playerNum = m_ownerPlayerID;
        StatSystem.StatEventHappened(StatEvent.PlayerEffectedByPowerup, m_playerControlMetaData);
    }

    /// <summary>The inner volume: a rival dog of this client tramples the poo, for everyone.</summary>
    public void CheckShouldDestroyPoo(Collider other)
    {
        if (!_setUp || m_isDestroying || !TryRival(other, out var dog)) return;
        var view = View;
        if (view != null && view.IsOnNetwork) view.RPC(RemoteCalls.DestroyPoo, RpcTarget.All);
        else DestroyPoo();
        if (dog.animationControl != null) dog.animationControl.PooRoll();
        if (dog.values != null && dog.values.m_isInvincible.Value)
        {
            m_intStatMetaData.m_int = dog.playerNum;
            StatSystem.StatEventHappened(StatEvent.DestroyedPoo, m_intStatMetaData);
        }
    }

    /// <summary>Harmless when several clients send it: the removal just repeats.</summary>
    [RemoteCall]
    public void DestroyPoo() => Remove();

    /// <summary>The master destroys the network object; every other client hides its copy until then.</summary>
    private void Remove()
    {
        m_isDestroying = true;
        var view = View;
        if (view == null || !view.IsOnNetwork)
        {
            EngineObject.Destroy(sceneObject);
            return;
        }
        if (Client.IsMasterClient) Client.Destroy(sceneObject);
        else sceneObject.SetActive(false);
    }

    private void OnGameStateChanged(int state)
    {
        switch ((GameState)state)
        {
            case GameState.Spawning:
            case GameState.Playing:
                if (IsMaster) Remove();
                break;
            case GameState.EndAnimation:
                StopClaims();
                if (IsMaster) Remove();
                break;
        }
    }

    private void StopClaims() => _claims.StopAll();

    private bool IsMaster
    {
        get
        {
            var view = View;
            return view == null || !view.IsOnNetwork || Client.IsMasterClient;
        }
    }

    /// <summary>A dog of another seat than the owner's that this poo's client simulates.</summary>
    private bool TryRival(Collider other, out PlayerControl dog)
    {
        if (!PlayerControl.playerLookup.TryGetValue(other, out dog!) || dog == null) return false;
        return dog.playerNum != m_ownerPlayerID && RoundSeats.Simulates(Client, dog);
    }

    /// <summary>Bots that avoid super poo walk on the second graph; it learns where the poo lies (or lay).</summary>
    private static void RescanPaths()
    {
        var match = GameManager.Instance;
        var path = match != null ? match.path : null;
        if (path == null || path.graphs.Count < 2) return;
        path.Scan(path.graphs[1]);
    }
}
