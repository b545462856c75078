using System.Numerics;
using Engine;

namespace Screen.PowerupTutorial;

/// <summary>
/// The words under a powerup's clip: its icon, name and description, on a card that grows to fit the description at
/// once, so the panel never shows the previous powerup's size.
/// </summary>
public class InfoElement : Component
{
    public Image? iconImage;
    public Text? titleLabel;
    public Text? descLabel;
    /// <summary>The card that fits the words; it keeps its width and takes the height the words need.</summary>
    public RectTransform? contentSizeFitter;
    public float padding = 24f;

    [NonSerialized] private readonly List<TextLine> _lines = new();

    public void Init(Sprite? icon, string title, string description)
    {
        if (iconImage != null) iconImage.sprite = icon;
        if (titleLabel != null) titleLabel.text = title;
        if (descLabel != null) descLabel.text = description;
        RebuildLayout();
    }

    public void RebuildLayout()
    {
        if (contentSizeFitter == null || descLabel == null || titleLabel == null) return;
        float width = descLabel.rectTransform.rect.Width;
        if (width <= 0f) return;
        TextLayout.BreakLines(descLabel.text, descLabel.fontSize, width, true, FontMetrics.Current, _lines);
        float descHeight = Math.Max(1, _lines.Count) * descLabel.fontSize * descLabel.lineSpacing;
        float titleHeight = titleLabel.fontSize * titleLabel.lineSpacing;
        var size = contentSizeFitter.sizeDelta;
        contentSizeFitter.sizeDelta = new Vector2(size.X, padding * 3f + titleHeight + descHeight);
    }
}
