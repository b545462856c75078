/*
 * Creates the event assets behind the event paths in PowerupAssetPaths, one factory method per
 * path. Nothing in the class calls these methods; the Asset attribute ties each to the path that
 * PowerupControlWiring loads.
 */
using Engine;
using P = PowerupAssetPaths;

/// <summary>The events the powerups share; one asset each serves every dog, filtered by view id.</summary>
internal static class PowerupEventAssets
{
    /// <summary>
    /// The created type decides the payload and must be the one used when loading. MetaDataEvent
    /// serves the pickup, ad hoc, finished and star power events, whose payloads carry a view id.
    /// </summary>
    [Asset(P.GivePowerup)] private static DataAsset GivePowerup() => DataAsset.Create<MetaDataEvent>("GivePowerup");
    [Asset(P.AdHocPowerup)] private static DataAsset AdHocPowerup() => DataAsset.Create<MetaDataEvent>("AdHocPowerup");
    [Asset(P.PowerupFinished)] private static DataAsset PowerupFinished() => DataAsset.Create<MetaDataEvent>("PowerupFinished");
    /// <summary>
    /// A grant into the slot has its own event type, unlike the other powerup events.
    /// </summary>
    [Asset(P.GivePlayerPowerup)] private static DataAsset GivePlayerPowerup() => DataAsset.Create<PowerupEvent>("GivePlayerPowerup");
    [Asset(P.ParasiteStart)] private static DataAsset ParasiteStart() => DataAsset.Create<IntEvent>("ParasiteStart");
    [Asset(P.ParasiteEnd)] private static DataAsset ParasiteEnd() => DataAsset.Create<IntEvent>("ParasiteEnd");
    [Asset(P.InvisibilityBegan)] private static DataAsset InvisibilityBegan() => DataAsset.Create<IntEvent>("InvisibilityBegan");
    [Asset(P.InvisibilityEnd)] private static DataAsset InvisibilityEnd() => DataAsset.Create<IntEvent>("InvisibilityEnd");
    [Asset(P.LockTerritories)] private static DataAsset LockTerritories() => DataAsset.Create<IntEvent>("LockTerritories");
    [Asset(P.UnlockTerritories)] private static DataAsset UnlockTerritories() => DataAsset.Create<IntEvent>("UnlockTerritories");
    [Asset(P.StarPowerBegan)] private static DataAsset StarPowerBegan() => DataAsset.Create<MetaDataEvent>("StarPowerBegan");
}
