/*
 * Builds the hub object: a scene object with one Treasury component whose fields point at the
 * shared variables, events, sets and settings. Build fetches each asset by its TreasuryAssetPaths
 * constant through Load, which throws when nothing is found, so the assets have to be registered
 * before the template is built. References come in two kinds: those that follow their variable,
 * made mostly by the Int, Float and Flag helpers, and constants that also carry a variable of
 * equal value.
 */
using Engine;
using P = TreasuryAssetPaths;

/// <summary>
/// The hub object, wired to the shared assets. Boot puts a copy in the persistent object. Constant
/// references are also wired to a variable holding the same value, so reading them by conversion
/// gives the same number as reading them by Value.
/// </summary>
internal static class TreasuryTemplate
{
    [Template("Game/Treasury")]
    private static SceneObject Build()
    {
        // The object is returned only after the last field is wired. A missing asset throws out of
        // Build, so a partly wired hub is not handed back.
        var o = new SceneObject("Treasury");
        var t = o.AddComponent<Treasury>();

        t.renderPipelineSettings = Load<RenderPipelineSettings>(P.RenderPipelineSettings);
        t.gameVersion = new StringReference("1.0") { m_variable = Load<StringVariable>(P.GameVersion) };
        // This reference follows the variable instead of a constant, so a state written to the
        // shared GameState asset is what readers of the hub get.
        t.gameState = new IntReference { m_useConstant = false, m_variable = Load<IntVariable>(P.GameState) };
        t.currentGameMode = Load<GameModeVariable>(P.CurrentGameMode);
        t.casualGameMode = Load<GameModeData>(P.CasualGameMode);
        t.cupGameMode = Load<GameModeData>(P.CupGameMode);
        t.tutorialGameMode = Load<GameModeData>(P.TutorialGameMode);
        t.playerColors = Load<PlayerColors>(P.PlayerColors);
        t.localPlayerNumber = Int(P.LocalPlayerNumber);
        t.localPlayerNetworkViewID = Int(P.LocalPlayerNetworkViewID);
        t.playerRankings = Load<IntegerSet>(P.PlayerRankings);
        t.hasPeePlus = Flag(P.HasPeePlus);
        t.hasSpeedPlus = Flag(P.HasSpeedPlus);
        t.hasDrinkPlus = Flag(P.HasDrinkPlus);
        t.localPlayerPowerup = new PowerupReference { m_useConstant = false, m_variable = Load<PowerupVariable>(P.LocalPlayerPowerup) };
        t.localPlayerCanUsePowerup = Flag(P.LocalPlayerCanUsePowerup);
        t.miniGameButtonPressed = Flag(P.MiniGameButtonPressed);
        t.roundBeginTime = Float(P.RoundBeginTime);
        t.roundRestartTime = Float(P.RoundRestartTime);
        t.coinsRewardedToLocalPlayer = Int(P.CoinsRewardedToLocalPlayer);
        t.playersPerMatch = new IntReference(4) { m_variable = Load<IntVariable>(P.PlayersPerMatch) };
        // The constructor leaves m_useConstant on, so Value gives the constant 100 while
        // conversion to float reads the MaxWater variable, registered as 100f. Changing only one
        // of them makes the two ways of reading disagree.
        t.maxWater = new FloatReference(100) { m_variable = Load<FloatVariable>(P.MaxWater) };
        t.customRoomName = new StringReference { m_useConstant = false, m_variable = Load<StringVariable>(P.CustomRoomName) };
        t.localPlayerTouchedBone = Flag(P.LocalPlayerTouchedBone);
        t.drinkSpeedMultiplier = Float(P.DrinkSpeedMultiplier);
        t.peeSpeedMultiplier = Float(P.PeeSpeedMultiplier);
        t.localPlayerTransform = new TransformReference { m_useConstant = false, m_variable = Load<TransformVariable>(P.LocalPlayerTransform) };
        // Same double wiring as maxWater: Value gives the constant 5 and conversion reads
        // BasePlayerSpeed, 5f by default. Writing the variable at run time alters only what
        // conversion returns.
        t.basePlayerSpeed = new FloatReference(5) { m_variable = Load<FloatVariable>(P.BasePlayerSpeed) };

        t.playerMovementSpeedChanged = Load<MetaDataEvent>(P.PlayerMovementSpeedChanged);
        t.gameStateChangedEvent = Load<IntEvent>(P.GameStateChanged);
        t.roundBeginEvent = Load<DoubleEvent>(P.RoundBegin);
        t.gotPowerupEvent = Load<MetaDataEvent>(P.GotPowerup);
        t.usedPowerupEvent = Load<MetaDataEvent>(P.UsedPowerup);
        t.startedDrinkingEvent = Load<MetaDataEvent>(P.StartedDrinking);
        t.stoppedDrinkingEvent = Load<MetaDataEvent>(P.StoppedDrinking);
        t.startedPeeingEvent = Load<MetaDataEvent>(P.StartedPeeing);
        t.stoppedPeeingEvent = Load<MetaDataEvent>(P.StoppedPeeing);
        t.playerNumMappingChangedEvent = Load<GameEvent>(P.PlayerNumMappingChanged);
        t.playerCreatedEvent = Load<GameEvent>(P.PlayerCreated);
        t.playerDestroyedEvent = Load<MetaDataEvent>(P.PlayerDestroyed);
        t.startSpawningEvent = Load<DoubleEvent>(P.StartSpawning);
        t.endAnimationFinishedEvent = Load<GameEvent>(P.EndAnimationFinished);
        t.playerRematchReadyEvent = Load<GameEvent>(P.PlayerRematchReady);
        t.boneCreatedEvent = Load<SceneObjectEvent>(P.BoneCreated);
        t.boneDestroyedEvent = Load<SceneObjectEvent>(P.BoneDestroyed);
        t.territoryCapturedEvent = Load<IntEvent>(P.TerritoryCaptured);
        t.totalExpChanged = Load<GameEvent>(P.TotalExpChanged);
        t.addPointsEvent = Load<MetaDataEvent>(P.AddPoints);

        // The hub holds the set assets themselves, not their members; they are created without
        // members here and fill up later.
        t.powerupSpawnersSet = Load<PowerupSpawnerRunTimeSet>(P.PowerupSpawners);
        t.territorySet = Load<TerritoriesRunTimeSet>(P.Territories);
        t.playerSet = Load<PlayerControlRunTimeSet>(P.Players);
        t.resetPowerupSet = Load<PowerUpSet>(P.ResetPowerups);
        return o;
    }

    /// <summary>
    /// Turns a null result into an exception that names the path, so a forgotten registration shows
    /// up while the template is built and not later as a null field on the hub.
    /// </summary>
    private static T Load<T>(string path) where T : DataAsset
        => Resources.Load<T>(path) ?? throw new InvalidOperationException($"The hub needs the asset '{path}', which is not registered.");

    private static IntReference Int(string path) => new() { m_useConstant = false, m_variable = Load<IntVariable>(path) };
    /// <summary>
    /// m_useConstant starts as true in FloatReference, so without turning it off Value would return
    /// the constant 0 and ignore the variable.
    /// </summary>
    private static FloatReference Float(string path) => new() { m_useConstant = false, m_variable = Load<FloatVariable>(path) };
    private static BoolReference Flag(string path) => new() { m_useConstant = false, m_variable = Load<BoolVariable>(path) };
}
