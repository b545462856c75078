using Engine;
using Localization;

namespace Screen;

/// <summary>The first visit's walkthrough: a line about the daily rewards and the arrow on a working copy of the claim button.</summary>
public partial class DailyRewardsScreen
{
    /// <summary>How high the walkthrough's line stands above the bottom edge: over the title, clear of the calendar.</summary>
    public const float TutorialLineHeight = 570f;

    public void HandleTutorial()
    {
        if (Saver.Instance.GetBool(Saver.DAILY_REWARD_TUTORIAL, false)) return;
        if (claimButtonTemplate == null || claimButton == null) return;
        var screen = Display.Add<GenericTutorialScreen>(-1);
        screen.Init(Translator.GetWord(WordIds.MetaTutorials.Daily), screen.transform.GetSiblingIndex(), true);
        // The line goes to the top: at the bottom it would sit under the claim button the arrow points at.
        if (screen.textBackground != null) screen.textBackground.rectTransform.anchoredPosition = new System.Numerics.Vector2(0f, TutorialLineHeight);
        var copy = screen.AddButtonUnderPointer(claimButtonTemplate, GameTutorial.ScreenPlacement.PositionOf(claimButton.transform), null);
        var claim = copy.GetComponent<DailyClaimButton>();
        if (claim != null)
        {
            claim.onFirstRelease = () => FinishTutorial(screen);
        }
        else
        {
            copy.GetComponent<Utility.JuicyButton>().Ref()?.OnRelease(() => FinishTutorial(screen));
        }
        screen.PointerPointTo(copy.transform);
    }

    private static void FinishTutorial(GenericTutorialScreen screen)
    {
        Saver.Instance.SetBool(Saver.DAILY_REWARD_TUTORIAL, true);
        if (screen != null && !screen.removed) screen.Destroy(true);
    }
}
