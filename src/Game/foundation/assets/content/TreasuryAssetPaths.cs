/// <summary>
/// Resource paths of the shared round assets. Components that need one of them through their own
/// reference load it from here, so they share the very asset the hub holds.
/// </summary>
public static class TreasuryAssetPaths
{
    /// <summary>
    /// A const because the same string is the argument of an Asset attribute in SharedAssets, and
    /// attribute arguments must be compile-time constants. TreasuryTemplate.Build loads by this
    /// same constant, so the path registered and the path looked up change together when the text
    /// is edited here.
    /// </summary>
    public const string RenderPipelineSettings = "Assets/RenderPipelineSettings";
    public const string PlayerColors = "Assets/PlayerColors";

    // Game modes
    public const string CasualGameMode = "Assets/GameModes/Casual";
    /// <summary>
    /// The hub takes the casual, cup and tutorial assets together, whichever mode is current, so a
    /// mode path with no asset registered stops the hub template from being built.
    /// </summary>
    public const string CupGameMode = "Assets/GameModes/Cup";
    public const string TutorialGameMode = "Assets/GameModes/Tutorial";

    // Variables
    public const string GameVersion = "Assets/Variables/GameVersion";
    public const string GameState = "Assets/Variables/GameState";
    /// <summary>
    /// Leads to a GameModeVariable, not to the settings themselves: the variable's default is the
    /// asset at CasualGameMode.
    /// </summary>
    public const string CurrentGameMode = "Assets/Variables/CurrentGameMode";
    public const string LocalPlayerNumber = "Assets/Variables/LocalPlayerNumber";
    public const string LocalPlayerNetworkViewID = "Assets/Variables/LocalPlayerNetworkViewID";
    public const string HasPeePlus = "Assets/Variables/HasPeePlus";
    public const string HasSpeedPlus = "Assets/Variables/HasSpeedPlus";
    public const string HasDrinkPlus = "Assets/Variables/HasDrinkPlus";
    public const string LocalPlayerPowerup = "Assets/Variables/LocalPlayerPowerup";
    public const string LocalPlayerCanUsePowerup = "Assets/Variables/LocalPlayerCanUsePowerup";
    public const string MiniGameButtonPressed = "Assets/Variables/MiniGameButtonPressed";
    /// <summary>
    /// Registered as a FloatVariable, whereas the RoundBegin event carries a double, so a time
    /// copied from the event to this variable loses precision.
    /// </summary>
    public const string RoundBeginTime = "Assets/Variables/RoundBeginTime";
    public const string RoundRestartTime = "Assets/Variables/RoundRestartTime";
    public const string CoinsRewardedToLocalPlayer = "Assets/Variables/CoinsRewardedToLocalPlayer";
    /// <summary>
    /// The variable is registered with 4 and the hub's reference repeats 4 as its constant, so a
    /// new value has to be set in both places.
    /// </summary>
    public const string PlayersPerMatch = "Assets/Variables/PlayersPerMatch";
    public const string MaxWater = "Assets/Variables/MaxWater";
    public const string CustomRoomName = "Assets/Variables/CustomRoomName";
    public const string LocalPlayerTouchedBone = "Assets/Variables/LocalPlayerTouchedBone";
    public const string DrinkSpeedMultiplier = "Assets/Variables/DrinkSpeedMultiplier";
    public const string PeeSpeedMultiplier = "Assets/Variables/PeeSpeedMultiplier";
    public const string LocalPlayerTransform = "Assets/Variables/LocalPlayerTransform";
    public const string BasePlayerSpeed = "Assets/Variables/BasePlayerSpeed";

    // Events
    public const string PlayerMovementSpeedChanged = "Assets/Events/PlayerMovementSpeedChanged";
    /// <summary>
    /// An IntEvent asset, separate from the IntVariable at GameState. The hub wiring does not link
    /// the two, so writing the variable and raising the event are separate steps.
    /// </summary>
    public const string GameStateChanged = "Assets/Events/GameStateChanged";
    public const string RoundBegin = "Assets/Events/RoundBegin";
    public const string GotPowerup = "Assets/Events/GotPowerup";
    public const string UsedPowerup = "Assets/Events/UsedPowerup";
    public const string StartedDrinking = "Assets/Events/StartedDrinking";
    public const string StoppedDrinking = "Assets/Events/StoppedDrinking";
    public const string StartedPeeing = "Assets/Events/StartedPeeing";
    public const string StoppedPeeing = "Assets/Events/StoppedPeeing";
    public const string PlayerNumMappingChanged = "Assets/Events/PlayerNumMappingChanged";
    public const string PlayerCreated = "Assets/Events/PlayerCreated";
    /// <summary>
    /// Loaded as a MetaDataEvent while PlayerCreated is a GameEvent, so the two need different
    /// listener types and callback signatures.
    /// </summary>
    public const string PlayerDestroyed = "Assets/Events/PlayerDestroyed";
    public const string StartSpawning = "Assets/Events/StartSpawning";
    public const string EndAnimationFinished = "Assets/Events/EndAnimationFinished";
    public const string PlayerRematchReady = "Assets/Events/PlayerRematchReady";
    public const string BoneCreated = "Assets/Events/BoneCreated";
    public const string BoneDestroyed = "Assets/Events/BoneDestroyed";
    public const string TerritoryCaptured = "Assets/Events/TerritoryCaptured";
    public const string TotalExpChanged = "Assets/Events/TotalExpChanged";
    public const string AddPoints = "Assets/Events/AddPoints";

    // Sets
    public const string PlayerRankings = "Assets/Sets/PlayerRankings";
    public const string PowerupSpawners = "Assets/Sets/PowerupSpawners";
    /// <summary>
    /// SetAssets registers this set and SpawnPoints, but the hub template wires no field to either,
    /// so they are reached by loading their paths.
    /// </summary>
    public const string PowerupSpawnLocations = "Assets/Sets/PowerupSpawnLocations";
    public const string SpawnPoints = "Assets/Sets/SpawnPoints";
    public const string Territories = "Assets/Sets/Territories";
    public const string Players = "Assets/Sets/Players";
    public const string ResetPowerups = "Assets/Sets/ResetPowerups";
}
