using Engine;

namespace CustomLobbyBookmarks;

/// <summary>
/// The lobby's bookmarks tab: an entry per kept room, newest first and chosen to begin with, or a line saying that
/// rooms played in are kept here. Filled the first time the tab shows.
/// </summary>
public class LobbyBookmarksPanel : Component
{
    public const float HighlightSeconds = 0.2f;
    public const float HighlightAlpha = 0.17f;
    /// <summary>Height of one entry and its gap, in canvas units.</summary>
    public const float EntryStep = 96f;

    public SceneObject? entryTemplate;
    public Transform? bookmarksContainer;
    public Text? explanationText;
    [NonSerialized] public BookmarkButton? selectedButton;
    [NonSerialized] public readonly List<BookmarkButton> entries = new();

    [NonSerialized] private bool _filled;

    /// <summary>The chosen room's name, empty when none is chosen.</summary>
    public string SelectedName => selectedButton != null ? selectedButton.BookmarkName : "";

    protected override void OnEnable() => Fill();

    public void Fill()
    {
        if (_filled) return;
        _filled = true;
        var bookmarks = LobbyBookmarks.GetBookmarks();
        if (explanationText != null) explanationText.sceneObject.SetActive(bookmarks.Count == 0);
        if (entryTemplate == null || bookmarksContainer == null) return;
        foreach (var name in bookmarks)
        {
            var entry = Instantiate(entryTemplate, bookmarksContainer, false).GetComponent<BookmarkButton>();
            if (entry == null) continue;
            entry.sceneObject.SetActive(true);
            entry.BookmarkName = name;
            entry.OnClick += OnBookmarkClick;
            if (entry.transform is RectTransform rt) rt.anchoredPosition = new System.Numerics.Vector2(0f, -entries.Count * EntryStep);
            entries.Add(entry);
            if (selectedButton == null) OnBookmarkClick(entry);
        }
    }

    public void OnBookmarkClick(BookmarkButton button)
    {
        if (selectedButton != null && selectedButton != button) selectedButton.SetImageAlpha(0f, HighlightSeconds);
        button.SetImageAlpha(HighlightAlpha, HighlightSeconds);
        selectedButton = button;
    }
}
