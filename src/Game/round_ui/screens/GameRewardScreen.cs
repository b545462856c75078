/*
 * Runs the count-up as one timed sequence, built in Init, whose callbacks start CountUp, then Fly,
 * and finally Skip. The amounts passed in are only displayed here; the caller's callbacks refresh
 * the wallet as the flights land. Skip is the one way out, reached from the button or the end of
 * the sequence. It sets _skipped, which CountUp, the counters, Fly and the landings check before
 * acting.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Screen.Utility;

namespace Screen;

/// <summary>
/// The round's pay counted up: coins, experience and bones tick up from zero, then each flies into its place on the
/// wallet, which shows the new balance as it lands. Skipping (or the end of the show) lands the experience if it had
/// not yet, and the screen goes; nothing of the show happens after that.
/// </summary>
public class GameRewardScreen : BaseScreen
{
    /// <summary>
    /// The At values are seconds from the start of the sequence, the Seconds values are lengths,
    /// and they interlock: the count runs from 0.65 to 1.65, the loop fades until 2.15, and three
    /// flights of 0.5 s land by 3.65, before the overlay leaves at 4.15.
    /// </summary>
    public const float GrowAt = 0.15f, GrowSeconds = 0.5f;
    public const float CountAt = 0.65f, CountSeconds = 1f;
    public const float LoopFadeAt = 1.65f, LoopFadeSeconds = 0.5f;
    public const float FlyAt = 2.15f, FlySeconds = 0.5f;
    public const float OverlayOutAt = 4.15f;
    public const float EndAt = 5.15f;
    public const string CountLoop = "endgame_count_loop";

    public RectTransform? content;
    public RectTransform? expRoot;
    public RectTransform? coinsRoot;
    public RectTransform? bonesRoot;
    public Text? expText;
    public Text? coinText;
    public Text? boneText;
    public Button? skipButton;
    /// <summary>
    /// Kept in a field because either the landing or Skip may have to call it.
    /// </summary>
    [NonSerialized] public Action? onSetExp;
    [NonSerialized] public Action? onComplete;
    [NonSerialized] private bool _skipped;

    /// <summary>True once the screen has ended; nothing of its show runs after.</summary>
    public bool Skipped => _skipped;

    public void Init(int coins, int exp, int bones, RectTransform? coinsTarget, RectTransform? bonesTarget, RectTransform? expTarget,
        Action? onSetCoins, Action? onSetBones, Action? onSetExp, Action? onComplete)
    {
        OverlayScreen.FadeIn(1f, OverlayScreen.DefaultAlpha, 1f, null, transform.GetSiblingIndex());
        this.onSetExp = onSetExp;
        this.onComplete = onComplete;
        skipButton?.onClick.AddListener(Skip);

        SetText(coinText, "0");
        SetText(boneText, "0");
        SetText(expText, string.Format(CultureInfo.InvariantCulture, Localization.Translator.GetWord(Localization.WordIds.Generic.XpAmount), 0));
        // With no bones the counter is hidden, and Fly leaves out its leg by the same test.
        bonesRoot.Ref()?.sceneObject.SetActive(bones > 0);
        transform.localScale = Vector3.Zero;

        // Growing ends at 0.65 s, so the closing interval is 5.15 - 0.65 = 4.5 s and Skip runs at
        // EndAt.
        var show = Tween.Sequence()
            .AppendInterval(GrowAt)
            .Append(transform.DOScale(1f, GrowSeconds))
            .InsertCallback(CountAt, () => CountUp(coins, exp, bones))
            .InsertCallback(LoopFadeAt, () => Audio.Fade.Out(CountLoop, LoopFadeSeconds, () => Audio.Speaker.FindPlayingSource(CountLoop)?.Stop()))
            .InsertCallback(FlyAt, () => Fly(bones, coinsTarget, bonesTarget, expTarget, onSetCoins, onSetBones))
            .InsertCallback(OverlayOutAt, () => OverlayScreen.FadeOut());
        // Callbacks do not lengthen a sequence: it runs on to its end, where the screen goes.
        show.AppendInterval(EndAt - show.Duration(false)).AppendCallback(Skip).SetLink(sceneObject);
    }

    public void Skip()
    {
        // The button and the sequence can both arrive here; the flag lets only the first through,
        // so onComplete runs once.
        if (_skipped) return;
        _skipped = true;
        // Landing deactivates expRoot, so an active one means the experience callback is still
        // owed.
        if (expRoot != null && expRoot.sceneObject.activeSelf) onSetExp?.Invoke();
        Audio.Speaker.FindPlayingSource(CountLoop)?.Stop();
        OverlayScreen.FadeOut();
        Display.Remove(this);
        // Comes last, because the caller may open its next screen from here.
        onComplete?.Invoke();
    }

    private void CountUp(int coins, int exp, int bones)
    {
        if (_skipped) return;
        Audio.Speaker.Play(CountLoop, Audio.Channel.SFX);
        Count(coins, v => SetText(coinText, v.ToString(CultureInfo.InvariantCulture)));
        Count(exp, v =>
        {
            SetText(expText, string.Format(CultureInfo.InvariantCulture, Localization.Translator.GetWord(Localization.WordIds.Generic.XpAmount), v));
            Treasury.Get.Ref()?.totalExpChanged.Ref()?.Raise(null);
        });
        Count(bones, v => SetText(boneText, v.ToString(CultureInfo.InvariantCulture)));
    }

    /// <summary>
    /// The tween reports every update, but show runs only when the whole number changes. For a
    /// total of 0 it never runs, and the "0" set by Init stays.
    /// </summary>
    private void Count(int to, Action<int> show)
    {
        int value = 0;
        Tween.To(() => value, v =>
        {
            if (_skipped || v == value) return;
            value = v;
            show(v);
        }, to, CountSeconds).SetLink(sceneObject);
    }

    private void Fly(int bones, RectTransform? coinsTarget, RectTransform? bonesTarget, RectTransform? expTarget, Action? onSetCoins, Action? onSetBones)
    {
        if (_skipped) return;
        var screen = (RectTransform)transform;
        // Each leg is appended to this one sequence, so they fly one after another: experience,
        // coins, then bones.
        var flights = Tween.Sequence().SetLink(sceneObject);
        Leg(flights, screen, expRoot, expTarget, "endgame_xp", () => onSetExp?.Invoke());
        Leg(flights, screen, coinsRoot, coinsTarget, "endgame_coins", onSetCoins);
        if (bones > 0) Leg(flights, screen, bonesRoot, bonesTarget, "endgame_bones", onSetBones);
    }

    private void Leg(Sequence flights, RectTransform screen, RectTransform? root, RectTransform? target, string sound, Action? landed)
    {
        if (root == null) return;
        // Lifted out of the card, so it flies over everything; placed where it stood.
        CanvasPoints.Reparent(root, screen);
        // Fixed once, after the reparenting; without a target the counter stays where it is but
        // still lands and calls back.
        var to = target != null ? CanvasPoints.Of(target) : CanvasPoints.Of(root);
        flights.Append(root.DOAnchorPos(to, FlySeconds, snapping: true).SetEase(Ease.InOutSine))
            .Join(root.DOScale(1f, FlySeconds).SetEase(Ease.InOutSine))
            .AppendCallback(() =>
            {
                if (_skipped) return;
                root.sceneObject.SetActive(false);
                Effects.Factory.MakePuff(CanvasPoints.ToPixels(to));
                Audio.Speaker.Play(sound, Audio.Channel.SFX);
                landed?.Invoke();
            });
    }

    private static void SetText(Text? text, string value)
    {
        if (text != null) text.text = value;
    }
}
