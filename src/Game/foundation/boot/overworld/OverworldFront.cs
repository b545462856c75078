using Engine;
using Screen;
using Screen.Utility;

/// <summary>
/// The overworld's front panel: one big button per way into a round. A press starts its route once (the panel
/// stops answering until the next overworld), and the loading screen that brought the player here goes away.
/// </summary>
public sealed class OverworldFront : Component
{
    public JuicyButton? casualButton;
    public JuicyButton? cupButton;
    public JuicyButton? tutorialButton;
    public CanvasGroup? group;

    [NonSerialized] private bool _leaving;

    // At once, before anything that loads with the park can ask for a new loading screen.
    protected override void Awake() => Display.Remove<LoadingGameScreen>();

    protected override void Start()
    {
        casualButton?.OnRelease(() => Go(Router.Route.Casual));
        cupButton?.OnRelease(() => Go(Router.Route.Cup));
        tutorialButton?.OnRelease(() => Go(Router.Route.Tutorial));
    }

    public void Go(Router.Route route)
    {
        if (_leaving || !Finger.IsSingle()) return;
        _leaving = true;
        if (group != null) group.interactable = false;
        Router.Go(route);
    }
}
