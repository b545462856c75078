using System.Numerics;
using Net;

/// <summary>
/// What a statistics event is worth in a round, to which seat, and where its floating number shows. The
/// casual table (also the tutorial's) reads the casual mode's values, the cup table the cup mode's.
/// </summary>
public static class CoinPrices
{
    /// <summary>Captures and held trees show their number this far above the tree.</summary>
    public const float TreeNumberHeight = 5f;

    /// <summary>A hit shows its number this far above the dog hit.</summary>
    public const float HitNumberHeight = 1f;

    /// <param name="seat">In: the local seat; out: the seat that earns the price.</param>
    /// <param name="position">In: the default place of the number; out: where it shows.</param>
    /// <returns>The price; 0 for an event the mode does not pay.</returns>
    public static int Price(StatEvent statEvent, StatEventMetaData? metaData, Treasury hub, NetClient client, ref int seat, ref Vector3 position)
    {
        var mode = hub.currentGameMode?.Value?.m_mode;
        switch (mode)
        {
            case GameModeData.GameMode.Casual:
            case GameModeData.GameMode.Tutorial:
                return Casual(statEvent, metaData, hub.casualGameMode, client, ref seat, ref position);
            case GameModeData.GameMode.Cup:
                return Cup(statEvent, metaData, hub.cupGameMode, ref seat, ref position);
            default:
                return 0;
        }
    }

    private static int Casual(StatEvent statEvent, StatEventMetaData? metaData, GameModeData? values, NetClient client, ref int seat, ref Vector3 position)
    {
        switch (statEvent)
        {
            case StatEvent.TerritoryCaptured:
            case StatEvent.TerritoryOwnedAtEndOfGame:
                return TreePrice(statEvent, metaData, values, ref seat, ref position);
            case StatEvent.PlayerEffectedByPowerup:
                return HitPrice((PlayerControlStringStatMetaData?)metaData, client, ref seat, ref position);
            case StatEvent.MiniGame3PerfectsInRow:
            case StatEvent.DestroyedPoo:
            case StatEvent.StickHeld:
                if (metaData != null) seat = ((IntStatMetaData)metaData).m_int;
                return 1;
            case StatEvent.ResetTree:
                TreeSeatAndPlace((TerritoryStatMetaData?)metaData, ref seat, ref position, -1);
                return 1;
            default:
                return 0;
        }
    }

    private static int Cup(StatEvent statEvent, StatEventMetaData? metaData, GameModeData? values, ref int seat, ref Vector3 position) =>
        statEvent is StatEvent.TerritoryCaptured or StatEvent.TerritoryOwnedAtEndOfGame
            ? TreePrice(statEvent, metaData, values, ref seat, ref position)
            : 0;

    private static int TreePrice(StatEvent statEvent, StatEventMetaData? metaData, GameModeData? values, ref int seat, ref Vector3 position)
    {
        bool capture = statEvent == StatEvent.TerritoryCaptured;
        // A capture without a payload pays nobody; a hold without one pays the local seat.
        TreeSeatAndPlace((TerritoryStatMetaData?)metaData, ref seat, ref position, capture ? -1 : seat);
        if (values == null) return 0;
        return capture ? values.pointsForCaptureTerritory : values.pointsForHoldTerritory;
    }

    private static void TreeSeatAndPlace(TerritoryStatMetaData? tree, ref int seat, ref Vector3 position, int seatWithoutPayload)
    {
        if (tree == null)
        {
            seat = seatWithoutPayload;
            position = new Vector3(0f, TreeNumberHeight, 0f);
            return;
        }
        seat = tree.m_playerNum;
        var at = tree.m_territory != null ? tree.m_territory.transform.position : Vector3.Zero;
        position = at + new Vector3(0f, TreeNumberHeight, 0f);
    }

    /// <summary>Hitting a dog that pees next to the caster's own tree is worth double.</summary>
    private static int HitPrice(PlayerControlStringStatMetaData? hit, NetClient client, ref int seat, ref Vector3 position)
    {
        var dog = hit?.m_playerControl;
        if (hit == null || dog == null) return 0;
        seat = hit.m_playerNum;
        position = dog.transform.position + new Vector3(0f, HitNumberHeight, 0f);
        if (dog.CurrentDogState != PlayerControl.DogState.Peeing) return 1;
        var nearest = NearestTree(client, ModelPosition(dog));
        return nearest != null && nearest.CurrentOwner == hit.m_playerNum ? 2 : 1;
    }

    private static Vector3 ModelPosition(PlayerControl dog) => dog.model != null ? dog.model.transform.position : dog.transform.position;

    /// <summary>The client's tree nearest to the point; the earlier tree in the set wins a tie.</summary>
    public static Territory? NearestTree(NetClient client, Vector3 point)
    {
        var trees = Treasury.Get?.territorySet;
        if (trees == null) return null;
        Territory? best = null;
        float bestDistance = float.PositiveInfinity;
        var items = trees.Items;
        for (int i = 0; i < items.Count; i++)
        {
            var tree = items[i];
            if (tree == null || !RoundSeats.IsOn(client, tree.View)) continue;
            float d = Vector3.Distance(tree.transform.position, point);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = tree;
            }
        }
        return best;
    }
}
