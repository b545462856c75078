using CupMode;
using Engine;
using Screen.Utility;
using W = Localization.WordIds.Cup;

namespace Screen.Cup;

/// <summary>
/// Three pages before the first cup match until the player has once gone through them: three matches, first place
/// earns a star, prizes by trophy. Its end starts the match; "CupTutorial" is written only then, so a player who leaves
/// half way sees it again next time.
/// </summary>
public class CupTutorialScreen : FadeableScreen
{
    public const float StarSpeed = 0.25f;

    public Text? infoText;
    public CupStarGroup? starGroup;
    public SceneObject? rewardsRoot;
    public JuicyButton? nextButton;
    public Text? nextText;
    [NonSerialized] public Action? onComplete;
    [NonSerialized] public int state;

    public void Init(Action? onComplete)
    {
        this.onComplete = onComplete;
        FadeIn();
        Display.Get<GameplayScreen>().Ref()?.Hide();
        nextButton.Ref()?.OnRelease(OnNext);
        UpdateState();
    }

    public void OnNext()
    {
        state++;
        UpdateState();
    }

    /// <summary>Enter turns the page, as the button does.</summary>
    protected override void Update()
    {
        if (!Input.GetKeyDown(KeyCode.Return) || BackKey.TopScreen(Display.Root) != this) return;
        nextButton.Ref()?.Tap();
    }

    private void UpdateState()
    {
        var word = Localization.Translator.GetWord;
        switch (state)
        {
            case 0:
                SetTexts(word(W.PlayThreeMatches), word(W.GotIt));
                rewardsRoot.Ref()?.SetActive(false);
                starGroup.Ref()?.Set([CupMatchStatus.Due, CupMatchStatus.Due, CupMatchStatus.Due]);
                break;
            case 1:
                SetTexts(word(W.FirstPlace), word(W.GotIt));
                if (starGroup != null)
                {
                    starGroup.Set([CupMatchStatus.Win, CupMatchStatus.Win, CupMatchStatus.Win]);
                    starGroup.AnimateAll(StarSpeed);
                }
                break;
            case 2:
                SetTexts(word(W.SweetPrizes), word(W.LetsGo));
                starGroup.Ref()?.sceneObject.SetActive(false);
                rewardsRoot.Ref()?.SetActive(true);
                break;
            case 3:
                Saver.Instance.SetBool(Saver.CUP_TUTORIAL, true);
                if (nextButton != null) nextButton.interactable = false;
                FadeOut(() =>
                {
                    var done = onComplete;
                    onComplete = null;
                    done?.Invoke();
                    Display.Get<GameplayScreen>().Ref()?.Show();
                });
                break;
        }
    }

    private void SetTexts(string info, string next)
    {
        if (infoText != null) infoText.text = info;
        if (nextText != null) nextText.text = next;
    }
}
