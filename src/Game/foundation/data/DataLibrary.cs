using Engine;
using SheetDatabase;

/// <summary>
/// The catalogue of all game data, filled from the cached sheets: tuning variables, dogs, costumes,
/// hats, park levels, daily rewards, challenges, currency offers, languages and censored words. Every
/// container exists from the start and is replaced whole by each load. Lookups never throw on a miss.
/// </summary>
public static partial class DataLibrary
{
    public static bool IsLoaded { get; private set; }

    public static Dictionary<string, Data.Variable> variables { get; private set; } = new();
    /// <summary>Shared and mutable: the dog collection screen sorts it in place.</summary>
    public static List<Data.Dog> dogs { get; private set; } = new();
    public static List<Data.Costume> costumes { get; private set; } = new();
    public static List<Data.Hat> hats { get; private set; } = new();
    public static List<Data.WorldUpgrade> worldUpgrades { get; private set; } = new();
    public static List<Data.DailyReward> dailyRewards { get; private set; } = new();
    public static List<Data.Challenge> challenges { get; private set; } = new();
    public static List<Data.IAP> IAP { get; private set; } = new();
    public static Dictionary<string, Data.Language> languages { get; private set; } = new();
    public static List<string> censoredNames { get; private set; } = new();

    static DataLibrary() => EngineHost.RegisterReset(Clear);

    private static void Clear()
    {
        IsLoaded = false;
        variables = new();
        dogs = new();
        costumes = new();
        hats = new();
        worldUpgrades = new();
        dailyRewards = new();
        challenges = new();
        IAP = new();
        languages = new();
        censoredNames = new();
    }

    /// <summary>
    /// Parses everything; when the cache does not parse, deletes every cache file and parses again,
    /// which reads the copies built into the game. A failure of that second pass is a build fault and
    /// reaches the caller.
    /// </summary>
    public static void Load()
    {
        try
        {
            ParseAll();
        }
        catch (Exception e)
        {
            Log.Error("DataLibrary failed to Load: " + e.Message + " (the cached sheets are dropped; the game uses its built-in copies)");
            foreach (var sheet in Sheets.All()) sheet.Delete();
            ParseAll();
        }
    }

    /// <summary>The saved cosmetics and parks first, then every sheet, each stored as soon as it is parsed.</summary>
    public static void ParseAll()
    {
        Cosmetics.Stash.Load();
        World.Stash.Load();
        variables = Sheets.variables.Parse();
        dogs = Sheets.dogs.Parse();
        costumes = Sheets.costumes.Parse();
        hats = Sheets.hats.Parse();
        worldUpgrades = Sheets.worldUpgrades.Parse();
        dailyRewards = Sheets.dailyRewards.Parse();
        challenges = Sheets.challenges.Parse();
        IAP = Sheets.IAP.Parse();
        languages = Sheets.localization.Parse();
        censoredNames = Sheets.censor.Parse();
        IsLoaded = true;
    }
}
