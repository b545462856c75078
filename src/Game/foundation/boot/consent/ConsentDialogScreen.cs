using System.Numerics;
using Engine;
using Privacy;
using Screen.Utility;
using static Screen.ScreenKit;

namespace Screen;

/// <summary>
/// The consent dialog on screen: its title in the header, then its text blocks and switches from top to bottom and
/// its buttons along the foot of the card. Flipping a switch and pressing a button go back to the dialog; once the
/// dialog has closed, the screen goes too. A dialog that may be dismissed also gets a close button.
/// </summary>
public class ConsentDialogScreen : BaseScreen
{
    public const float TextHeight = 74f;
    public const float ToggleHeight = 138f;
    public static readonly Vector2 ButtonSize = new(320f, 84f);

    public Text? titleText;
    /// <summary>Where the text blocks and switches are stacked, from its top edge down.</summary>
    public RectTransform? content;
    /// <summary>The strip at the foot of the card where the buttons sit side by side.</summary>
    public RectTransform? buttonRow;
    public JuicyButton? closeButton;

    [NonSerialized] private ConsentDialog? _dialog;
    private readonly Dictionary<string, (Image knob, Image track, Text description)> _switches = new();

    public ConsentDialog? Dialog => _dialog;

    public void Init(ConsentDialog dialog)
    {
        _dialog = dialog;
        if (titleText != null) titleText.text = dialog.Title;
        float y = 0f;
        foreach (var item in dialog.Content)
        {
            if (item is ConsentToggle toggle)
            {
                AddToggle(toggle, y);
                y -= ToggleHeight;
            }
            else if (item is ConsentTextBlock block)
            {
                AddText(block.Text, y);
                y -= TextHeight;
            }
        }
        for (int i = 0; i < dialog.Buttons.Count; i++) AddButton(dialog.Buttons[i], i, dialog.Buttons.Count);
        if (closeButton != null)
        {
            closeButton.sceneObject.SetActive(dialog.Dismissible);
            closeButton.OnRelease(() => Answer(d => d.Dismiss()));
        }
    }

    /// <summary>Flips the switch as the player's tap does.</summary>
    public void Flip(string toggleId)
    {
        var toggle = _dialog?.GetToggle(toggleId);
        if (toggle == null) return;
        _dialog!.SetToggle(toggleId, !toggle.IsOn);
        ShowSwitch(toggle);
    }

    private void Answer(Action<ConsentDialog> answer)
    {
        if (_dialog == null || !Finger.IsSingle()) return;
        answer(_dialog);
        if (!_dialog.IsShowing) Display.Remove(this);
    }

    private void AddText(string text, float y)
    {
        var rt = Element("Text", content, new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), new Vector2(0f, y), new Vector2(0f, TextHeight));
        Label(rt, text, 24, Palette.Ink, TextAnchor.MiddleLeft);
    }

    private void AddToggle(ConsentToggle toggle, float y)
    {
        var row = Element("Toggle " + toggle.Id, content, new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), new Vector2(0f, y - 6f),
            new Vector2(0f, ToggleHeight - 12f));
        Fill(row, Palette.PaperEdge.WithAlpha(0.55f), ImageShape.RoundedRectangle, 20f);

        var title = Element("Title", row, new Vector2(0f, 1f), Vector2.One, new Vector2(0f, 1f), new Vector2(22f, -10f), new Vector2(-190f, 40f));
        Label(title, toggle.Title, 28, Palette.Ink, TextAnchor.MiddleLeft, bold: true);
        var about = Element("Description", row, Vector2.Zero, Vector2.One, new Vector2(0f, 0.5f), new Vector2(22f, -22f), new Vector2(-190f, -58f));
        var description = Label(about, "", 21, Palette.Ink.WithAlpha(0.85f), TextAnchor.UpperLeft);

        var at = new Vector2(1f, 0.5f);
        var track = Element("Switch", row, at, at, Center, new Vector2(-84f, 0f), new Vector2(112f, 58f));
        var trackImage = Fill(track, Palette.Grass, ImageShape.RoundedRectangle, 29f, raycast: true);
        var knob = Centered("Knob", track, Vector2.Zero, new Vector2(46f, 46f));
        var knobImage = Fill(knob, Palette.White, ImageShape.Circle);
        var button = track.sceneObject.AddComponent<JuicyButton>();
        button.UUID = toggle.Id;
        button.targetGraphic = trackImage;
        button.OnRelease(() =>
        {
            if (Finger.IsSingle()) Flip(toggle.Id);
        });

        _switches[toggle.Id] = (knobImage, trackImage, description);
        ShowSwitch(toggle);
    }

    private void ShowSwitch(ConsentToggle toggle)
    {
        if (!_switches.TryGetValue(toggle.Id, out var parts)) return;
        parts.track.color = toggle.IsOn ? Palette.Grass : Palette.Ink.WithAlpha(0.35f);
        ((RectTransform)parts.knob.transform).anchoredPosition = new Vector2(toggle.IsOn ? 27f : -27f, 0f);
        parts.description.text = toggle.Description;
    }

    private void AddButton(ConsentButton choice, int index, int count)
    {
        float x = (index - (count - 1) / 2f) * (ButtonSize.X + 30f);
        var lip = Color.Lerp(choice.BackgroundColor, Color.black, 0.25f);
        var button = PillButton<JuicyButton>("Button " + choice.Id, buttonRow!, choice.Id, new Vector2(x, 0f), ButtonSize,
            choice.BackgroundColor, lip, out _, choice.Title, 30, choice.TitleColor);
        button.OnRelease(() => Answer(d => d.Press(choice.Id)));
    }
}
