/*
 * Checks that the HUD's ranking texts follow two sources each frame: the hub's place list, which
 * says which seat holds which place, and the room's properties, which hold the points. The test
 * writes both directly, steps one frame and reads the text and colour of the first two places.
 */
using Engine;
using Net;
using Rooms.Wire;
using Screen;

namespace Game.Tests.RoundUi.Hud;

/// <summary>The live ranking redrawn from the room's points and seats.</summary>
[Collection("Engine")]
public sealed class RankingElementTests : IDisposable
{
    private readonly HeadlessGame _game = new(HeadlessGameOptions.OfflineRound);
    private readonly HudScene _hud;

    public RankingElementTests() => _hud = new HudScene(_game, round: true);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Each_place_shows_its_seats_points_in_the_seats_colour_and_an_empty_place_white_zero()
    {
        var ranking = Display.Get<GameplayScreen>()!.ranking!;
        var hub = _game.Hub;
        var local = _hud.LocalDog;
        int seat = hub.localPlayerNumber.Value;
        // Points are keyed by the dog's player id, whereas the place list and the colours go by
        // seat number.
        Network.CurrentRoom!.SetCustomProperties(new PropertyTable { [CustomPropertyKeys.PlayerPoints(local.Id)] = 35 });
        // The round ranks every second; the place list is set here as the ranking would leave it.
        var places = hub.playerRankings!.Items;
        places.Clear();
        // The index is the place and the value the seat, with -1 for an empty place: here the
        // local seat comes second.
        places.AddRange([-1, seat, -1, -1]);
        _game.Step();

        Assert.Equal("0", ranking.rankingTexts[0].text);
        Assert.Equal(Color.white, ranking.rankingTexts[0].color);
        Assert.Equal("35", ranking.rankingTexts[1].text);
        Assert.Equal(hub.playerColors!.GetColor(seat), ranking.rankingTexts[1].color);

        Network.CurrentRoom.SetCustomProperties(new PropertyTable { [CustomPropertyKeys.PlayerPoints(local.Id)] = 50 });
        // Moving the seat up must also turn the place it left back to a white zero, not leave the
        // old 35 there.
        places[0] = seat;
        places[1] = -1;
        _game.Step();
        Assert.Equal("50", ranking.rankingTexts[0].text);
        Assert.Equal(hub.playerColors.GetColor(seat), ranking.rankingTexts[0].color);
        Assert.Equal("0", ranking.rankingTexts[1].text);
        Assert.Equal(Color.white, ranking.rankingTexts[1].color);
    }
}
