using Engine;

/// <summary>
/// What the menus, the message cards and the arena dogs ask of the progression stores, in one place. Each answer
/// reads the store's saved state directly until the store answers the question itself; then the answer here
/// forwards to it.
/// </summary>
internal static class MenuStores
{
    /// <summary>The player's level: the total experience to the power 1/1.6, in tens, rounded down.</summary>
    public static int CurrentLevel() => LevelForExp(Saver.Instance.GetInt(Saver.TOTAL_EXP, 0));

    /// <summary>How far the player is from the start of the level towards the next, 0 to 1.</summary>
    public static float CurrentProgress()
    {
        int exp = Saver.Instance.GetInt(Saver.TOTAL_EXP, 0);
        int level = LevelForExp(exp);
        int from = ExpForLevel(level), to = ExpForLevel(level + 1);
        return to > from ? (exp - from) / (float)(to - from) : 0f;
    }

    private static int ExpForLevel(int level) => (int)MathF.Round(MathF.Pow(10f * level, 1.6f));

    private static int LevelForExp(int exp) => exp <= 0 ? 0 : (int)MathF.Floor(MathF.Pow(exp, 0.625f) / 10f);

    /// <summary>The park's stored level: -1 locked (or never seen), 0 bought, 1 and up upgraded.</summary>
    public static int WorldLevel(WorldType world)
    {
        var data = World.Stash.data;
        int index = data.world.IndexOf(world);
        return index >= 0 && index < data.level.Count ? data.level[index] : -1;
    }

    /// <summary>Whether the shop has dogs, costumes or hats the player has not looked at yet.</summary>
    public static bool NewItemsAvailable()
    {
        var data = Cosmetics.Stash.data;
        return data.newDogs.Count > 0 || data.newCostumes.Count > 0 || data.newHats.Count > 0;
    }

    /// <summary>Whether the walkthrough of buying a park has run to its end.</summary>
    public static bool HasFinishedParkUnlockTutorial() => Saver.Instance.GetBool(Saver.PARK_UNLOCK_TUTORIAL, false);

    /// <summary>The looks the active cup gave its bot in that seat; none, with the reason, while no cup is kept.</summary>
    public static CosmeticGroup? CupBotLooks(int playerNum, out string missing)
    {
        missing = "Missing cup!";
        return null;
    }

    /// <summary>The challenges of the set on show (served or accepted), in order; empty while none is kept.</summary>
    public static IReadOnlyList<Data.Challenge> ChallengeSet() => Array.Empty<Data.Challenge>();

    public static bool HasAcceptedChallenge() => false;

    /// <summary>What is left of the accepted set's window, as mm:ss.</summary>
    public static string ChallengeTimeRemainingFormatted() => "00:00";

    /// <summary>Claims a completed set's reward (opening its screen); nothing while no set is kept.</summary>
    public static void TryRewardChallenge()
    {
    }
}
