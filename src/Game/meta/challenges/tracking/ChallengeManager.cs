namespace Challenges;

/// <summary>
/// The challenge service as the round uses it. It remembers what the round submits; serving and
/// completing challenges come with the challenge screens.
/// </summary>
public static class ChallengeManager
{
    private static readonly List<ChallengeEvent> submitted = new();

    static ChallengeManager() => Engine.EngineHost.RegisterReset(() => submitted.Clear());

    /// <summary>Events accepted since the process began (or the last engine reset).</summary>
    public static IReadOnlyList<ChallengeEvent> Submitted => submitted;

    /// <summary>Ignored in the tutorial and while waiting for players; never fails towards the caller.</summary>
    public static void SubmitEvent(ChallengeEvent challengeEvent)
    {
        var hub = Treasury.Get.Ref();
        if (hub?.currentGameMode?.Value?.m_mode == GameModeData.GameMode.Tutorial) return;
        if (GameManager.GetGameState() == GameState.WaitingForPlayers) return;
        submitted.Add(challengeEvent);
    }

    public static void ResetOneRoundChallengeProgress()
    {
    }

    public static void ServeChallenge()
    {
    }

    /// <summary>No set is kept yet, so none is running.</summary>
    public static State GetCurrentState() => State.None;

    public static void AcceptChallenge()
    {
    }
}
