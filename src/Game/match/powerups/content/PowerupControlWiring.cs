/*
 * Hands a dog's PowerupControl the state, lists and events it works with, each loaded by its
 * resource path. The T paths give the round's state, players and reporting events, the P paths the
 * powerups' own events, which PowerupEventAssets creates. Whoever loads the same path is meant to
 * get the same asset, and that is how the slot meets the other users of an event.
 */
using Engine;
using P = PowerupAssetPaths;
using T = TreasuryAssetPaths;

/// <summary>The dog template's wiring of its powerup slot to the shared round assets.</summary>
public static class PowerupControlWiring
{
    public static void Wire(PowerupControl control, PlayerControl dog)
    {
        control.m_playerControl = dog;
        // The constant is switched off here and for the game mode, so both references point at a
        // shared variable instead of a value fixed at wiring time.
        control.m_gameStateRef = new IntReference { m_useConstant = false, m_variable = Resources.Load<IntVariable>(T.GameState) };
        control.m_currentGameMode = new GameModeReference { m_useConstant = false, m_variable = Resources.Load<GameModeVariable>(T.CurrentGameMode) };
        control.m_playerSet = Resources.Load<PlayerControlRunTimeSet>(T.Players);
        control.m_playerLiveRankings = Resources.Load<IntegerSet>(T.PlayerRankings);
        control.m_playerColors = Resources.Load<PlayerColors>(T.PlayerColors);
        control.m_resetPowerupList = Resources.Load<PowerUpSet>(T.ResetPowerups);
        control.m_powerupUsedEvent = Resources.Load<MetaDataEvent>(T.UsedPowerup);
        control.m_powerupGotEvent = Resources.Load<MetaDataEvent>(T.GotPowerup);
        control.m_gameStateChangeEvent = Resources.Load<IntEvent>(T.GameStateChanged);
        control.m_spawningStartEvent = Resources.Load<DoubleEvent>(T.StartSpawning);
        control.roundBeginEvent = Resources.Load<DoubleEvent>(T.RoundBegin);
        control.m_givePowerupEvent = Resources.Load<MetaDataEvent>(P.GivePowerup);
        control.m_adHocPowerup = Resources.Load<MetaDataEvent>(P.AdHocPowerup);
        control.m_powerupFinishedEvent = Resources.Load<MetaDataEvent>(P.PowerupFinished);
        // The type asked for has to agree with what PowerupEventAssets creates at the path:
        // PowerupEvent here, MetaDataEvent for the three above.
        control.m_givePlayerPowerupEvent = Resources.Load<PowerupEvent>(P.GivePlayerPowerup);
        control.m_parasiteStartEvent = Resources.Load<IntEvent>(P.ParasiteStart);
        control.m_parasiteEndEvent = Resources.Load<IntEvent>(P.ParasiteEnd);
        control.m_invisibilityBeganEvent = Resources.Load<IntEvent>(P.InvisibilityBegan);
        control.m_invisibilityEndEvent = Resources.Load<IntEvent>(P.InvisibilityEnd);
        control.m_lockTerritoriesEvent = Resources.Load<IntEvent>(P.LockTerritories);
        control.m_unlockTerritoriesEvent = Resources.Load<IntEvent>(P.UnlockTerritories);
        // This event goes on the dog itself, so a null dog throws here, after the slot has been
        // filled.
        dog.starPowerBeganEvent = Resources.Load<MetaDataEvent>(P.StarPowerBegan);
    }
}
