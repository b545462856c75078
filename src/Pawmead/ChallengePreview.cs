namespace Pawmead;

/// <summary>
/// The challenge screens for --screen, over a sample set: the challenge screen with a hard set under way (two of five
/// barks, a tree hold still to do, one win done), the reward screen of that set completed, opened as the challenge set
/// opens it; each once the map is ready.
/// </summary>
internal static class ChallengePreview
{
    /// <summary>Bark 5 times (2 done), hold 6 trees at once (not yet), win 2 rounds (done).</summary>
    private const string SampleSet = "0(5-0),34(6-0),30(2-1)";

    public static bool Open(Type screen)
    {
        if (screen != typeof(Screen.ChallengeScreen) && screen != typeof(Screen.ChallengeCompleteScreen)) return false;
        var challenges = Challenges.ChallengeManager.Instance;
        if (challenges == null || !WhenMapReady.Run(() => Show(challenges, screen)))
        {
            Engine.EngineLog.Error($"--screen {screen.Name}: the challenge set lives on the persistent object (--scene Overworld).");
            return true;
        }
        return true;
    }

    private static void Show(Challenges.ChallengeManager challenges, Type screen)
    {
        bool completed = screen == typeof(Screen.ChallengeCompleteScreen);
        var saver = Saver.Instance;
        saver.SetInt(Saver.TOTAL_COINS, 420);
        saver.SetInt(Saver.TOTAL_BONES, 3);
        saver.SetInt(Saver.TOTAL_EXP, ExpManager.ExpForLvl(5));
        saver.SetInt(Saver.CHALLENGE_REWARD_ITEM_TYPE, (int)Challenges.ChallengeManager.RewardItemType.Dog);
        saver.SetString(Challenges.Keys.ServedChallenge, SampleSet);
        challenges.AcceptChallenge();
        saver.SetString(Challenges.Keys.ChallengeProgress, completed ? "5,6,2" : "2,0,2");
        challenges.GetChallenges();
        if (completed) challenges.TryReward(null);
        else Screen.Display.Add<Screen.ChallengeScreen>(-1).Init(null);
    }
}
