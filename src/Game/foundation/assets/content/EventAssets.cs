/*
 * Creates the event assets that the round's components share, one small factory method for each,
 * tied by its Asset attribute to a path in TreasuryAssetPaths. The event class chosen here has to
 * agree with the type of the Treasury field that holds the event, because components raise and
 * listen to it through that field. A new event therefore needs a path, a factory here and a
 * matching field in Treasury.
 */
using Engine;
using P = TreasuryAssetPaths;

/// <summary>The shared round events.</summary>
internal static class EventAssets
{
    [Asset(P.PlayerMovementSpeedChanged)] private static DataAsset PlayerMovementSpeedChanged() => DataAsset.Create<MetaDataEvent>("PlayerMovementSpeedChanged");
    /// <summary>
    /// An IntEvent, as Treasury.gameStateChangedEvent is declared; another event class would not
    /// fit that field.
    /// </summary>
    [Asset(P.GameStateChanged)] private static DataAsset GameStateChanged() => DataAsset.Create<IntEvent>("GameStateChanged");
    [Asset(P.RoundBegin)] private static DataAsset RoundBegin() => DataAsset.Create<DoubleEvent>("RoundBegin");
    [Asset(P.GotPowerup)] private static DataAsset GotPowerup() => DataAsset.Create<MetaDataEvent>("GotPowerup");
    [Asset(P.UsedPowerup)] private static DataAsset UsedPowerup() => DataAsset.Create<MetaDataEvent>("UsedPowerup");
    [Asset(P.StartedDrinking)] private static DataAsset StartedDrinking() => DataAsset.Create<MetaDataEvent>("StartedDrinking");
    [Asset(P.StoppedDrinking)] private static DataAsset StoppedDrinking() => DataAsset.Create<MetaDataEvent>("StoppedDrinking");
    [Asset(P.StartedPeeing)] private static DataAsset StartedPeeing() => DataAsset.Create<MetaDataEvent>("StartedPeeing");
    [Asset(P.StoppedPeeing)] private static DataAsset StoppedPeeing() => DataAsset.Create<MetaDataEvent>("StoppedPeeing");
    [Asset(P.PlayerNumMappingChanged)] private static DataAsset PlayerNumMappingChanged() => DataAsset.Create<GameEvent>("PlayerNumMappingChanged");
    /// <summary>
    /// A plain GameEvent, whereas PlayerDestroyed is a MetaDataEvent, so the two need different
    /// kinds of listener.
    /// </summary>
    [Asset(P.PlayerCreated)] private static DataAsset PlayerCreated() => DataAsset.Create<GameEvent>("PlayerCreated");
    [Asset(P.PlayerDestroyed)] private static DataAsset PlayerDestroyed() => DataAsset.Create<MetaDataEvent>("PlayerDestroyed");
    [Asset(P.StartSpawning)] private static DataAsset StartSpawning() => DataAsset.Create<DoubleEvent>("StartSpawning");
    [Asset(P.EndAnimationFinished)] private static DataAsset EndAnimationFinished() => DataAsset.Create<GameEvent>("EndAnimationFinished");
    [Asset(P.PlayerRematchReady)] private static DataAsset PlayerRematchReady() => DataAsset.Create<GameEvent>("PlayerRematchReady");
    [Asset(P.BoneCreated)] private static DataAsset BoneCreated() => DataAsset.Create<SceneObjectEvent>("BoneCreated");
    [Asset(P.BoneDestroyed)] private static DataAsset BoneDestroyed() => DataAsset.Create<SceneObjectEvent>("BoneDestroyed");
    /// <summary>
    /// An IntEvent, unlike the bone events above, which are SceneObjectEvents.
    /// </summary>
    [Asset(P.TerritoryCaptured)] private static DataAsset TerritoryCaptured() => DataAsset.Create<IntEvent>("TerritoryCaptured");
    [Asset(P.TotalExpChanged)] private static DataAsset TotalExpChanged() => DataAsset.Create<GameEvent>("TotalExpChanged");
    [Asset(P.AddPoints)] private static DataAsset AddPoints() => DataAsset.Create<MetaDataEvent>("AddPoints");
}
