/*
 * Builds the settings asset of each game mode through the common Mode method, which leaves only
 * the name, mode, scene and coin rewards to differ at the call.
 */
using Engine;
using P = TreasuryAssetPaths;

/// <summary>The settings of the three game modes.</summary>
internal static class GameModeAssets
{
    /// <summary>
    /// The rewards are listed by place, first place first, with one entry for each of the four
    /// seats.
    /// </summary>
    [Asset(P.CasualGameMode)]
    private static DataAsset Casual() => Mode("Casual", GameModeData.GameMode.Casual, "Game_Casual", coinRankRewards: [50, 30, 20, 10]);

    [Asset(P.CupGameMode)]
    private static DataAsset Cup() => Mode("Cup", GameModeData.GameMode.Cup, "Game_Cup", coinRankRewards: [50, 30, 20, 10]);

    /// <summary>
    /// Equal rewards make the tutorial pay 20 coins whatever the place.
    /// </summary>
    [Asset(P.TutorialGameMode)]
    private static DataAsset Tutorial() => Mode("Tutorial", GameModeData.GameMode.Tutorial, "Game_Tutorial", coinRankRewards: [20, 20, 20, 20]);

    /// <summary>Seats per room; one powerup band per place in the ranking.</summary>
    private const int Seats = 4;

    private static GameModeData Mode(string name, GameModeData.GameMode mode, string scene, int[] coinRankRewards)
    {
        var data = DataAsset.Create<GameModeData>(name);
        data.m_mode = mode;
        data.m_scene = scene;
        data.m_pricePerGame = 0;
        data.pointsForCaptureTerritory = 10;
        data.pointsForHoldTerritory = 5;
        data.m_firstMinBand = DataAsset.Create<PowerupBand>(name + "FirstMinBand");
        data.m_playerPowerupBands = new PowerupBand[Seats];
        for (int i = 0; i < Seats; i++)
            data.m_playerPowerupBands[i] = DataAsset.Create<PowerupBand>($"{name}Place{i + 1}Band");
        // Runs once the bands exist, since it receives them through data. Their names count from
        // one, as in CasualPlace1Band for index 0.
        PowerupBands.Fill(data);
        data.m_coinRankRewards = coinRankRewards;
        return data;
    }
}
