using System.Globalization;
using System.Numerics;
using Engine;
using Screen.Utility;

namespace Screen.Cup;

/// <summary>The "+N" of one player's match points: it pops up beside the row, counts up and flies into the row's points.</summary>
public class CupRankBit : Showable
{
    public const string AppearSound = "endgame_xp";
    public const float PopScale = 1.25f;
    public const float PopSeconds = 0.2f;
    public const float CountSeconds = 0.5f;
    public const float HoldSeconds = 2f;
    public const float FlySeconds = 0.5f;

    public Text? text;
    [NonSerialized] public int points;

    public RectTransform RectTransform => (RectTransform)transform;

    public void Init(int playerNum, int points)
    {
        this.points = points;
        SetText(0);
    }

    public void SetText(int shown)
    {
        if (text != null) text.text = string.Format(CultureInfo.InvariantCulture, "+{0}", shown);
    }

    public void Appear()
    {
        Show();
        Effects.Factory.MakePuff(CanvasPoints.ToPixels(CanvasPoints.Of(RectTransform)));
        Audio.Speaker.Play(AppearSound, Audio.Channel.SFX);
    }

    /// <summary>Counts from +0 to +points; a shown value never passes the label's points.</summary>
    public Tween DoTextCount(float duration)
    {
        // Linear, so the value is the elapsed fraction of the count.
        float progress = 0f;
        return Tween.To(() => progress, v =>
        {
            progress = v;
            SetText((int)(v * points));
        }, 1f, duration).SetEase(Ease.Linear);
    }

    /// <summary>After the delay: appear, pop, count, wait, fly to the target; then report the points and vanish in a puff.</summary>
    public Sequence DoAnimation(float delay, Vector2 position, Action<int>? onComplete)
    {
        return Tween.Sequence()
            .AppendInterval(delay)
            .AppendCallback(Appear)
            .Append(transform.DOScale(PopScale, PopSeconds))
            .Append(transform.DOScale(1f, PopSeconds))
            .Append(DoTextCount(CountSeconds))
            .AppendInterval(HoldSeconds)
            .Append(RectTransform.DOAnchorPos(position, FlySeconds))
            .AppendCallback(() =>
            {
                onComplete?.Invoke(points);
                var at = CanvasPoints.Of(RectTransform);
                Destroy(sceneObject);
                Effects.Factory.MakePuff(CanvasPoints.ToPixels(at));
            })
            .SetTarget(transform)
            .SetLink(sceneObject);
    }
}
