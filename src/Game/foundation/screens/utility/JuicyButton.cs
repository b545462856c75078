using System.Numerics;
using Engine;

namespace Screen.Utility;

/// <summary>
/// The game's pressable button. Pressing it grows it (out-back ease) and plays "button_in" with a press effect at the
/// pointer; releasing shrinks it back. The click (release over the button while it is interactable) runs the release
/// action and plays "button_out". Dragging off a held button shrinks it and dragging back on grows it again. Every
/// setting returns the button, so the calls chain.
/// </summary>
public partial class JuicyButton : Button
{
    public const string DefaultPressSound = "button_in";
    public const string DefaultReleaseSound = "button_out";

    /// <summary>The id the screen finds this button by; empty for none.</summary>
    public string UUID = "";
    [NonSerialized] public Action? onPress;
    [NonSerialized] public Action? onRelease;
    /// <summary>Sound ids; null for silence.</summary>
    public string? pressSound = DefaultPressSound;
    public string? releaseSound = DefaultReleaseSound;
    public EaseData? ease = new();
    [NonSerialized] public bool isPointerDown;
    [NonSerialized] public bool isEasedIn;
    [NonSerialized] public Tween? tween;

    protected override void Awake()
    {
        base.Awake();
        enabled = true;
        // Each button owns its ease settings (a copy from a template would share the template's).
        if (ease != null) ease = ease.Copy();
        onClick.AddListener(OnClick);
    }

    public JuicyButton OnPress(Action? action)
    {
        onPress = action;
        return this;
    }

    public JuicyButton OnRelease(Action? action)
    {
        onRelease = action;
        return this;
    }

    public JuicyButton RemoveSounds()
    {
        pressSound = null;
        releaseSound = null;
        return this;
    }

    public JuicyButton SetPressSound(string? sound)
    {
        pressSound = sound;
        return this;
    }

    public JuicyButton SetReleaseSound(string? sound)
    {
        releaseSound = sound;
        return this;
    }

    /// <summary>The button stops scaling; sounds and actions stay.</summary>
    public JuicyButton RemoveEase()
    {
        ease = null;
        return this;
    }

    public JuicyButton SetDuration(float seconds)
    {
        RequireEase().duration = seconds;
        return this;
    }

    public JuicyButton SetOriginalScale(float scale)
    {
        RequireEase().originalScale = scale;
        return this;
    }

    public JuicyButton SetTargetScale(float scale)
    {
        RequireEase().targetScale = scale;
        return this;
    }

    public JuicyButton SetEaseIn(Ease curve)
    {
        RequireEase().easeIn = curve;
        return this;
    }

    public JuicyButton SetEaseOut(Ease curve)
    {
        RequireEase().easeOut = curve;
        return this;
    }

    private EaseData RequireEase() => ease ?? throw new InvalidOperationException($"Button '{name}' has no ease (RemoveEase was called).");

    /// <summary>
    /// A press and release in one go, for a key that stands for the button (Escape for the back button): the press
    /// sound, then the click with its action and sound. Nothing happens while the button cannot be clicked.
    /// </summary>
    public void Tap()
    {
        if (!IsActive() || !IsInteractable()) return;
        TryPlaySound(pressSound);
        onClick.Invoke();
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        isPointerDown = true;
        onPress?.Invoke();
        if (!isEasedIn) DoEaseIn();
        TryPlaySound(pressSound);
        Effects.Factory.MakePress(new Vector3(eventData.position, 0f));
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        base.OnPointerUp(eventData);
        if (!isPointerDown) return;
        isPointerDown = false;
        if (isEasedIn) DoEaseOut();
    }

    public override void OnPointerEnter(PointerEventData eventData)
    {
        base.OnPointerEnter(eventData);
        if (isPointerDown && !isEasedIn) DoEaseIn();
    }

    public override void OnPointerExit(PointerEventData eventData)
    {
        base.OnPointerExit(eventData);
        if (isPointerDown && isEasedIn) DoEaseOut();
    }

    private void OnClick()
    {
        onRelease?.Invoke();
        TryPlaySound(releaseSound);
    }

    /// <summary>Plays on the SFX channel, without a position (the same everywhere).</summary>
    private static void TryPlaySound(string? sound)
    {
        if (!string.IsNullOrEmpty(sound)) Audio.Speaker.Play(sound, Audio.Channel.SFX);
    }

    private void DoEaseIn()
    {
        if (ease == null) return;
        DoEase(ease.duration, ease.originalScale, ease.targetScale, ease.easeIn);
        isEasedIn = true;
    }

    private void DoEaseOut()
    {
        if (ease == null) return;
        DoEase(ease.duration, ease.targetScale, ease.originalScale, ease.easeOut);
        isEasedIn = false;
    }

    private void DoEase(float time, float fromScale, float toScale, Ease curve)
    {
        tween?.Kill();
        var t = transform;
        // On real time, so buttons still answer with their bounce while a paused round stands still behind them.
        tween = t.DOScale(toScale, time).SetEase(curve).SetUpdate(true)
            .OnStart(() => t.localScale = new Vector3(fromScale))
            .OnComplete(() => t.localScale = new Vector3(toScale));
    }
}
