using Engine;

namespace Pawmead;

/// <summary>
/// Presses the tally's Continue for the player (--continue) as soon as the tally has finished, once per round, so an
/// unattended run reaches the results as a player would; in a cup it also turns the tutorial's pages and plays the
/// next match from the standings.
/// </summary>
internal sealed class ContinuePresser : Component
{
    public static void Install()
    {
        var o = new SceneObject("ContinuePresser");
        DontDestroyOnLoad(o);
        o.AddComponent<ContinuePresser>();
    }

    protected override void Update()
    {
        PressThroughTheCup();
        if (GameManager.GetGameState() != GameState.EndOfRound) return;
        if (Screen.Display.TryGet<Screen.EndGameRankScreen>(out var tally)) tally.continueButton.Ref()?.Tap();
    }

    /// <summary>In a cup: the tutorial's pages, and the standings' Next match once it opens, so the cup plays through.</summary>
    private static void PressThroughTheCup()
    {
        if (Screen.Display.TryGet<Screen.Cup.CupTutorialScreen>(out var tutorial) && !tutorial.isFading && tutorial.nextButton is { interactable: true } next)
            next.Tap();
        if (Screen.Display.TryGet<Screen.Cup.CupScreen>(out var standings) && !standings.isFading && standings.startBtn is { interactable: true } start)
            start.Tap();
    }
}
