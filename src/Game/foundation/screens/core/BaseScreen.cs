using Engine;
using Screen.Utility;

namespace Screen;

/// <summary>
/// The base of every screen: a bus subscriber (everything it subscribes goes with it) on a UI object with a canvas
/// group, which shows and hides the whole screen, and a <see cref="global::TimeDelta"/>, which times how long it has
/// been up. Its buttons are found by their ids.
/// </summary>
public class BaseScreen : Derud.ComponentSubscriber
{
    [NonSerialized] private Dictionary<string, JuicyButton>? _buttons;
    [NonSerialized] private CanvasGroup? _canvasGroup;
    [NonSerialized] private global::TimeDelta? _timeDelta;
    /// <summary>Set by the first removal, so a screen is reported and destroyed once.</summary>
    [NonSerialized] internal bool removed;

    /// <summary>
    /// The screen's buttons by <see cref="JuicyButton.UUID"/>, inactive ones included, built on first use; buttons
    /// without an id are left out. Two buttons with the same id are a fault of the template.
    /// </summary>
    public IReadOnlyDictionary<string, JuicyButton> Buttons
    {
        get
        {
            if (_buttons != null) return _buttons;
            var found = new Dictionary<string, JuicyButton>(StringComparer.Ordinal);
            foreach (var button in GetComponentsInChildren<JuicyButton>(true))
            {
                if (string.IsNullOrEmpty(button.UUID)) continue;
                if (!found.TryAdd(button.UUID, button))
                    throw new InvalidOperationException($"{GetType().Name} has two buttons with the id \"{button.UUID}\".");
            }
            return _buttons = found;
        }
    }

    public CanvasGroup CanvasGroup
    {
        get
        {
            if (_canvasGroup == null) _canvasGroup = GetCanvasGroup();
            return _canvasGroup;
        }
    }

    public CanvasGroup GetCanvasGroup() => sceneObject.GetOrAddComponent<CanvasGroup>();

    /// <summary>How long the screen has been up; null once it is destroyed.</summary>
    public global::TimeDelta? TimeDelta
    {
        get
        {
            if (_timeDelta == null) _timeDelta = GetTimeDelta();
            return _timeDelta;
        }
    }

    public global::TimeDelta? GetTimeDelta()
    {
        if (IsDestroyed || sceneObject.IsDestroyed) return null;
        return sceneObject.GetOrAddComponent<global::TimeDelta>();
    }

    /// <summary>Fully visible, answering the pointer.</summary>
    public void Show()
    {
        var group = CanvasGroup;
        group.alpha = 1f;
        group.interactable = true;
        group.blocksRaycasts = true;
    }

    /// <summary>Invisible, and the pointer goes through it to what lies beneath.</summary>
    public void Hide()
    {
        var group = CanvasGroup;
        group.alpha = 0f;
        group.interactable = false;
        group.blocksRaycasts = false;
    }

    /// <summary>A screen always has its canvas group and its timer.</summary>
    protected override void Awake()
    {
        _canvasGroup = GetCanvasGroup();
        _timeDelta = GetTimeDelta();
    }
}
