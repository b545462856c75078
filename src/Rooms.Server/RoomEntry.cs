using Rooms.Wire;

namespace Rooms.Server;

/// <summary>A room as the directory knows it: where it is and what matchmaking needs.</summary>
/// <param name="Lobby">The lobby-visible properties only: what a random join may match on.</param>
public sealed record RoomEntry(string GameVersion, string Name, string WorkerId, bool IsPrivate, bool IsOpen, bool IsVisible, int PlayerCount, int MaxPlayers, PropertyTable Lobby)
{
    public bool IsFull => PlayerCount >= MaxPlayers;

    /// <summary>Whether a random join asking for these may enter.</summary>
    public bool Matches(PropertyTable expected, int maxPlayers)
    {
        if (IsPrivate || !IsOpen || !IsVisible || IsFull || (maxPlayers != 0 && MaxPlayers != maxPlayers))
        {
            return false;
        }

        foreach (var pair in expected)
        {
            if (!Lobby.TryGetValue(pair.Key, out var value) || !Equals(value, pair.Value))
            {
                return false;
            }
        }

        return true;
    }
}
