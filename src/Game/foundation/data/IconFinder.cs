using Engine;

/// <summary>Icon resources under "Textures/" by park, acquisition and cup trophy; null when the icon is missing.</summary>
public static class IconFinder
{
    public const string Root = "Textures/";

    public static EngineObject? GetIcon(string filePath) => Resources.Load<EngineObject>(Root + filePath);

    public static EngineObject? GetWorldIcon(WorldType world) => GetIcon("WorldIcons/" + world);
    public static EngineObject? GetWorldShopIcon(WorldType world) => GetIcon("WorldShopIcons/" + world);
    public static EngineObject? GetWorldUpgradeIcon(WorldType world) => GetIcon("WorldUpgradeIcons/" + world);
    public static EngineObject? GetAcquisitionIcon(Data.Acquisition acquisition) => GetIcon("Acquisition/" + acquisition);
    public static EngineObject? GetCupAcquisitionIcon(Data.Item? item) => GetIcon(CupAcquisitionIconPath(item));

    /// <summary>The cup prize icon of an item's kind: gold for a dog, silver for a costume, bronze for a hat.</summary>
    public static string CupAcquisitionIconPath(Data.Item? item)
    {
        var trophy = item switch
        {
            Data.Dog => CupMode.CupTrophy.Gold,
            Data.Costume => CupMode.CupTrophy.Silver,
            Data.Hat => CupMode.CupTrophy.Bronze,
            _ => CupMode.CupTrophy.None,
        };
        return "Acquisition/Cup_" + trophy;
    }
}
