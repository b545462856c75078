using Rooms.Wire;

namespace Rooms.Client;

/// <summary>The room the client is in: players in join order, the master client, the property table and the flags.</summary>
public sealed class Room
{
    private readonly RoomsClient _client;
    private readonly List<Player> _players = [];
    private readonly PropertyTable _properties;
    private bool _isOpen;
    private bool _isVisible;

    internal Room(RoomsClient client, string name, int maxPlayers, bool isOpen, bool isVisible, bool echoProperties, string[] lobbyKeys, PropertyTable properties)
    {
        _client = client;
        Name = name;
        MaxPlayers = maxPlayers;
        _isOpen = isOpen;
        _isVisible = isVisible;
        EchoProperties = echoProperties;
        LobbyKeys = lobbyKeys;
        _properties = properties;
    }

    public string Name { get; }

    public int MaxPlayers { get; }

    public bool EchoProperties { get; }

    public IReadOnlyList<string> LobbyKeys { get; }

    /// <summary>Players in the order they joined (the master hand-over order).</summary>
    public IReadOnlyList<Player> Players => _players;

    public int PlayerCount => _players.Count;

    public int MasterClientId { get; internal set; }

    public Player? MasterClient => GetPlayer(MasterClientId);

    public IReadOnlyDictionary<string, object?> CustomProperties => _properties;

    /// <summary>Open to joiners. Only the master client may change it.</summary>
    public bool IsOpen
    {
        get => _isOpen;
        set => _client.SetRoomFlags(value, _isVisible);
    }

    /// <summary>Found by random joins. Only the master client may change it.</summary>
    public bool IsVisible
    {
        get => _isVisible;
        set => _client.SetRoomFlags(_isOpen, value);
    }

    public Player? GetPlayer(int actorNumber)
    {
        foreach (var player in _players)
        {
            if (player.ActorNumber == actorNumber)
            {
                return player;
            }
        }

        return null;
    }

    /// <summary>One atomic update of several keys; a null value removes its key.</summary>
    public void SetCustomProperties(PropertyTable changes) => _client.SetRoomProperties(changes);

    internal void AddPlayer(Player player) => _players.Add(player);

    internal bool RemovePlayer(Player player) => _players.Remove(player);

    internal void ApplyFlags(bool isOpen, bool isVisible)
    {
        _isOpen = isOpen;
        _isVisible = isVisible;
    }

    internal void ApplyProperties(PropertyTable changes) => _properties.Merge(changes);

    public override string ToString() => $"'{Name}' ({PlayerCount}/{MaxPlayers})";
}
