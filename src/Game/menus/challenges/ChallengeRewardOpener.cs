using Engine;

namespace Screen;

/// <summary>
/// Opens the reward screen when the challenge set asks for it (a completed set at the overworld's start, at serving,
/// from the completion card). Sits beside the challenge manager on the persistent object.
/// </summary>
public sealed class ChallengeRewardOpener : Component
{
    protected override void OnEnable() => Challenges.ChallengeManager.RewardScreenRequested += Open;

    protected override void OnDisable() => Challenges.ChallengeManager.RewardScreenRequested -= Open;

    private static void Open(Challenges.Difficulty difficulty, Action onClose) => Display.Add<ChallengeCompleteScreen>(-1).Init(difficulty, onClose);
}
