using System.Collections;
using Engine;
using Net;

namespace Gameplay;

/// <summary>
/// Forces the zoomies on the dogs in a cup: on every dog at once as play begins, then on one dog after
/// another every 2 s, until the end animation. Every use renews the shared zoomies' end time, so no
/// dog's zoomies run out while the walk goes on. The master walks the dogs; each dog's own client runs
/// the zoomies for it.
/// </summary>
public class ZoomiesEnforcer : NetworkComponent
{
    public const float Every = 2f;

    public StarPowerPowerup? starPowerPowerup;

    [NonSerialized] private Coroutine? _routine;
    [NonSerialized] private DoubleEvent.EventRaisedCB? _onRoundBegin;
    [NonSerialized] private IntEvent.EventRaisedCB? _onGameState;
    [NonSerialized] private DoubleEvent? _roundBegin;
    [NonSerialized] private IntEvent? _gameState;
    [NonSerialized] private readonly List<PlayerControl> _walk = new();
    [NonSerialized] private bool _playing;

    public bool IsEnforcing => _routine != null;

    protected override void Awake()
    {
        if (!GameplayUtility.ShouldGameplayMechanicsBeActive()) sceneObject.SetActive(false);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (!GameplayUtility.ShouldGameplayMechanicsBeActive()) return;
        var hub = Treasury.Get;
        if (hub == null) return;
        _roundBegin = hub.roundBeginEvent;
        _gameState = hub.gameStateChangedEvent;
        _onRoundBegin ??= OnRoundBegin;
        _onGameState ??= OnGameStateChanged;
        _roundBegin?.RegisterListener(_onRoundBegin);
        _gameState?.RegisterListener(_onGameState);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (_onRoundBegin != null) _roundBegin?.UnregisterListener(_onRoundBegin);
        if (_onGameState != null) _gameState?.UnregisterListener(_onGameState);
        _roundBegin = null;
        _gameState = null;
        StopAllCoroutines();
        _routine = null;
    }

    public void OnRoundBegin(double endTime)
    {
        _playing = true;
        if (Client.IsMasterClient && _routine == null) _routine = StartCoroutine(Enforce(everyDogFirst: true));
    }

    public void OnGameStateChanged(int state)
    {
        if ((GameState)state != GameState.EndAnimation) return;
        _playing = false;
        StopAllCoroutines();
        _routine = null;
    }

    /// <summary>A client that becomes master while the round plays walks the dogs on from there.</summary>
    public override void OnMasterClientSwitched(Rooms.Client.Player newMasterClient)
    {
        if (_playing && Client.IsMasterClient && _routine == null && isActiveAndEnabled) _routine = StartCoroutine(Enforce(everyDogFirst: false));
    }

    private IEnumerator Enforce(bool everyDogFirst)
    {
        if (everyDogFirst)
        {
            Dogs(_walk);
            foreach (var dog in _walk) UseOn(dog);
        }
        while (true)
        {
            Dogs(_walk);
            if (_walk.Count == 0) yield return new WaitForSeconds(Every);
            for (int i = 0; i < _walk.Count; i++)
            {
                yield return new WaitForSeconds(Every);
                var dog = _walk[i];
                if (dog == null) continue;
                var view = View;
                if (view != null && view.IsOnNetwork) view.RPC(RemoteCalls.UseZoomies, RpcTarget.All, dog.playerNum);
                else UseZoomies(dog.playerNum);
            }
        }
    }

    /// <summary>A dog this client runs gets the zoomies here; any other dog gets them from its own client.</summary>
    private void UseOn(PlayerControl dog)
    {
        if (RoundSeats.Simulates(Client, dog))
        {
            if (dog.powerupControl != null && starPowerPowerup != null) starPowerPowerup.Use(dog.powerupControl);
            return;
        }
        var view = View;
        if (view != null && view.IsOnNetwork) view.RPC(RemoteCalls.UseZoomies, RpcTarget.Others, dog.playerNum);
    }

    /// <summary>The seat's dog, if this client runs it, gets the zoomies; a seat with no dog (it left) is passed over.</summary>
    [RemoteCall]
    public void UseZoomies(int playerNum)
    {
        var dog = DogOnSeat(playerNum);
        if (dog == null || dog.powerupControl == null || starPowerPowerup == null || !RoundSeats.Simulates(Client, dog)) return;
        starPowerPowerup.Use(dog.powerupControl);
    }

    private PlayerControl? DogOnSeat(int seat)
    {
        if (seat < 0) return null;
        var set = Treasury.Get.Ref()?.playerSet;
        if (set == null) return null;
        foreach (var dog in set.Items)
        {
            if (dog != null && dog.playerNum == seat && HazardContact.OnClient(dog, Client)) return dog;
        }
        return null;
    }

    /// <summary>This client's copies of the seated dogs, in the order they registered.</summary>
    private void Dogs(List<PlayerControl> into)
    {
        into.Clear();
        var set = Treasury.Get.Ref()?.playerSet;
        if (set == null) return;
        foreach (var dog in set.Items)
        {
            if (dog != null && dog.playerNum >= 0 && HazardContact.OnClient(dog, Client)) into.Add(dog);
        }
    }
}
