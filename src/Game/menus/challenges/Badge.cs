using Engine;

/// <summary>
/// A badge a menu layout shows over a button: the collection's challenge picture when the challenge set is done and
/// waits to be claimed, nothing otherwise. It looks once, when it starts.
/// </summary>
public class Badge : Component
{
    public Image? _img;
    public BadgeCollection? collection;

    protected override void Start()
    {
        if (_img == null) return;
        var state = Challenges.ChallengeManager.Instance.Ref()?.GetCurrentState() ?? Challenges.State.None;
        bool completed = state == Challenges.State.Completed;
        _img.sprite = completed ? collection.Ref()?.challenge : null;
        _img.color = _img.color.WithAlpha(completed ? 1f : 0f);
    }
}
