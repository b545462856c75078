using Engine;
using P = PowerupAssetPaths;

/// <summary>
/// The draw bands of the game modes. Early in a round everybody draws from the opening band; later the
/// leader draws mostly small mischief and the dogs behind draw more of the strong powerups, so a round
/// stays open to the end. A powerup whose asset is not registered is left out of its set.
/// </summary>
public static class PowerupBands
{
    private static readonly string[] Barks = [P.Bark, P.SuperBark, P.PeeBark, P.Parasite];
    private static readonly string[] Boosts = [P.SpeedUp, P.DrinkFast, P.BigBladder, P.Ghost];
    private static readonly string[] Mischief = [P.Poo, P.ResetTerritory, P.LockTrees, P.Shuffle, P.Sniff];
    private static readonly string[] Lasting = [P.SpeedPlus, P.DrinkPlus, P.PeePlus];
    private static readonly string[] Strong = [P.StarPower, P.SuperPoo, P.SuperBark, P.BonePowerup];

    /// <summary>Probabilities of Barks, Boosts, Mischief, Lasting and Strong; each row sums to one.</summary>
    private static readonly float[] Opening = [0.35f, 0.3f, 0.2f, 0.15f, 0f];
    private static readonly float[][] ByPlace =
    [
        [0.35f, 0.2f, 0.35f, 0.05f, 0.05f],
        [0.35f, 0.25f, 0.2f, 0.1f, 0.1f],
        [0.3f, 0.25f, 0.15f, 0.15f, 0.15f],
        [0.25f, 0.25f, 0.1f, 0.15f, 0.25f],
    ];

    /// <summary>
    /// The tutorial's boxes hold barks only, whatever the place: its hints teach barking and using a box,
    /// and boosts would make its dawdling bots a match for a new player.
    /// </summary>
    private static readonly float[] Tutorial = [1f, 0f, 0f, 0f, 0f];

    /// <summary>Fills a mode's opening band and one band per place (the last row serves every place past it).</summary>
    public static void Fill(GameModeData mode)
    {
        if (mode.m_mode == GameModeData.GameMode.Tutorial)
        {
            if (mode.m_firstMinBand != null) FillBand(mode.m_firstMinBand, Tutorial);
            for (int i = 0; i < mode.m_playerPowerupBands.Length; i++)
            {
                if (mode.m_playerPowerupBands[i] != null) FillBand(mode.m_playerPowerupBands[i], Tutorial);
            }
            return;
        }
        if (mode.m_firstMinBand != null) FillBand(mode.m_firstMinBand, Opening);
        for (int i = 0; i < mode.m_playerPowerupBands.Length; i++)
        {
            var band = mode.m_playerPowerupBands[i];
            if (band != null) FillBand(band, ByPlace[Math.Min(i, ByPlace.Length - 1)]);
        }
    }

    private static void FillBand(PowerupBand band, float[] odds)
    {
        band.m_powerupSets.Clear();
        band.m_powerupProbabilities.Clear();
        Add(band, "Barks", Barks, odds[0]);
        Add(band, "Boosts", Boosts, odds[1]);
        Add(band, "Mischief", Mischief, odds[2]);
        Add(band, "Lasting", Lasting, odds[3]);
        Add(band, "Strong", Strong, odds[4]);
    }

    private static void Add(PowerupBand band, string name, string[] paths, float probability)
    {
        if (probability <= 0f) return;
        var set = DataAsset.Create<PowerUpSet>(band.name + name);
        for (int i = 0; i < paths.Length; i++)
        {
            var powerup = Resources.Load<Powerup>(paths[i]);
            if (powerup != null) set.Add(powerup);
        }
        // A set left empty by missing kinds would draw nothing; its share goes to no one rather than fail.
        if (set.Items.Count == 0) return;
        band.m_powerupSets.Add(set);
        band.m_powerupProbabilities.Add(probability);
    }
}
