using Screen;
using Screen.Utility;

/// <summary>
/// The claim button of the daily rewards, also as the copy the first-visit walkthrough puts under its arrow: a release
/// claims through the server-time check of the live daily rewards screen. The copy also ends the walkthrough.
/// </summary>
public class DailyClaimButton : JuicyButton
{
    [NonSerialized] public DailyRewardsScreen? scr;
    /// <summary>Runs once at the first release: the walkthrough's copy ends the walkthrough with it.</summary>
    [NonSerialized] public Action? onFirstRelease;

    protected override void Start()
    {
        base.Start();
        scr = Display.Get<DailyRewardsScreen>();
        OnRelease(Release);
    }

    private void Release()
    {
        var first = onFirstRelease;
        onFirstRelease = null;
        first?.Invoke();
        var screen = scr.Ref();
        screen?.CompareWithServerTime(screen.Claim);
    }
}
