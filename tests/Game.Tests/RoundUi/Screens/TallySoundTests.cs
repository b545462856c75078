using Audio;
using Game.Tests.Foundation.Boot;
using Screen;

namespace Game.Tests.RoundUi.Screens;

/// <summary>The tally is heard: the rows settle to "endgame_end", and it closes on "endgame_circle" as the round moves on.</summary>
[Collection("Engine")]
public sealed class TallySoundTests : IDisposable
{
    private readonly HeadlessGame _game = new(BootSteps.Options() with { RoomClock = true });

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_tally_plays_its_end_before_the_round_ends_and_its_circle_as_it_ends()
    {
        _game.StartToOverworld();
        // The cup is only the way into an offline round here; its one-time tutorial would hold the match.
        Saver.Instance.SetBool(Saver.CUP_TUTORIAL, true);
        Router.Go(Router.Route.Cup);
        _game.StepUntil(() => GameManager.GetGameState() == GameState.EndAnimation, "the end of play", 300);

        _game.StepUntil(() => Speaker.FindPlayingSource(EndGameRankScreen.EndSound) != null, "the rows settling", 10);
        Assert.NotEqual(GameState.EndOfRound, GameManager.GetGameState());
        _game.StepUntil(() => Speaker.FindPlayingSource(EndGameRankScreen.CircleSound) != null, "the tally's close", 10);

        Assert.Equal(GameState.EndOfRound, GameManager.GetGameState());
    }
}
