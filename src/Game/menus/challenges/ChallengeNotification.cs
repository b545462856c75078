using Engine;

namespace Screen.Utility;

/// <summary>
/// The small challenge indicator of a menu layout: the time left while a set runs, a dot once it is done, nothing
/// otherwise. Follows the challenge set every frame.
/// </summary>
public class ChallengeNotification : Component
{
    public SceneObject? countdownRoot;
    public Text? countdown;
    /// <summary>The dot of a completed set.</summary>
    public SceneObject? notification;

    protected override void Update()
    {
        var challenges = Challenges.ChallengeManager.Instance.Ref();
        var state = challenges?.GetCurrentState() ?? Challenges.State.None;
        if (notification != null) notification.SetActive(state == Challenges.State.Completed);
        if (countdownRoot != null) countdownRoot.SetActive(state == Challenges.State.Running);
        if (state == Challenges.State.Running && countdown != null && challenges != null) countdown.text = challenges.GetTimeRemainingFormatted();
    }
}
