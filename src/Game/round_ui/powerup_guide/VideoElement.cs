using Engine;
using Screen.Utility;

namespace Screen.PowerupTutorial;

/// <summary>
/// The guide's panel for one powerup: a dark backdrop over the page that takes every tap (a tap closes the panel), and
/// in the middle the powerup's clip playing above its icon, name and description.
/// </summary>
public class VideoElement : Component
{
    public const float BackdropAlpha = 0.75f;

    public JuicyButton? overlayButton;
    public RectTransform? videoContainer;
    public PowerupClipPlayer? videoPlayer;
    public InfoElement? infoElement;

    [NonSerialized] private bool _shown;

    /// <summary>Shown, or still fading in; false from the tap that closes it.</summary>
    public bool IsShown => _shown && sceneObject.activeSelf;

    public void Init()
    {
        overlayButton?.OnRelease(Hide).RemoveEase();
        sceneObject.SetActive(false);
    }

    public void Show(Powerup powerup)
    {
        ArgumentNullException.ThrowIfNull(powerup);
        _shown = true;
        sceneObject.SetActive(true);
        videoPlayer?.Play(powerup.m_videoClip);
        infoElement?.Init(PowerupIcons.For(powerup), Localization.Translator.GetWord(powerup.m_displayName),
            Localization.Translator.GetWord(powerup.m_displayDescription));
        if (Backdrop is { } image)
        {
            Tween.Kill(image);
            image.color = new Color(0f, 0f, 0f, 0f);
            image.DOFade(BackdropAlpha, PowerupTutorialScreen.TweenSeconds).SetUpdate(true);
        }
        if (videoContainer != null)
        {
            Tween.Kill(videoContainer);
            videoContainer.localScale = System.Numerics.Vector3.Zero;
            videoContainer.DOScale(1f, PowerupTutorialScreen.TweenSeconds).SetEase(Ease.OutBack).SetUpdate(true);
        }
    }

    public void Hide()
    {
        if (!_shown) return;
        _shown = false;
        if (Backdrop is { } image)
        {
            Tween.Kill(image);
            image.color = new Color(0f, 0f, 0f, BackdropAlpha);
            image.DOFade(0f, PowerupTutorialScreen.TweenSeconds).SetUpdate(true).OnComplete(() =>
            {
                // A tap on another icon in the meantime keeps the panel up.
                if (!_shown) sceneObject.SetActive(false);
            });
        }
        else sceneObject.SetActive(false);
        if (videoContainer != null)
        {
            Tween.Kill(videoContainer);
            videoContainer.localScale = System.Numerics.Vector3.One;
            videoContainer.DOScale(0f, PowerupTutorialScreen.TweenSeconds).SetEase(Ease.InBack).SetUpdate(true);
        }
    }

    private Image? Backdrop => overlayButton != null ? overlayButton.targetGraphic as Image : null;
}
