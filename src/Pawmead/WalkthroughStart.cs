using Tutorial.Game;

/// <summary>
/// A returning player for --returning and --walkthrough. Played before means the overworld walkthroughs are behind
/// them; --walkthrough instead stops at one of them, with the earlier ones done and what it needs to be finished.
/// </summary>
internal static class WalkthroughStart
{
    public static readonly string[] Names = ["unlock", "upgrade", "hat"];

    public static void Prepare(string? walkthrough)
    {
        var saver = Saver.Instance;
        saver.SetBool(Saver.NAMED_DOG, true);
        if (walkthrough == null)
        {
            saver.SetBool(Saver.OVERWORLD_TUTORIAL_REWARD, true);
            OverworldTutorialManager.MarkTutorialsComplete();
            return;
        }
        int at = Array.IndexOf(Names, walkthrough);
        if (at >= 1)
        {
            saver.SetBool(Saver.OVERWORLD_TUTORIAL_REWARD, true);
            saver.SetBool(Saver.PARK_UNLOCK_TUTORIAL, true);
            // Enough for the first upgrade of any park and the level it asks for.
            saver.SetInt(Saver.TOTAL_COINS, Math.Max(saver.GetInt(Saver.TOTAL_COINS, 0), 1000));
            saver.SetInt(Saver.TOTAL_EXP, Math.Max(saver.GetInt(Saver.TOTAL_EXP, 0), ExpManager.ExpForLvl(10)));
        }
        if (at >= 2)
        {
            saver.SetBool(Saver.PARK_UPGRADE_TUTORIAL, true);
            if (!DataLibrary.IsLoaded) DataLibrary.Load();
            var row = DataLibrary.worldUpgrades.FirstOrDefault(r => r.world == WorldType.Pawmead && r.rewardType == Data.WorldUpgrade.RewardType.Hat);
            if (row != null && DataLibrary.GetHatWithID(row.rewardValue) is { } hat) Cosmetics.Stash.AddHat(hat, true);
        }
    }
}
