using Engine;
using Net;
using Rooms.Wire;

namespace Game.Tests.Cup;

/// <summary>A cup match's result in its offline room: placement points by the round points of the four dogs.</summary>
[Collection("Engine")]
public sealed class CupResultTests : IDisposable
{
    private readonly HeadlessGame _game = new(HeadlessGameOptions.OfflineRound);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Seats_get_placement_points_by_round_points_and_equal_points_keep_room_order()
    {
        if (!DataLibrary.IsLoaded) DataLibrary.Load();
        var persistent = new SceneObject("Persistent");
        var cups = persistent.AddComponent<CupMode.CupManager>();
        EngineObject.DontDestroyOnLoad(persistent);
        cups.Begin();
        // Past the cup's one-time tutorial, so the first match starts when its intro has flown.
        Saver.Instance.SetBool(Saver.CUP_TUTORIAL, true);

        _game.EnterOfflineRound(_game.Hub.cupGameMode!);
        _game.StepUntil(() => GameManager.roomPlayers.Count == 4 && GameManager.roomPlayers.TrueForAll(d => d.playerNum >= 0), "four seated dogs");
        var dogs = GameManager.roomPlayers;
        int[] roundPoints = [10, 10, 5, 0];
        var table = new PropertyTable();
        for (int i = 0; i < 4; i++) table[CustomPropertyKeys.PlayerPoints(dogs[i].Id)] = roundPoints[i];
        Network.CurrentRoom!.SetCustomProperties(table);
        _game.Step();

        cups.ApplyCurrentMatchResult(3);

        var match = cups.CurrentData.Active().GetMatch(0)!;
        Assert.Equal(CupMode.CupMatchStatus.Loss, match.status);
        int[] placement = [5, 3, 2, 1]; // the built-in "cup_mode_placement_points"
        for (int i = 0; i < 4; i++) Assert.Equal(placement[i], match.GetPlayerStats(dogs[i].playerNum)!.points);
        Assert.Equal(1, cups.CurrentData.Active().currentMatchId);
        Assert.Contains("\"playerStats\":[{", Saver.Instance.GetString(Saver.CUP_MODE_DATA, ""));
    }
}
