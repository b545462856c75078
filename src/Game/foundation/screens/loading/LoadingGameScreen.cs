using Engine;

namespace Screen;

/// <summary>
/// Shown while scenes load and the game connects; the connection code writes its progress lines into it, one per
/// call, so a waiting player sees what is happening.
/// </summary>
public class LoadingGameScreen : BaseScreen
{
    public Text? detailsText;
    /// <summary>The dark card behind the lines: hidden until there is a line to show, never an empty box.</summary>
    public SceneObject? detailsCard;

    public void Init()
    {
        Log.Out("LoadingGameScreen");
        ShowCard();
    }

    public void SetDetailsText(string text)
    {
        if (detailsText != null) detailsText.text = detailsText.text + text + "\n";
        ShowCard();
    }

    private void ShowCard() => detailsCard?.SetActive(detailsText != null && detailsText.text.Length > 0);
}
