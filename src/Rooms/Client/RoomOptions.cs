using Rooms.Wire;

namespace Rooms.Client;

/// <summary>How a new room is set up.</summary>
public sealed class RoomOptions
{
    /// <summary>Seats in the room; 0 takes the server's limit.</summary>
    public int MaxPlayers { get; set; }

    /// <summary>A closed room takes no joiners, by name or at random.</summary>
    public bool IsOpen { get; set; } = true;

    /// <summary>An invisible room is never found by a random join (joining by name still works).</summary>
    public bool IsVisible { get; set; } = true;

    public PropertyTable CustomProperties { get; set; } = new();

    /// <summary>The properties matchmaking sees and filters on.</summary>
    public string[] LobbyKeys { get; set; } = [];

    /// <summary>
    /// On: a property update comes back to its writer from the server, and every client applies it in the
    /// server's order. Off: the writer applies it and is told at once; only the others hear from the server.
    /// </summary>
    public bool EchoProperties { get; set; } = true;
}
