using Engine;
using Screen;
using Screen.Utility;

/// <summary>
/// The overworld's front panel: one big button per way into a round. It stays hidden until the map has shown its
/// intro and welcomed the player back. A press starts its route once (the panel stops answering until the next
/// overworld).
/// </summary>
public sealed class OverworldFront : Component
{
    public JuicyButton? casualButton;
    public JuicyButton? cupButton;
    public JuicyButton? tutorialButton;
    public CanvasGroup? group;

    [NonSerialized] private bool _leaving;

    public bool IsShown => group == null || group.interactable;

    public void Show() => SetShown(true);

    public void Hide() => SetShown(false);

    private void SetShown(bool shown)
    {
        if (group == null) return;
        group.alpha = shown ? 1f : 0f;
        group.interactable = shown && !_leaving;
        group.blocksRaycasts = shown;
    }

    protected override void Start()
    {
        casualButton?.OnRelease(() => Go(Router.Route.Casual));
        cupButton?.OnRelease(() => Go(Router.Route.Cup));
        tutorialButton?.OnRelease(() => Go(Router.Route.Tutorial));
    }

    public void Go(Router.Route route)
    {
        if (_leaving || !IsShown || !Finger.IsSingle()) return;
        _leaving = true;
        if (group != null) group.interactable = false;
        Router.Go(route);
    }
}
