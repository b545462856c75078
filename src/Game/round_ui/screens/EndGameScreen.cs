namespace Screen;

/// <summary>The results that follow the tally.</summary>
public class EndGameScreen : BaseScreen
{
    public void Init()
    {
    }
}
