using System.Numerics;
using Engine;

namespace Screen.Gameplay.Elements;

/// <summary>
/// The reveal of a new powerup: a one-slot window in which decoy icons scroll down (twelve quick slots), the powerup's
/// own icon settles in and gives a little punch (2.5 s in all). While the decoys run, the window takes the touches, so
/// the button under it cannot be pressed by accident.
/// </summary>
public class SlotMachine : Component
{
    public const string CollectedSound = "power_collected";
    public const int Loops = 12;
    public const float LoopSeconds = 0.125f;
    public const float SettleSeconds = 0.75f;
    public const float PunchSeconds = 0.25f;

    private static readonly Vector2 Above = new(0f, -1f);

    public RectTransform? content;
    public Image? mask;
    public Image? topSlot;
    public Image? botSlot;
    /// <summary>The powerups whose icons scroll past as decoys; the last entry is never drawn.</summary>
    public Powerup[] powerups = [];
    [NonSerialized] public Tween? tween;

    public void Spin(Powerup powerup)
    {
        Audio.Speaker.Play(CollectedSound, Audio.Channel.SFX);
        Stop();
        Show();
        SetBlocking(true);
        if (content == null || topSlot == null || botSlot == null) return;
        var rt = content;
        var top = topSlot;
        var bot = botSlot;
        top.sprite = Decoy();
        bot.sprite = Decoy();
        rt.pivot = Above;

        tween = Tween.Sequence()
            .Append(rt.DOPivotY(0f, LoopSeconds).SetEase(Ease.Linear).SetLoops(Loops).OnStepComplete(() =>
            {
                bot.sprite = top.sprite;
                top.sprite = Decoy();
                rt.pivot = Above;
            }))
            .Append(rt.DOPivotY(0f, SettleSeconds).SetEase(Ease.OutCubic).OnStart(() =>
            {
                top.sprite = PowerupIcons.For(powerup);
                SetBlocking(false);
            }))
            .Append(top.transform.DOPunchScale(new Vector3(0.2f), PunchSeconds, 0, 1f).SetEase(Ease.OutCubic).OnComplete(() =>
            {
                Hide();
                top.transform.localScale = Vector3.One;
            }));
    }

    /// <summary>Ends a running reveal at once, as if it had played out.</summary>
    public void Stop()
    {
        var running = tween;
        tween = null;
        if (running != null && running.IsActive()) running.Complete();
        SetBlocking(false);
    }

    public void Show() => sceneObject.SetActive(true);

    public void Hide() => sceneObject.SetActive(false);

    public void SetBlocking(bool blocking)
    {
        if (mask != null) mask.raycastTarget = blocking;
    }

    /// <summary>The icon of an entry drawn from all but the last (the only one, with a single entry).</summary>
    public Sprite? Decoy()
    {
        if (powerups.Length == 0) return null;
        int k = powerups.Length > 1 ? RandomSource.Range(0, powerups.Length - 1) : 0;
        var decoy = powerups[k];
        return decoy != null ? PowerupIcons.For(decoy) : null;
    }
}
