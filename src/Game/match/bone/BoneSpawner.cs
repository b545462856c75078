using Engine;
using Net;

/// <summary>
/// The bone falling into the arena: it drops from the sky, waits on the grass, and the first dog the
/// master simulates to touch it uses the bone powerup at once, which asks the master for the bone
/// itself. Dogs of other clients run through it; they can only bark the bone away from its holder. Each client keeps
/// its copy for the next round's fall.
/// </summary>
public class BoneSpawner : NetworkComponent, IReusableNetworkObject
{
    /// <summary>Every spawner in the scene; the bots look for the falling bone here.</summary>
    public static readonly List<BoneSpawner> bones = new();

    static BoneSpawner() => EngineHost.RegisterReset(bones.Clear);

    /// <summary>Units per second it falls at.</summary>
    public const float FallSpeed = 10f;

    /// <summary>The height it lands at and waits on.</summary>
    public const float RestHeight = 0.5f;

    public MetaDataEvent? m_adHocPowerupEvent;
    public Powerup? m_activatePower;

    [NonSerialized] public readonly EventIntPowerup powerup = new(-1, null);
    // Two dogs reaching it in the same physics step must not both get the bone.
    [NonSerialized] private bool _collected;

    protected override void OnEnable()
    {
        base.OnEnable();
        Treasury.Get?.boneCreatedEvent?.Raise(sceneObject);
    }

    protected override void Start()
    {
        transform.rotation = QuaternionX.Euler(90f, 0f, 0f);
        bones.Add(this);
        Screen.Display.Add<Screen.BoneScreen.BoneScreen>().Init();
    }

    protected override void Update()
    {
        var at = transform.position;
        if (at.Y <= RestHeight) return;
        at.Y = MathF.Max(RestHeight, at.Y - FallSpeed * Time.deltaTime);
        transform.position = at;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (_collected || !Client.IsMasterClient) return;
        if (!PlayerControl.playerLookup.TryGetValue(other, out var dog) || dog == null) return;
        if (!RoundSeats.Simulates(Client, dog)) return;
        _collected = true;
        View?.RPC(RemoteCalls.BoneCollected, RpcTarget.All);
        powerup.m_int = dog.Id;
        powerup.m_powerup = m_activatePower;
        m_adHocPowerupEvent?.Raise(powerup);
    }

    /// <summary>The master removes the spawner from the room; the others hide their copy until that arrives.</summary>
    [RemoteCall]
    public void BoneCollected()
    {
        _collected = true;
        if (!Client.IsMasterClient) sceneObject.SetActive(false);
        else if (View is not { IsOnNetwork: true } || !Client.Destroy(sceneObject)) EngineObject.Destroy(sceneObject);
    }

    protected override void OnDestroy() => bones.Remove(this);

    void IReusableNetworkObject.OnStored() => bones.Remove(this);

    /// <summary>A kept spawner falls again as a new one: not collected, asking for nobody yet; it starts again as it is shown.</summary>
    void IReusableNetworkObject.OnReused(SceneObject template)
    {
        var fresh = template.GetComponent<BoneSpawner>();
        if (fresh == null) return;
        _collected = false;
        m_adHocPowerupEvent = fresh.m_adHocPowerupEvent;
        m_activatePower = fresh.m_activatePower;
        powerup.m_int = fresh.powerup.m_int;
        powerup.m_powerup = fresh.powerup.m_powerup;
    }
}
