namespace Screen.EndGame;

/// <summary>
/// Where a cup match's results hand over to the cup's standings. Until the standings screen is built, a pop-up offers
/// the next match or the way home, so a cup never traps the player in its rounds.
/// </summary>
public static class CupStandings
{
    public static void Show(Action onNextMatch)
    {
        ArgumentNullException.ThrowIfNull(onNextMatch);
        Log.Warning("EndGame: the cup standings are not built yet; asking for the next match instead");
        var word = Localization.Translator.GetWord;
        Display.Add<PopupScreen>(-1).Init(word("cup.standings.title"), word("end_game_rank.title"), word("cup.start_btn"), word("end_game.home_btn"),
            onNextMatch, () => Router.Go(Router.Route.Overworld));
    }
}
