using System.Collections;
using CustomLobbyBookmarks;
using Engine;
using Screen.Utility;

namespace Screen;

/// <summary>
/// The named-room lobby over the mode choice: a tab to make a room, one to join a friend's, one with the rooms played
/// in lately. Play takes the tab's name into a casual round in the room of that name (made when nobody has it yet).
/// Whatever the text field or the player's language does to a name, <see cref="RoomNameOf"/> makes the room the same.
/// </summary>
public class CustomLobbyScreen : FadeableScreen
{
    public enum Selected
    {
        Create = 0,
        Join = 1,
        Bookmarks = 2,
    }

    /// <summary>The zero-width space some text fields put after what was typed.</summary>
    public const char InvisibleEnd = '\u200B';

    public JuicyButton? createRoomBtn;
    public JuicyButton? joinRoomBtn;
    public JuicyButton? bookmarksBtn;
    public JuicyButton? playBtn;
    public SceneObject? createRoomPanel;
    public SceneObject? joinRoomPanel;
    public LobbyBookmarksPanel? bookmarksPanel;
    /// <summary>The text fields of the create and join tabs.</summary>
    public InputField? createText;
    public InputField? joinText;
    public Color selectedBtnColor = Palette.Sun;
    public Color defaultBtnColor = Palette.PaperEdge;
    [NonSerialized] public Selected selected;
    [NonSerialized] public Action? onClose;

    [NonSerialized] private bool _leaving;

    /// <summary>
    /// The room a typed or kept name stands for: without the invisible end character and in lower case by the invariant
    /// culture, so two players who type the same name meet whatever their devices' languages.
    /// </summary>
    public static string RoomNameOf(string? typed) => (typed ?? "").TrimEnd(InvisibleEnd).ToLowerInvariant();

    /// <summary>What the open tab holds: the typed name, or the chosen bookmark.</summary>
    public string SelectedInput => selected switch
    {
        Selected.Join => joinText != null ? joinText.text : "",
        Selected.Bookmarks => bookmarksPanel != null ? bookmarksPanel.SelectedName : "",
        _ => createText != null ? createText.text : "",
    };

    public bool CanPlay => RoomNameOf(SelectedInput).Length > 0;

    public void Init(Action? onClose)
    {
        this.onClose = onClose;
        BackButton.Add(this, OnClose);
        createRoomBtn.Ref()?.OnRelease(() => Select(Selected.Create));
        joinRoomBtn.Ref()?.OnRelease(() => Select(Selected.Join));
        bookmarksBtn.Ref()?.OnRelease(() => Select(Selected.Bookmarks));
        playBtn.Ref()?.OnRelease(Play).SetPressSound(ModeSelectScreen.PlaySound);
        // Return in a text field plays straight away, as it does anywhere else on the lobby.
        createText.Ref()?.onSubmit.AddListener(_ => PlayIfAllowed());
        joinText.Ref()?.onSubmit.AddListener(_ => PlayIfAllowed());
        StartCoroutine(KeepPlayButton());
        selected = Selected.Bookmarks;
        Select(Selected.Create);
    }

    private IEnumerator KeepPlayButton()
    {
        while (true)
        {
            RefreshPlayButton();
            yield return null;
        }
    }

    private void RefreshPlayButton()
    {
        if (playBtn != null) playBtn.interactable = CanPlay && !_leaving;
    }

    /// <summary>Shows a tab: both text fields empty, its panel alone, its button lit; the keyboard goes to its field.</summary>
    public void Select(Selected tab)
    {
        if (tab == selected) return;
        createText.Ref()?.SetTextWithoutNotify("");
        joinText.Ref()?.SetTextWithoutNotify("");
        createRoomPanel.Ref()?.SetActive(false);
        joinRoomPanel.Ref()?.SetActive(false);
        bookmarksPanel.Ref()?.sceneObject.SetActive(false);
        Paint(createRoomBtn, defaultBtnColor);
        Paint(joinRoomBtn, defaultBtnColor);
        Paint(bookmarksBtn, defaultBtnColor);
        switch (tab)
        {
            case Selected.Create:
                createRoomPanel.Ref()?.SetActive(true);
                Paint(createRoomBtn, selectedBtnColor);
                break;
            case Selected.Join:
                joinRoomPanel.Ref()?.SetActive(true);
                Paint(joinRoomBtn, selectedBtnColor);
                break;
            case Selected.Bookmarks:
                bookmarksPanel.Ref()?.sceneObject.SetActive(true);
                Paint(bookmarksBtn, selectedBtnColor);
                break;
        }
        selected = tab;
        var field = tab switch
        {
            Selected.Create => createText,
            Selected.Join => joinText,
            _ => null,
        };
        if (field.Ref() is { } typing) typing.ActivateInputField();
        else EventSystem.current.Ref()?.SetSelectedGameObject(null);
    }

    private static void Paint(JuicyButton? button, Color color)
    {
        if (button.Ref()?.targetGraphic is { } graphic) graphic.color = color;
    }

    /// <summary>Into a casual round in the named room; the name becomes the newest bookmark.</summary>
    public void Play()
    {
        if (_leaving) return;
        var name = RoomNameOf(SelectedInput);
        if (name.Length == 0) return;
        _leaving = true;
        LobbyBookmarks.AddToBookmarks(name);
        ModeSelectScreen.StartRound(Router.Route.Casual, name);
        Analytics.Tracker.NewDesignEvent("CustomLobby:" + selected);
    }

    /// <summary>Presses play as a key does: the button follows the name typed this very frame first.</summary>
    private void PlayIfAllowed()
    {
        if (!CanvasGroup.interactable) return;
        RefreshPlayButton();
        playBtn.Ref()?.Tap();
    }

    /// <summary>Enter plays (the default button) while the lobby is the top screen and no text field has the keyboard.</summary>
    protected override void Update()
    {
        if (!Input.GetKeyDown(KeyCode.Return) || _leaving || isFading) return;
        if (createText.Ref() is { isFocused: true } || joinText.Ref() is { isFocused: true }) return;
        if (BackKey.TopScreen(Display.Root) != this) return;
        PlayIfAllowed();
    }

    public void OnClose()
    {
        if (_leaving) return;
        FadeOut(() => onClose?.Invoke());
    }
}
