using Engine;

namespace Pawmead;

/// <summary>
/// Presses the tally's Continue for the player (--continue) as soon as the tally has finished, once per round, so an
/// unattended run reaches the results as a player would.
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
        if (GameManager.GetGameState() != GameState.EndOfRound) return;
        if (Screen.Display.TryGet<Screen.EndGameRankScreen>(out var tally)) tally.continueButton.Ref()?.Tap();
    }
}
