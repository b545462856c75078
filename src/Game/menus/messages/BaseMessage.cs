using System.Numerics;
using Engine;
using Localization;
using Screen.Utility;

namespace Messages;

/// <summary>
/// A message card at a screen edge: it pops in when it is made, answers a click with its kind's own action, and leaves
/// (shrinking away) when clicked away, when its time is up, or when the controller takes it down. A card that is
/// leaving takes no clicks and asks for nothing more.
/// </summary>
public class BaseMessage : Component
{
    public const float EnterSeconds = 0.25f;
    public const float ExitSeconds = 0.25f;

    public global::TimeDelta? timeDelta;
    public MessageScriptable? data;
    public Image? background;
    public Text? text;
    public Image? icon;
    public SceneObject? exclamationBadge;
    public SceneObject? ticBadge;
    public JuicyButton? button;

    [NonSerialized] private bool _exiting;

    public bool IsExiting => _exiting;

    public virtual void Init()
    {
        var look = data;
        if (look == null)
        {
            Init(Color.white, null, "", BadgeType.None, ClickAction);
            return;
        }
        Init(look.backgroundColor, look.icon, Translator.GetWord(look.localisedText), look.badge, ClickAction);
    }

    public void Init(Color bgColor, Sprite? iconSprite, string words, BadgeType b, Action clickAction)
    {
        if (background != null) background.color = bgColor;
        if (icon != null) icon.sprite = iconSprite;
        if (text != null) text.text = words;
        if (exclamationBadge != null) exclamationBadge.SetActive(b == BadgeType.Exclamation);
        if (ticBadge != null) ticBadge.SetActive(b == BadgeType.Tic);
        if (button != null) button.OnRelease(clickAction);
        Enter();
    }

    public void Enter()
    {
        transform.localScale = Vector3.Zero;
        transform.DOScale(1f, EnterSeconds).SetEase(Ease.OutBack);
    }

    protected override void Update() => CheckLifeTime();

    /// <summary>A card with a life time leaves in the frame in which more whole seconds than that have passed.</summary>
    protected void CheckLifeTime()
    {
        if (_exiting || data == null || data.time == MessageScriptable.Forever || timeDelta == null) return;
        if ((int)timeDelta.Delta.TotalSeconds > data.time) MessageController.Instance?.Remove(this);
    }

    public virtual void ClickAction() => MessageController.Instance?.Remove(this);

    /// <summary>Appears unless its kind says otherwise; each kind hides this with its own test.</summary>
    public static bool AppearCondition() => true;

    public void Exit()
    {
        if (_exiting) return;
        _exiting = true;
        if (button != null) button.enabled = false;
        Tween.Kill(transform);
        transform.DOScale(0f, ExitSeconds).SetEase(Ease.OutSine).OnComplete(() => Destroy(sceneObject));
    }
}
