/*
 * Finds the nearest tree that belongs to the user's own client and resets it, through a call to
 * all clients when the tree is on the network and directly otherwise. A rival's tree is reported
 * to the statistics first, while its owner can still be read.
 */
using System.Numerics;
using Net;

/// <summary>Lightning empties the tree nearest to the user, whoever holds it.</summary>
public class ResetTerritoryPowerup : Powerup
{
    public TerritoriesRunTimeSet? m_allTerritories;
    /// <summary>
    /// One object refilled for each report, so a listener that keeps it sees the next use's values.
    /// </summary>
    [NonSerialized] private readonly TerritoryStatMetaData m_territoryStatMetaData = new(null, -1);

    public override float Use(PowerupControl control)
    {
        var tree = Nearest(control);
        if (tree == null) return m_coolDownTime;
        int seat = control.Seat;
        // An owner of -1 means nobody; free trees and the user's own are reset but not counted.
        if (tree.CurrentOwner != -1 && tree.CurrentOwner != seat)
        {
            m_territoryStatMetaData.m_territory = tree;
            m_territoryStatMetaData.m_playerNum = seat;
            StatSystem.StatEventHappened(StatEvent.ResetTree, m_territoryStatMetaData);
        }
        var view = tree.View;
        if (view != null && view.IsOnNetwork) view.RPC(RemoteCalls.Reset, RpcTarget.All);
        else tree.Reset();
        return m_coolDownTime;
    }

    /// <summary>The first of equally near trees wins; only this client's copies of the trees count.</summary>
    private Territory? Nearest(PowerupControl control)
    {
        var trees = m_allTerritories?.Items;
        if (trees == null) return null;
        var client = control.DogClient;
        var at = control.transform.position;
        Territory? best = null;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < trees.Count; i++)
        {
            var tree = trees[i];
            if (tree == null || !RoundSeats.IsOn(client, tree.View)) continue;
            // Squared distances keep the order: 3 and 4 units compare as 9 and 16.
            float d = Vector3.DistanceSquared(at, tree.transform.position);
            if (d < bestDistance)
            {
                best = tree;
                bestDistance = d;
            }
        }
        return best;
    }
}
