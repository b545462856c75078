using Engine;

namespace Privacy;

/// <summary>
/// The consent dialog as content and events, apart from its look: a title, text blocks and toggles in order, and
/// buttons. <see cref="Presenter"/> (the dialog screen) shows it; the player's answers come back as events, each
/// dialog closing once, by a button or, when it may be dismissed, by a dismissal.
/// </summary>
public sealed class ConsentDialog
{
    private readonly List<ConsentItem> _content = new();
    private readonly List<ConsentButton> _buttons = new();

    /// <summary>The screen that shows consent dialogs; none until the dialog screen registers itself.</summary>
    public static IConsentDialogPresenter? Presenter { get; set; }

    static ConsentDialog() => EngineHost.RegisterReset(() => Presenter = null);

    public string Title { get; set; } = "";
    public IReadOnlyList<ConsentItem> Content => _content;
    public IReadOnlyList<ConsentButton> Buttons => _buttons;
    public bool IsShowing { get; private set; }
    public bool Dismissible { get; private set; }

    public event Action? Dismissed;
    /// <summary>The pressed button's id and each toggle's final state by id.</summary>
    public event Action<string, IReadOnlyDictionary<string, bool>>? Completed;
    public event Action<string, bool>? ToggleStateUpdated;

    public void AddText(string text) => _content.Add(new ConsentTextBlock(text));
    public void AddToggle(ConsentToggle toggle) => _content.Add(toggle);
    public void AddButton(ConsentButton button) => _buttons.Add(button);

    public ConsentToggle? GetToggle(string id)
    {
        foreach (var item in _content)
            if (item is ConsentToggle t && t.Id == id) return t;
        return null;
    }

    public void Show(bool dismissible)
    {
        Dismissible = dismissible;
        IsShowing = true;
        if (Presenter == null)
        {
            Log.Error("Consent: there is no screen to show the consent dialog");
            return;
        }
        Presenter.Present(this);
    }

    /// <summary>The player flipped a toggle; an unknown id or an unchanged state is no change.</summary>
    public void SetToggle(string id, bool isOn)
    {
        var toggle = GetToggle(id);
        if (toggle == null || toggle.IsOn == isOn) return;
        toggle.IsOn = isOn;
        ToggleStateUpdated?.Invoke(id, isOn);
    }

    /// <summary>The player pressed a button: the dialog closes with every toggle's state.</summary>
    public void Press(string buttonId)
    {
        if (!IsShowing) return;
        IsShowing = false;
        var states = new Dictionary<string, bool>(StringComparer.Ordinal);
        foreach (var item in _content)
            if (item is ConsentToggle t) states[t.Id] = t.IsOn;
        Completed?.Invoke(buttonId, states);
    }

    /// <summary>The player closed the dialog without answering; only a dismissible dialog allows it.</summary>
    public void Dismiss()
    {
        if (!IsShowing || !Dismissible) return;
        IsShowing = false;
        Dismissed?.Invoke();
    }
}
