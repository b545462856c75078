using Engine;
using Net;

/// <summary>
/// When spawning begins, each client moves the dogs it simulates (its human, and on the master the
/// bots) to the spawn point of their seat, and tells the others. A dog whose seat has no point stays.
/// </summary>
public class PlayerSpawner : Component
{
    public SpawnPointsRunTimeSet? m_spawnPoints;

    [NonSerialized] private IntEvent? _stateChanged;

    protected override void OnEnable()
    {
        _stateChanged = Treasury.Get.Ref()?.gameStateChangedEvent;
        _stateChanged?.RegisterListener(OnGameStateChanged);
    }

    protected override void OnDisable() => _stateChanged?.UnregisterListener(OnGameStateChanged);

    private void OnGameStateChanged(int state)
    {
        if ((GameState)state != GameState.Spawning || m_spawnPoints == null) return;
        var dogs = GameManager.roomPlayers;
        foreach (var point in m_spawnPoints.Items)
        {
            if (point == null) continue;
            for (int i = 0; i < dogs.Count; i++)
            {
                var dog = dogs[i];
                if (dog == null || !DogInfo.IsMine(dog)) continue;
                if (NetworkHelpers.GetPlayerNumFromPlayerControl(dog) != point.m_playerIndex) continue;
                var euler = dog.transform.localEulerAngles;
                var position = point.transform.position;
                dog.SetPosition(position, euler.X, euler.Y, euler.Z);
                var view = dog.GetComponent<NetworkView>();
                if (view != null && view.IsOnNetwork) view.RPC(RemoteCalls.SetPosition, RpcTarget.Others, position, euler.X, euler.Y, euler.Z);
            }
        }
    }
}
