using Engine;
using P = TreasuryAssetPaths;

/// <summary>The hub's single assets owned by other areas (their contents come with those areas).</summary>
internal static class SharedAssets
{
    [Asset(P.RenderPipelineSettings)] private static DataAsset RenderPipelineSettings() => DataAsset.Create<RenderPipelineSettings>("RenderPipelineSettings");
    [Asset(P.PlayerColors)] private static DataAsset PlayerColors() => DataAsset.Create<PlayerColors>("PlayerColors");
}
