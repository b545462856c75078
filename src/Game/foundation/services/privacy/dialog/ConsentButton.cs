using Engine;

namespace Privacy;

/// <summary>A button of the consent dialog; pressing it completes the dialog with its id.</summary>
public sealed class ConsentButton
{
    public ConsentButton(string id, string title, Color titleColor, Color backgroundColor)
    {
        Id = id;
        Title = title;
        TitleColor = titleColor;
        BackgroundColor = backgroundColor;
    }

    public string Id { get; }
    public string Title { get; }
    public Color TitleColor { get; }
    public Color BackgroundColor { get; }
}
