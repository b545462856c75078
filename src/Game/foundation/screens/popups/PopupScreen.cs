using Engine;
using Screen.Utility;

namespace Screen;

/// <summary>
/// The confirm pop-up: a title, a body and one or two buttons over a dimming layer. Either button closes it (after its
/// action): the pop-up fades out and is removed, and the dimming fades away with it. Enter and Escape answer it too.
/// </summary>
public class PopupScreen : FadeableScreen
{
    public Text? titleText;
    public Text? bodyText;
    public Text? confirmText;
    public Text? cancelText;
    public JuicyButton? confirmButton;
    public JuicyButton? cancelButton;
    [NonSerialized] public Action? onConfirm;
    [NonSerialized] public Action? onCancel;

    /// <summary>How dark the layer beneath a pop-up gets, and how fast.</summary>
    public const float OverlayAlpha = 0.75f;
    public const float OverlayDuration = 0.4f;

    /// <summary>One button: confirm only.</summary>
    public void Init(string title, string body, string confirm, Action? onConfirm)
    {
        Init(title, body, confirm, "", onConfirm, null);
        if (cancelButton != null)
        {
            cancelButton.sceneObject.SetActive(false);
            // Alone on its row, the confirm button moves to the middle.
            if (confirmButton != null && confirmButton.transform is RectTransform rt)
                rt.anchoredPosition = rt.anchoredPosition with { X = 0f };
        }
    }

    public void Init(string title, string body, string confirm, string cancel, Action? onConfirm, Action? onCancel)
    {
        Set(titleText, title);
        Set(bodyText, body);
        Set(confirmText, confirm);
        Set(cancelText, cancel);
        this.onConfirm = onConfirm;
        this.onCancel = onCancel;
        confirmButton?.OnRelease(OnConfirm);
        cancelButton?.OnRelease(OnCancel);
        FadeIn();
        // The dimming goes directly beneath the pop-up, which moves up by one.
        OverlayScreen.FadeIn(0f, OverlayAlpha, OverlayDuration, null, transform.GetSiblingIndex());
    }

    private static void Set(Text? label, string text)
    {
        if (label != null) label.text = text;
    }

    public void OnConfirm()
    {
        onConfirm?.Invoke();
        OnClose();
    }

    public void OnCancel()
    {
        onCancel?.Invoke();
        OnClose();
    }

    public void OnClose()
    {
        FadeOut();
        OverlayScreen.FadeOut();
    }

    /// <summary>
    /// Enter presses confirm, Escape cancel (the only button when there is one), while the pop-up is the top screen and
    /// answering.
    /// </summary>
    protected override void Update()
    {
        if (isFading || !CanvasGroup.interactable) return;
        bool accept = Input.GetKeyDown(KeyCode.Return);
        bool back = Input.GetKeyDown(KeyCode.Escape);
        if (!accept && !back) return;
        if (BackKey.TopScreen(Display.Root) != this) return;
        bool hasCancel = cancelButton != null && cancelButton.sceneObject.activeSelf;
        (back && hasCancel ? cancelButton : confirmButton).Ref()?.Tap();
    }
}
