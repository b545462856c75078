using Net;

/// <summary>
/// Seats and dogs as one client's room records them. The trees and the scoring read the room of their
/// own client (the match's, unless a component names another), so that several clients sharing one
/// process each see only their own round.
/// </summary>
public static class RoundSeats
{
    /// <summary>The client given, else the match's.</summary>
    public static NetClient Resolve(NetClient? client) => client ?? NetworkHelpers.Client;

    /// <summary>The seat the client's room records for a player id; -1 outside a room or without the key.</summary>
    public static int SeatOf(NetClient client, int playerId)
    {
        var room = client.CurrentRoom;
        if (room is null) return -1;
        return room.CustomProperties.TryGetValue(CustomPropertyKeys.PlayerNum(playerId), out var value) && value is int seat ? seat : -1;
    }

    /// <summary>The dog is this client's copy (or off the network) and the client simulates it.</summary>
    public static bool Simulates(NetClient client, PlayerControl dog) => dog != null && dog.IsMine && IsOn(client, dog.View);

    /// <summary>The view is this client's copy, or on no network at all.</summary>
    public static bool IsOn(NetClient client, NetworkView? view) => view == null || !view.IsOnNetwork || view.Client == client;

    /// <summary>The first of the client's dogs on that seat; none for a negative seat.</summary>
    public static PlayerControl? DogOnSeat(NetClient client, int seat)
    {
        if (seat < 0) return null;
        var dogs = Treasury.Get?.playerSet;
        if (dogs == null) return null;
        var items = dogs.Items;
        for (int i = 0; i < items.Count; i++)
        {
            var dog = items[i];
            if (dog == null || !IsOn(client, dog.View)) continue;
            if (SeatOf(client, dog.Id) == seat) return dog;
        }
        return null;
    }

    /// <summary>The client simulates the dog on that seat.</summary>
    public static bool SimulatesSeat(NetClient client, int seat)
    {
        var dog = DogOnSeat(client, seat);
        return dog != null && dog.IsMine;
    }

    /// <summary>The points the client's room holds for a player id; 0 without the key.</summary>
    public static int PointsOf(NetClient client, int playerId)
    {
        var room = client.CurrentRoom;
        if (room is null) return 0;
        return room.CustomProperties.TryGetValue(CustomPropertyKeys.PlayerPoints(playerId), out var value) && value is int points ? points : 0;
    }

    /// <summary>
    /// The number of the client's trees in play (<see cref="Territory.InPlay"/>, hidden ones too) that the seat owns;
    /// for -1, the neutral ones.
    /// </summary>
    public static int TreesOf(NetClient client, int seat)
    {
        if (Treasury.Get?.territorySet == null) return 0;
        int count = 0;
        var trees = Territory.InPlay;
        for (int i = 0; i < trees.Count; i++)
        {
            var tree = trees[i];
            if (tree != null && IsOn(client, tree.View) && tree.CurrentOwner == seat) count++;
        }
        return count;
    }

    /// <summary>
    /// The client's trees in play counted by owner, for the ranking of every seat at once: <paramref name="counts"/>[seat + 1]
    /// is what <see cref="TreesOf"/> gives the seat, [0] the neutral trees; owners past the end are left out.
    /// </summary>
    public static void CountTrees(NetClient client, int[] counts)
    {
        Array.Clear(counts);
        if (Treasury.Get?.territorySet == null) return;
        var trees = Territory.InPlay;
        for (int i = 0; i < trees.Count; i++)
        {
            var tree = trees[i];
            if (tree == null || !IsOn(client, tree.View)) continue;
            int slot = tree.CurrentOwner + 1;
            if (slot >= 0 && slot < counts.Length) counts[slot]++;
        }
    }
}
