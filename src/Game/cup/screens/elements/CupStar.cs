using System.Numerics;
using Engine;

namespace Screen.Cup;

/// <summary>One match's star: empty while the match is due, a bright star for a win, a dull one for a loss.</summary>
public class CupStar : Component
{
    public const string GotStarSound = "cup_got_star";
    public const string NoStarSound = "cup_no_star";
    public const float StartScale = 1.75f;

    public enum State
    {
        Empty = 0,
        Win = 1,
        Loss = 2,
    }

    public Sprite? empty;
    public Sprite? win;
    public Sprite? loss;
    public Image? renderer;
    /// <summary>The sparkle behind a win star.</summary>
    public SceneObject? effect;
    public CanvasGroup? canvasGroup;

    public State CurrentState { get; private set; }

    public void SetState(State state)
    {
        effect.Ref()?.SetActive(false);
        CurrentState = state;
        var sprite = state switch
        {
            State.Win => win,
            State.Loss => loss,
            _ => empty,
        };
        if (renderer != null) renderer.sprite = sprite;
        if (state == State.Win) effect.Ref()?.SetActive(true);
    }

    /// <summary>
    /// The star pops in from large and clear, with its sound a moment in. <paramref name="speed"/> scales every time:
    /// 1 is the normal pace, smaller is faster.
    /// </summary>
    public Sequence Animate(float speed)
    {
        var group = canvasGroup;
        if (group != null) group.alpha = 0f;
        transform.localScale = new Vector3(StartScale);
        var sequence = Tween.Sequence();
        if (group != null) sequence.Insert(0f, group.DOFade(1f, 0.3f * speed).SetDelay(0.1f * speed));
        sequence.Insert(0f, transform.DOScale(1f, 0.6f * speed).SetEase(Ease.InOutBack));
        sequence.InsertCallback(0.1f * speed, () => Audio.Speaker.Play(CurrentState == State.Win ? GotStarSound : NoStarSound, Audio.Channel.SFX));
        return sequence.SetTarget(transform).SetLink(sceneObject);
    }
}
