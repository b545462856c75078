namespace Privacy;

/// <summary>A paragraph of the consent dialog.</summary>
public sealed class ConsentTextBlock : ConsentItem
{
    public ConsentTextBlock(string text) => Text = text;

    public string Text { get; }
}
