/// <summary>Which payload class each statistics event carries; events without one accept any.</summary>
public static class StatPayloads
{
    public static bool Fits(StatEvent statEvent, StatEventMetaData metaData) => statEvent switch
    {
        StatEvent.PowerupCollected or StatEvent.DestroyedPoo or StatEvent.StickHeld or StatEvent.Bark => metaData is IntStatMetaData,
        StatEvent.TerritoryCaptured or StatEvent.TerritoryOwnedAtEndOfGame or StatEvent.ResetTree => metaData is TerritoryStatMetaData,
        StatEvent.PlayerEffectedByPowerup => metaData is PlayerControlStringStatMetaData,
        _ => true,
    };
}
