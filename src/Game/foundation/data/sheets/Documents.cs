namespace SheetDatabase;

/// <summary>
/// Where the game's data sheets live online. The document id is empty by default, like the service
/// base (<see cref="Tablio.Sheet.GoogleDocsUrl"/>): the launcher sets both to enable data updates.
/// </summary>
public static class Documents
{
    /// <summary>Identifier of the game's spreadsheet document.</summary>
    public static string Database { get; set; } = "";

    /// <summary>Tab id of each sheet inside the document, by cache file name.</summary>
    public static Dictionary<string, int> Tabs { get; } = new(StringComparer.Ordinal)
    {
        ["version.txt"] = 0,
        ["variables.txt"] = 1,
        ["dogs.txt"] = 2,
        ["costumes.txt"] = 3,
        ["hats.txt"] = 4,
        ["world-upgrades.txt"] = 5,
        ["daily-rewards.txt"] = 6,
        ["challenges.txt"] = 7,
        ["iap.txt"] = 8,
        ["localization.txt"] = 9,
        ["censor.txt"] = 10,
    };

    public static int TabId(string fileName) => Tabs.TryGetValue(fileName, out var id) ? id : 0;
}
