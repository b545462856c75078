/// <summary>
/// What gameplay reports on the statistics channel. Values that nothing in the round raises stay, since
/// the achievements name them in their requirements.
/// </summary>
public enum StatEvent
{
    InvalidStatEvent = 0,
    MiniGamePerfect = 1,
    PowerupCollected = 2,
    PowerupUsed = 3,
    TerritoryCaptured = 4,
    TerritoryHeld = 5,
    PlayerEffectedByPowerup = 6,
    Sniffed = 7,
    MiniGame3PerfectsInRow = 8,
    TerritoryOwnedAtEndOfGame = 9,
    DestroyedPoo = 10,
    ResetTree = 11,
    StickHeld = 12,
    TutorialCompleted = 13,
    Bark = 14,
    Poop = 15,
    MatchCompleted = 16,
    StickCollected = 17,
    ThreeWinsInARow = 18,
    AllBarnPoopsCollected = 19,
}
