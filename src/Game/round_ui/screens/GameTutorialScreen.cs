namespace Screen;

/// <summary>The tutorial round's screen: a tap on its intro hides the intro and starts the round.</summary>
public class GameTutorialScreen : BaseScreen
{
    public Utility.JuicyButton? introButton;

    public void Init() => introButton?.OnRelease(OnIntroTapped);

    public void OnIntroTapped()
    {
        if (introButton != null) introButton.sceneObject.SetActive(false);
        GameManager.Instance?.StartGame(0f);
    }
}
