using Engine;
using P = TreasuryAssetPaths;

/// <summary>The shared runtime sets (members fill them as they are enabled).</summary>
internal static class SetAssets
{
    [Asset(P.PlayerRankings)] private static DataAsset PlayerRankings() => DataAsset.Create<IntegerSet>("PlayerRankings");
    [Asset(P.PowerupSpawners)] private static DataAsset PowerupSpawners() => DataAsset.Create<PowerupSpawnerRunTimeSet>("PowerupSpawners");
    [Asset(P.PowerupSpawnLocations)] private static DataAsset PowerupSpawnLocations() => DataAsset.Create<PowerupSpawnLocationsSet>("PowerupSpawnLocations");
    [Asset(P.SpawnPoints)] private static DataAsset SpawnPoints() => DataAsset.Create<SpawnPointsRunTimeSet>("SpawnPoints");
    [Asset(P.Territories)] private static DataAsset Territories() => DataAsset.Create<TerritoriesRunTimeSet>("Territories");
    [Asset(P.Players)] private static DataAsset Players() => DataAsset.Create<PlayerControlRunTimeSet>("Players");
    // The powerups stopped when the end-of-round scene is arranged; the powerup assets join it as they are made.
    [Asset(P.ResetPowerups)] private static DataAsset ResetPowerups() => DataAsset.Create<PowerUpSet>("ResetPowerups");
}
