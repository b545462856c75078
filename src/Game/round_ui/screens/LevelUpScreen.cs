/*
 * Plays the level-up sequence on top of a darkened overlay and then removes itself. Init fills
 * both texts, starts the overlay and the sound, and builds one timeline from the second marks
 * declared as constants. The skip button and the end of that timeline both lead to Skip, which
 * closes the screen and hands control back through onComplete.
 */
using System.Numerics;
using Engine;

namespace Screen;

/// <summary>The level gained this round: the old level fades, the new one drops in with a burst of light.</summary>
public class LevelUpScreen : BaseScreen
{
    public const float OverlayAlpha = 0.75f;
    /// <summary>
    /// The new level lands at 0.8 + 0.5 = 1.3 s, exactly when OldLevelOutAt starts the old one
    /// fading; change these together.
    /// </summary>
    public const float NewLevelAt = 0.8f, NewLevelSeconds = 0.5f;
    public const float OldLevelOutAt = 1.3f;
    public const float FadeOutAt = 4.3f;
    public const float EndAt = 5.3f;

    public Text? prevLevelText;
    public Text? nextLevelText;
    public SceneObject? effect;
    public Button? skipButton;
    [NonSerialized] public Action? onComplete;
    [NonSerialized] private bool _skipped;

    public void Init(int prevLevel, int nextLevel, Action? onComplete)
    {
        OverlayScreen.FadeIn(0f, OverlayAlpha, 1f, null, transform.GetSiblingIndex());
        this.onComplete = onComplete;
        skipButton?.onClick.AddListener(Skip);

        string level = Localization.Translator.GetWord("generic.level");
        Prepare(prevLevelText, string.Format("{0} {1}", level, prevLevel));
        Prepare(nextLevelText, string.Format("{0} {1}", level, nextLevel));
        // Starts at five times its size, unseen at alpha 0, so the tween down to 1 reads as a
        // drop.
        if (nextLevelText != null) nextLevelText.transform.localScale = new Vector3(5f);
        Audio.Speaker.Play("endgame_level_up", Audio.Channel.SFX);

        var seq = Tween.Sequence().SetLink(sceneObject);
        if (prevLevelText != null)
        {
            seq.Insert(0f, prevLevelText.DOFade(1f, 0.3f));
            seq.Insert(OldLevelOutAt, prevLevelText.DOFade(0f, 0.15f));
        }
        if (nextLevelText != null)
        {
            seq.Insert(NewLevelAt, nextLevelText.transform.DOScale(1f, NewLevelSeconds).SetEase(Ease.InSine));
            seq.Insert(NewLevelAt, nextLevelText.DOFade(1f, NewLevelSeconds));
            // This fade ends at 4.3 + 0.5 = 4.8 s, so the closing interval adds 0.5 s to reach
            // EndAt.
            seq.Insert(FadeOutAt, nextLevelText.DOFade(0f, 0.5f));
        }
        seq.InsertCallback(NewLevelAt, () => effect.Ref()?.SetActive(true));
        seq.InsertCallback(FadeOutAt, () => OverlayScreen.FadeOut());
        // Callbacks do not lengthen a sequence: it runs on to its end, where the screen goes.
        seq.AppendInterval(EndAt - seq.Duration(false)).AppendCallback(Skip);
    }

    public void Skip()
    {
        if (_skipped) return;
        // Set before the callback runs, so a press followed by the timeline's end completes the
        // screen only once.
        _skipped = true;
        Display.Remove(this);
        OverlayScreen.FadeOut();
        onComplete?.Invoke();
    }

    private static void Prepare(Text? text, string value)
    {
        if (text == null) return;
        text.text = value;
        text.color = text.color.WithAlpha(0f);
    }
}
