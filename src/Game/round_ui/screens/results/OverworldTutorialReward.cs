namespace Screen.EndGame;

/// <summary>
/// The one-time welcome gift of the overworld walkthrough, paid with the first round's results ("OverworldTutorialReward";
/// coins and bones from "tutorial_reward"), and whether the walkthrough's park-unlock step is done. The overworld
/// tutorials own these keys; the results only read and pay them.
/// </summary>
public static class OverworldTutorialReward
{
    private const int DefaultCoins = 200, DefaultBones = 2;

    public static bool HasBeenAwarded => Saver.Instance.GetBool(Saver.OVERWORLD_TUTORIAL_REWARD, false);

    public static bool HasFinishedParkUnlockTutorial => Saver.Instance.GetBool(Saver.PARK_UNLOCK_TUTORIAL, false);

    public static int Coins => DataLibrary.GetVariableInt(VariableKeys.TutorialReward, 0, DefaultCoins);

    public static int Bones => DataLibrary.GetVariableInt(VariableKeys.TutorialReward, 1, DefaultBones);

    /// <summary>Pays the gift into the wallet, once; gives what it paid (nothing the second time).</summary>
    public static (int coins, int bones) Award()
    {
        if (HasBeenAwarded) return (0, 0);
        int coins = Coins, bones = Bones;
        ResourceStash.AddCoins(coins, "Tutorial", "Reward");
        ResourceStash.AddBones(bones, "Tutorial", "Reward");
        Saver.Instance.SetBool(Saver.OVERWORLD_TUTORIAL_REWARD, true);
        return (coins, bones);
    }
}
