using System.Globalization;
using Engine;
using Localization;
using Screen;
using Screen.Utility;

namespace Advertisements;

/// <summary>
/// A full-screen house advert, plainly tagged "Advert". It closes by itself when its countdown runs out (finished)
/// or when the player presses Skip (skipped); removed any other way before that (the screens cleared away), it
/// reports failed. It reports exactly once. The countdown runs on real time, so a paused game does not hold it.
/// </summary>
public sealed class AdvertScreen : FadeableScreen
{
    /// <summary>Long enough to read the headline, short enough not to annoy between rounds.</summary>
    public const float InterstitialSeconds = 5f;
    /// <summary>A little longer: the player chose to watch it for a reward.</summary>
    public const float RewardedSeconds = 6f;

    public Image? background;
    public Image? card;
    public Text? titleText;
    public Text? bodyText;
    public Text? countdownText;
    public Text? skipText;
    public JuicyButton? skipButton;

    [NonSerialized] private Action<ShowResult>? _onResult;
    [NonSerialized] private string _countdownFormat = "";
    [NonSerialized] private int _shownSeconds = -1;

    public string placementId { get; private set; } = "";
    public float remaining { get; private set; }
    public bool reported => _onResult == null;

    public void Init(string placementId, HouseAdvert advert, Action<ShowResult> onResult)
    {
        this.placementId = placementId;
        _onResult = onResult;
        bool rewarded = placementId == Ads.Rewarded.placementId;
        remaining = rewarded ? RewardedSeconds : InterstitialSeconds;
        _countdownFormat = Translator.GetWord(rewarded ? WordIds.Adverts.RewardIn : WordIds.Adverts.ClosesIn);
        if (background != null) background.color = advert.Background;
        if (titleText != null) titleText.text = advert.Title;
        if (bodyText != null) bodyText.text = advert.Body;
        if (skipText != null) skipText.text = Translator.GetWord(rewarded ? WordIds.Adverts.SkipNoReward : WordIds.Adverts.Skip);
        FitSkipButton();
        skipButton?.OnRelease(Skip);
        ShowCountdown();
        FadeIn();
    }

    /// <summary>Room left and right of the Skip button's words on its face.</summary>
    public const float SkipPadding = 56f;

    /// <summary>The Skip button grows to its words on one line ("Überspringen (ohne Belohnung)"), never below its own width.</summary>
    private void FitSkipButton()
    {
        if (skipText == null || skipButton == null) return;
        var rt = (RectTransform)skipButton.transform;
        float width = MathF.Max(AdvertScreenTemplate.SkipSize.X, skipText.preferredWidth + SkipPadding);
        rt.sizeDelta = rt.sizeDelta with { X = width };
    }

    public void Skip() => Close(ShowResult.Skipped);

    protected override void Update()
    {
        if (reported) return;
        remaining -= Time.unscaledDeltaTime;
        if (remaining <= 0f)
        {
            remaining = 0f;
            Close(ShowResult.Finished);
            return;
        }
        ShowCountdown();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Report(ShowResult.Failed);
    }

    private void Close(ShowResult result)
    {
        if (reported) return;
        Report(result);
        // A fade-in still running would swallow the fade-out: then the advert simply goes.
        if (isFading) Display.Remove(this);
        else FadeOut();
    }

    private void Report(ShowResult result)
    {
        var onResult = _onResult;
        if (onResult == null) return;
        _onResult = null;
        onResult(result);
    }

    /// <summary>Only when the whole second changes, so the label is not rebuilt every frame.</summary>
    private void ShowCountdown()
    {
        int seconds = (int)MathF.Ceiling(remaining);
        if (seconds == _shownSeconds || countdownText == null) return;
        _shownSeconds = seconds;
        countdownText.text = string.Format(CultureInfo.InvariantCulture, _countdownFormat, seconds);
    }
}
