namespace SheetDatabase;

/// <summary>
/// The first columns of the dogs, costumes and hats sheets, which every shop item has: ID, asset file,
/// name, cost, unlock level, park and acquisition, read the same way for all three.
/// </summary>
public readonly record struct ItemColumns(
    int Index, string ID, string Asset, string Name, int Cost, int UnlockLevel, WorldType World, Data.Acquisition Acquisition)
{
    /// <summary>The item columns; a sheet's own columns follow them.</summary>
    public const int Count = 7;

    public static ItemColumns Read(SheetRow r) =>
        new(r.Line, r.Text(0), r.Text(1), r.Text(2), r.Int(3), r.Int(4), r.Park(5), r.Enum<Data.Acquisition>(6));

    /// <summary>The item's asset under the park's folder of that kind ("dogs", "costumes", "accs").</summary>
    public string AssetPath(string folder) => World.GetAssetDirectory(folder) + "/" + Asset;
}
