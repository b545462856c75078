using Engine;

namespace Screen;

/// <summary>
/// Shown while scenes load and the game connects; the connection code writes its progress lines into it, one per
/// call, so a waiting player sees what is happening.
/// </summary>
public class LoadingGameScreen : BaseScreen
{
    public Text? detailsText;

    public void Init() => Log.Out("LoadingGameScreen");

    public void SetDetailsText(string text)
    {
        if (detailsText != null) detailsText.text = detailsText.text + text + "\n";
    }
}
