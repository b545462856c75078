using Engine;
using Screen.Utility;

namespace Screen.OverworldTutorials;

/// <summary>
/// The small hint over the shop that says why a locked item cannot be bought yet. It fades in, and goes by itself after
/// a few seconds or at once when pressed.
/// </summary>
public class ShopItemUnlockTutorialScreen : BaseScreen
{
    public JuicyButton? disableButton;
    public Text? tmp_text;
    public float tweenTime = 0.35f;
    /// <summary>Whole seconds after which it goes: with 3.5 that is from the fourth second on.</summary>
    public float disableTime = 3.5f;

    [NonSerialized] private bool _disabling;

    public void Init(string text)
    {
        var group = CanvasGroup;
        group.alpha = 0f;
        group.DOFade(1f, tweenTime);
        if (tmp_text != null) tmp_text.text = text;
        disableButton.Ref()?.OnPress(Disable);
    }

    protected override void Update()
    {
        var shown = TimeDelta;
        if (shown != null && Math.Floor(shown.Delta.TotalSeconds) > disableTime) Disable();
    }

    public void Disable()
    {
        if (_disabling) return;
        _disabling = true;
        CanvasGroup.DOFade(0f, tweenTime).OnComplete(() => Display.Remove(this));
    }
}
