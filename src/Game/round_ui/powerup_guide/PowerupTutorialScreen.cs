using Engine;
using Screen.Utility;

namespace Screen.PowerupTutorial;

/// <summary>
/// The powerup guide: a page of one icon per powerup; an icon opens a panel with the powerup playing, its name and what
/// it does. While the guide is up every other screen is hidden; closing it gives back exactly what was showing.
/// </summary>
public class PowerupTutorialScreen : BaseScreen
{
    public const float TweenSeconds = 0.333f;

    public RectTransform? root;
    public RectTransform? layoutContainer;
    public SceneObject? elementTemplate;
    public VideoElement? videoElement;
    public List<Powerup> powerups = new();
    /// <summary>The icon grid: how many to a row and the distance between icon centres, in canvas units.</summary>
    public int columns = 7;
    public System.Numerics.Vector2 cellSize = new(150f, 150f);
    [NonSerialized] public Action? onClose;

    [NonSerialized] private readonly List<(BaseScreen screen, float alpha, bool interactable, bool blocksRaycasts)> _hidden = new();
    [NonSerialized] private bool _closing;

    /// <summary>Opens the guide over everything; the settings screens call this with their own close action (or none).</summary>
    public static PowerupTutorialScreen Open(Action? onClose)
    {
        var screen = Display.Add<PowerupTutorialScreen>(-1);
        screen.Init(onClose);
        return screen;
    }

    public void Init(Action? onClose)
    {
        this.onClose = onClose;
        HideOthers();
        base.Show();
        var back = BackButton.Add(this, OnBack);
        // Under the video panel, whose backdrop takes every tap while it is up.
        if (videoElement != null) back.transform.SetSiblingIndex(videoElement.transform.GetSiblingIndex());
        for (int i = 0; i < powerups.Count; i++) AddElement(powerups[i], i);
        videoElement?.Init();
        Show();
    }

    /// <summary>The page comes in: it grows out of nothing.</summary>
    public new void Show()
    {
        sceneObject.SetActive(true);
        if (root == null) return;
        Tween.Kill(root);
        root.localScale = System.Numerics.Vector3.Zero;
        // On real time: the guide also opens over a round that stands still behind the in-round settings.
        root.DOScale(1f, TweenSeconds).SetEase(Ease.OutBack).SetUpdate(true);
    }

    /// <summary>The page goes: it shrinks away, then the screens that were showing come back and the opener is told.</summary>
    public new void Hide()
    {
        if (_closing) return;
        _closing = true;
        if (root == null)
        {
            Close();
            return;
        }
        Tween.Kill(root);
        root.localScale = System.Numerics.Vector3.One;
        root.DOScale(0f, TweenSeconds).SetEase(Ease.InBack).SetUpdate(true).OnComplete(Close);
    }

    public void OnClick(Powerup powerup) => videoElement?.Show(powerup);

    public IReadOnlyList<PowerupElement> Elements =>
        layoutContainer != null ? layoutContainer.GetComponentsInChildren<PowerupElement>() : [];

    /// <summary>The back button and Escape: an open panel closes first, then the guide.</summary>
    private void OnBack()
    {
        if (videoElement != null && videoElement.IsShown)
        {
            videoElement.Hide();
            return;
        }
        Hide();
    }

    private void AddElement(Powerup powerup, int index)
    {
        if (elementTemplate == null || layoutContainer == null) return;
        var copy = EngineObject.Instantiate(elementTemplate, layoutContainer, false);
        copy.SetActive(true);
        if (copy.transform is RectTransform rt)
        {
            int count = powerups.Count, cols = Math.Max(1, columns);
            int row = index / cols, col = index % cols;
            int inRow = Math.Min(cols, count - row * cols);
            int rows = (count + cols - 1) / cols;
            rt.anchoredPosition = new System.Numerics.Vector2((col - (inRow - 1) / 2f) * cellSize.X, ((rows - 1) / 2f - row) * cellSize.Y);
        }
        copy.GetComponent<PowerupElement>()?.Init(powerup, OnClick);
    }

    /// <summary>Hides every other screen, remembering how each stood, so a screen hidden already stays hidden.</summary>
    private void HideOthers()
    {
        _hidden.Clear();
        foreach (var screen in Display.GetAll())
        {
            if (screen == this || screen.Ref() == null) continue;
            var group = screen.CanvasGroup;
            _hidden.Add((screen, group.alpha, group.interactable, group.blocksRaycasts));
            screen.Hide();
        }
    }

    private void Close()
    {
        Display.Remove(this);
        foreach (var (screen, alpha, interactable, blocksRaycasts) in _hidden)
        {
            if (screen.Ref() == null) continue;
            var group = screen.CanvasGroup;
            group.alpha = alpha;
            group.interactable = interactable;
            group.blocksRaycasts = blocksRaycasts;
        }
        _hidden.Clear();
        onClose?.Invoke();
    }
}
