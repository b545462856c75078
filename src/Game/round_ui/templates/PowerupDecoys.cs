using Engine;
using P = PowerupAssetPaths;

namespace Screen;

/// <summary>The powerups whose icons the slot machine scrolls past before it shows the one picked up.</summary>
internal static class PowerupDecoys
{
    // The powerups a box can give. The reveal never draws the last entry, so the rarely seen one goes there.
    private static readonly string[] Paths =
    [
        P.Bark, P.SuperBark, P.PeeBark, P.Parasite, P.Sniff, P.StarPower, P.SpeedUp, P.DrinkFast, P.BigBladder,
        P.Ghost, P.LockTrees, P.ResetTerritory, P.Poo, P.SuperPoo,
    ];

    /// <summary>Those of them the game has, in the order above.</summary>
    public static Powerup[] Load()
    {
        var found = new List<Powerup>(Paths.Length);
        foreach (var path in Paths)
        {
            var powerup = Resources.Load<Powerup>(path);
            if (powerup != null) found.Add(powerup);
        }
        return found.ToArray();
    }
}
