using Engine;

namespace Messages;

/// <summary>
/// The card of the challenge set: a line per challenge (ticked when done) and, while the set is accepted, the time
/// left to finish it. Clicking it puts it away.
/// </summary>
public class ChallengeMessage : BaseMessage
{
    public List<Screen.Elements.Task> tasks = new();
    public Text? timer;

    public override void Init()
    {
        base.Init();
        var challenges = Challenges.ChallengeManager.Instance.Ref();
        var state = challenges?.GetCurrentState() ?? Challenges.State.None;
        if (state == Challenges.State.None) challenges?.ServeChallenge();
        var set = challenges?.GetChallenges() ?? [];
        for (int i = 0; i < set.Length && i < tasks.Count; i++) tasks[i].Init(set[i]);
        // Lines the set has no challenge for stay empty rather than showing the template's words.
        for (int i = set.Length; i < tasks.Count; i++) tasks[i].Clear();
        var panel = timer.Ref()?.transform.parent;
        if (state is Challenges.State.Completed or Challenges.State.Timeout && panel != null) panel.sceneObject.SetActive(false);
    }

    protected override void Update()
    {
        CheckLifeTime();
        var challenges = Challenges.ChallengeManager.Instance.Ref();
        if (timer != null && challenges != null && challenges.HasAcceptedChallenge) timer.text = challenges.GetTimeRemainingFormatted();
    }

    public override void ClickAction() => MessageController.Instance?.Remove(this);
}
