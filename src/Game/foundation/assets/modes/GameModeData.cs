using Engine;

/// <summary>The settings of one game mode; one asset per mode, its values are designer data.</summary>
public class GameModeData : DataAsset
{
    /// <summary>The names matter: they go into analytics event names and are parsed from challenge requirements.</summary>
    public enum GameMode
    {
        Casual = 0,
        Cup = 1,
        Tutorial = 2,
    }

    public GameMode m_mode;
    /// <summary>The round scene the room loads on joining.</summary>
    public string m_scene = "";
    public int m_pricePerGame;
    /// <summary>Points and coins for capturing a tree.</summary>
    public int pointsForCaptureTerritory;
    /// <summary>Points and coins for each tree held at the end of the round.</summary>
    public int pointsForHoldTerritory;
    public List<int> m_territoryRewardPowerups = new();
    /// <summary>The powerup band drawn from early in the round.</summary>
    public PowerupBand? m_firstMinBand;
    /// <summary>The powerup band by place in the live ranking (0 the leader), later in the round.</summary>
    public PowerupBand[] m_playerPowerupBands = [];
    public int[] m_coinRankRewards = [];
}
