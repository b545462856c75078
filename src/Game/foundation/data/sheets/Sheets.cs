using Engine;
using Tablio;

namespace SheetDatabase;

/// <summary>The registry of the game's eleven sheets, made together on first use and kept for the process.</summary>
public static class Sheets
{
    private sealed class Registry
    {
        public readonly VersionSheet version = new();
        public readonly VariablesSheet variables = new();
        public readonly DogsSheet dogs = new();
        public readonly CostumesSheet costumes = new();
        public readonly HatsSheet hats = new();
        public readonly WorldUpgradesSheet worldUpgrades = new();
        public readonly DailyRewardsSheet dailyRewards = new();
        public readonly ChallengesSheet challenges = new();
        public readonly IAPSheet IAP = new();
        public readonly LocalizationSheet localization = new();
        public readonly CensorSheet censor = new();
        public readonly Sheet[] all;

        public Registry() => all = new Sheet[] { version, variables, dogs, costumes, hats, worldUpgrades, dailyRewards, challenges, IAP, localization, censor };
    }

    private static Registry? _registry;

    // A new host (a test booting a fresh game) gets sheets made with the settings in force then.
    static Sheets() => EngineHost.RegisterReset(() => _registry = null);

    private static Registry R => _registry ??= new Registry();

    public static VersionSheet version => R.version;
    public static VariablesSheet variables => R.variables;
    public static DogsSheet dogs => R.dogs;
    public static CostumesSheet costumes => R.costumes;
    public static HatsSheet hats => R.hats;
    public static WorldUpgradesSheet worldUpgrades => R.worldUpgrades;
    public static DailyRewardsSheet dailyRewards => R.dailyRewards;
    public static ChallengesSheet challenges => R.challenges;
    public static IAPSheet IAP => R.IAP;
    public static LocalizationSheet localization => R.localization;
    public static CensorSheet censor => R.censor;

    /// <summary>The eleven sheets in registry order, the version tab first.</summary>
    public static IReadOnlyList<Sheet> All() => R.all;
}
