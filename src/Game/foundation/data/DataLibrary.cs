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
    public static void ParseAll() => ParseAll(builtIn: false);

    /// <summary>
    /// Every sheet from the copies built into the game, without reading or writing the cache: the way on
    /// when the cache cannot be used at all (a cache file that cannot be read, written or deleted).
    /// </summary>
    public static void LoadBuiltIn() => ParseAll(builtIn: true);

    private static void ParseAll(bool builtIn)
    {
        Cosmetics.Stash.Load();
        World.Stash.Load();
        variables = Parse(Sheets.variables, builtIn);
        dogs = Parse(Sheets.dogs, builtIn);
        costumes = Parse(Sheets.costumes, builtIn);
        hats = Parse(Sheets.hats, builtIn);
        worldUpgrades = Parse(Sheets.worldUpgrades, builtIn);
        dailyRewards = Parse(Sheets.dailyRewards, builtIn);
        challenges = Parse(Sheets.challenges, builtIn);
        IAP = Parse(Sheets.IAP, builtIn);
        languages = Parse(Sheets.localization, builtIn);
        censoredNames = Parse(Sheets.censor, builtIn);
        IsLoaded = true;
    }

    private static T Parse<T>(DataSheet<T> sheet, bool builtIn) => builtIn ? sheet.ParseBuiltIn() : sheet.Parse();
}
