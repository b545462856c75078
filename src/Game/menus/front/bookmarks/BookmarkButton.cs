using Engine;
using Screen.Utility;

namespace CustomLobbyBookmarks;

/// <summary>One kept room on the lobby's bookmarks tab: its name, and a highlight that shows while it is the one chosen.</summary>
public class BookmarkButton : Component
{
    public Text? nameText;
    public Image? selectedImg;
    public JuicyButton? btn;
    [NonSerialized] public Action<BookmarkButton>? OnClick;

    public string BookmarkName
    {
        get => nameText != null ? nameText.text : "";
        set
        {
            if (nameText != null) nameText.text = value;
        }
    }

    protected override void Start() => btn.Ref()?.OnRelease(() => OnClick?.Invoke(this));

    public void SetImageAlpha(float value, float time)
    {
        if (selectedImg == null) return;
        Tween.Kill(selectedImg);
        selectedImg.DOFade(value, time).SetTarget(selectedImg);
    }
}
