/*
 * Enters a cup from the overworld and steps until the fanfare plays, then checks that it uses the
 * effects channel and that the round is still waiting for its players, so the sound comes before
 * any countdown or play.
 */
using Audio;
using CupMode;
using Game.Tests.Foundation.Boot;

namespace Game.Tests.Cup.Manager;

/// <summary>A cup opens on its fanfare.</summary>
[Collection("Engine")]
public sealed class CupStartSoundTests : IDisposable
{
    private readonly HeadlessGame _game = new(BootSteps.Options() with { RoomClock = true });

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_cup_round_opens_on_the_cup_fanfare_on_the_effects_channel()
    {
        _game.StartToOverworld();
        Router.Go(Router.Route.Cup);

        _game.StepUntil(() => Speaker.FindPlayingSource(CupGameplay.StartSound) != null, "the cup's fanfare", 60);

        Assert.Equal(Channel.SFX, Speaker.FindPlayingSource(CupGameplay.StartSound)!.Channel);
        Assert.Equal(GameState.WaitingForPlayers, GameManager.GetGameState());
    }
}
