using System.Globalization;
using Advertisements;
using Engine;
using Localization;
using Screen.Utility;

namespace Screen;

/// <summary>
/// The purchase question: a picture of the item, its name and its price, cancel or accept. Accepting may first ask for
/// a rewarded advert watched to the end; then the picture swells with a nova and a chime, the pop-up fades and the
/// opener's confirm action makes the purchase. The pop-up only asks: it never takes coins itself.
/// </summary>
public class ConfirmPurchaseScreen : FadeableScreen
{
    public const string AdvertLocation = "Confirm Purchase";
    public const string DefaultSound = "endgame_circle";
    /// <summary>From the moment the picture swells to the fade: long enough for the nova to burst.</summary>
    public const float RewardSeconds = 0.8f;

    public JuicyButton? cancelButton;
    public JuicyButton? acceptButton;
    public Image? image;
    public RawImage? rawImage;
    public Text? purchaseLabel;
    public Text? costLabel;
    public CanvasGroup? group;
    public string soundID = DefaultSound;
    [NonSerialized] public Action? onConfirm;
    [NonSerialized] public Action? onCancel;
    [NonSerialized] public Action? onClose;
    [NonSerialized] public bool isWithWatchAd;
    [NonSerialized] private bool _answered;
    [NonSerialized] private bool _waitingForAdvert;

    public void Init(Action? onConfirm, Action? onCancel, Action? onClose)
    {
        this.onConfirm = onConfirm;
        this.onCancel = onCancel;
        this.onClose = onClose;
        FadeIn();
        acceptButton.Ref()?.OnRelease(OnConfirm);
        cancelButton.Ref()?.OnRelease(OnCancel).SetPressSound(BackButton.PressSound);
        if (image != null) image.sceneObject.SetActive(false);
        if (rawImage != null) rawImage.sceneObject.SetActive(false);
        PlayerStash.Add(transform);
    }

    public void SetTexture(Sprite sprite)
    {
        if (image == null) return;
        image.sprite = sprite;
        image.sceneObject.SetActive(true);
    }

    public void SetTexture(RenderTexture texture)
    {
        if (rawImage == null) return;
        rawImage.texture = texture;
        rawImage.sceneObject.SetActive(true);
    }

    /// <summary>The item's name: a word id is shown as its word, any other text as it stands.</summary>
    public void SetItemName(string? text)
    {
        if (purchaseLabel != null) purchaseLabel.text = Translator.GetWordOrText(text ?? "");
    }

    public void SetCost(int cost)
    {
        if (costLabel != null) costLabel.text = cost.ToString(CultureInfo.InvariantCulture);
    }

    public void SetWatchAd() => isWithWatchAd = true;

    public void SetSound(string soundID) => this.soundID = soundID;

    public void OnConfirm()
    {
        if (_answered || _waitingForAdvert) return;
        if (!isWithWatchAd)
        {
            Reward();
            return;
        }
        _waitingForAdvert = true;
        Ads.Rewarded.Show(this, AdvertLocation, OnAdvertWatched, () => _waitingForAdvert = false);
    }

    public void OnCancel()
    {
        if (_answered) return;
        _answered = true;
        FadeOut(() =>
        {
            onCancel?.Invoke();
            onClose?.Invoke();
        });
    }

    /// <summary>
    /// The advert's reward. It arrives after the video whatever became of the pop-up meanwhile (the screens cleared away
    /// under the advert): then the purchase is made without the show, so a watched advert is never lost.
    /// </summary>
    private void OnAdvertWatched()
    {
        _waitingForAdvert = false;
        if (IsDestroyed || removed)
        {
            if (_answered) return;
            _answered = true;
            Settle();
            return;
        }
        Reward();
    }

    private void Reward()
    {
        if (_answered) return;
        _answered = true;
        if (acceptButton != null) acceptButton.interactable = false;
        if (cancelButton != null) cancelButton.interactable = false;

        float s = image != null ? image.transform.localScale.X : 1f;
        image.Ref()?.transform.DOScale(s + 0.75f, 0.5f).SetEase(Ease.OutBack);
        rawImage.Ref()?.transform.DOScale(s + 0.75f, 0.5f).SetEase(Ease.OutBack);
        var at = image != null ? image.transform.position : transform.position;
        Effects.Factory.MakeNova(at, 10f);
        Audio.Speaker.Play(soundID, Audio.Channel.SFX);

        Tween.Sequence().AppendInterval(RewardSeconds).AppendCallback(() => FadeOut(Settle)).SetLink(sceneObject);
    }

    private void Settle()
    {
        onConfirm?.Invoke();
        onClose?.Invoke();
        Saver.Instance.Save();
    }

    /// <summary>Enter accepts, Escape cancels, while the pop-up is the top screen and answering.</summary>
    protected override void Update()
    {
        if (_answered || isFading || !CanvasGroup.interactable) return;
        bool accept = Input.GetKeyDown(KeyCode.Return);
        bool cancel = Input.GetKeyDown(KeyCode.Escape);
        if (!accept && !cancel) return;
        if (BackKey.TopScreen(Display.Root) != this) return;
        if (cancel) cancelButton.Ref()?.Tap();
        else acceptButton.Ref()?.Tap();
    }
}
