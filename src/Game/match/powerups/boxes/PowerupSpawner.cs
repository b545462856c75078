using Engine;
using Net;

/// <summary>
/// A powerup box. A dog that touches it draws a powerup on its owner's client, and the master moves the
/// box to a free location, where every client shows it again a few seconds later. Only the master
/// chooses locations; every client applies the choice from "NewLocationChosen", so all agree.
/// </summary>
public class PowerupSpawner : NetworkComponent
{
    /// <summary>Seconds a moved box stays hidden.</summary>
    public const float ReappearSeconds = 3f;

    public const string NoFreeLocationWarning = "Powerup box: no free location to move to; it stays where it is";

    /// <summary>The index of the box's location in the location set; kept on the master, where bots read it.</summary>
    public int ID = -1;
    public MetaDataEvent? m_givePowerupEvent;
    public PowerupSpawnLocationsSet? m_locationsSet;
    /// <summary>Where the box stands; the designer sets its starting location.</summary>
    public PowerupSpawnerLocation? m_currentLocation;
    public IntEvent? m_gameStateChangeEvent;
    public PowerupSpawnerRunTimeSet? m_allPowerupSpawners;
    public SceneObject? visuals;
    public IntReference m_gameStateRef = new();

    [NonSerialized] private EventInt m_eventInt = new(-1);
    [NonSerialized] private IntStatMetaData m_intStatMeta = new(-1);
    [NonSerialized] private IntEvent.EventRaisedCB? _onGameState;
    /// <summary>When the hidden box shows again (game time), or NaN when it is not waiting to.</summary>
    [NonSerialized] private double _reappearAt = double.NaN;
    [NonSerialized] private readonly List<int> _free = new();

    /// <summary>The box can be seen (and is worth walking to).</summary>
    public bool IsVisible() => visuals != null && visuals.activeInHierarchy;

    protected override void Start()
    {
        if (m_currentLocation != null) m_currentLocation.m_currentSpawner = this;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        m_allPowerupSpawners?.Add(this);
        _onGameState ??= OnGameStateChanged;
        m_gameStateChangeEvent?.RegisterListener(_onGameState);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // A box put away forgets its wait, as the routine it once was went with it.
        _reappearAt = double.NaN;
        m_allPowerupSpawners?.Remove(this);
        if (_onGameState != null) m_gameStateChangeEvent?.UnregisterListener(_onGameState);
    }

    /// <summary>A dog this client simulates took the box: it draws, and the master is asked to move the box.</summary>
    protected override void OnTriggerEnter(Collider other)
    {
        // Hidden (waiting to reappear, or outside play) the box is not there to take.
        if (!IsVisible()) return;
        if (!PlayerControl.playerLookup.TryGetValue(other, out var dog) || dog == null || !dog.IsMine || !SameRoom(dog)) return;
        m_intStatMeta.m_int = dog.playerNum;
        StatSystem.StatEventHappened(StatEvent.PowerupCollected, m_intStatMeta);
        m_eventInt.m_int = dog.Id;
        m_givePowerupEvent?.Raise(m_eventInt);
        Effects.Factory.MakePoof(transform.position, 1f, null);
        AskForNewLocation();
        Visuals.InteractionIndicator.HideLast(0.33f);
    }

    /// <summary>The dog plays in this copy of the box's room (clients sharing a process each take their own dogs' pickups).</summary>
    private bool SameRoom(PlayerControl dog)
    {
        var dogView = dog.View;
        var ownView = View;
        return (dogView != null ? dogView.Client : null) == (ownView != null ? ownView.Client : null);
    }

    /// <summary>Sends "ChooseNewLocation" to the master (which runs it at once when this client is the master).</summary>
    public void AskForNewLocation()
    {
        var view = View;
        if (view != null && view.IsOnNetwork) view.RPC(RemoteCalls.ChooseNewLocation, RpcTarget.MasterClient);
        else ChooseNewLocation();
    }

    /// <summary>
    /// The master draws among the locations without a box and tells every client. With none free the
    /// box stays where it is, so a crowded arena never stalls the master.
    /// </summary>
    [RemoteCall]
    public void ChooseNewLocation()
    {
        var view = View;
        if (view != null && view.IsOnNetwork && !Client.IsMasterClient) return;
        var locations = m_locationsSet?.Items;
        if (locations == null) return;
        _free.Clear();
        for (int i = 0; i < locations.Count; i++)
        {
            if (locations[i] != null && locations[i].m_currentSpawner == null) _free.Add(i);
        }
        if (_free.Count == 0)
        {
            Log.Warning(NoFreeLocationWarning);
            return;
        }
        int chosen = _free[RandomSource.Range(0, _free.Count)];
        if (view != null && view.IsOnNetwork) view.RPC(RemoteCalls.NewLocationChosen, RpcTarget.All, chosen);
        else NewLocationChosen(chosen);
        ID = chosen;
    }

    /// <summary>Every client moves the hidden box to location <paramref name="index"/> and shows it again later.</summary>
    [RemoteCall]
    public void NewLocationChosen(int index)
    {
        var locations = m_locationsSet?.Items;
        if (locations == null || index < 0 || index >= locations.Count || locations[index] == null) return;
        var next = locations[index];
        if (visuals != null) visuals.SetActive(false);
        if (m_currentLocation != null && m_currentLocation != next && m_currentLocation.m_currentSpawner == this)
            m_currentLocation.m_currentSpawner = null;
        next.m_currentSpawner = this;
        m_currentLocation = next;
        transform.position = next.transform.position;
        // Boxes move all round long: the wait is a time in a field, not a routine and its wait each move.
        _reappearAt = Time.timeAsDouble + ReappearSeconds;
    }

    /// <summary>After the frame's routines, where the wait ended when it was one.</summary>
    protected override void LateUpdate()
    {
        if (double.IsNaN(_reappearAt) || Time.timeAsDouble < _reappearAt) return;
        _reappearAt = double.NaN;
        var state = (GameState)m_gameStateRef.Value;
        if (state == GameState.EndAnimation || state == GameState.EndOfRound) return;
        if (visuals != null) visuals.SetActive(true);
        Effects.Factory.MakePoof(transform.position, 1f, null);
    }

    private void OnGameStateChanged(int state)
    {
        switch ((GameState)state)
        {
            case GameState.Spawning:
                if (visuals != null) visuals.SetActive(false);
                Effects.Factory.MakePoof(transform.position, 1f, null);
                break;
            case GameState.Playing:
                var view = View;
                if (view == null || !view.IsOnNetwork || Client.IsMasterClient) ChooseNewLocation();
                break;
        }
    }
}
