using Engine;
using Game.Tests.Match.Territory;
using Net;

namespace Game.Tests.Match.Scoring;

/// <summary>
/// The round's scoring in an offline room: the local human's dog on seat 0 and a bot on seat 1, a coin
/// rewarder and a ranking controller, and a record of every add-points event.
/// </summary>
internal sealed class ScoringScene : IDisposable
{
    private readonly HeadlessGame _game;
    private readonly MetaDataEvent.EventRaisedCB _onPoints;

    /// <param name="game">A game of <see cref="Trees.Options"/>.</param>
    public ScoringScene(HeadlessGame game)
    {
        _game = game;
        Client = game.OfflineClient();
        Local = game.DogAwayFromTrees(Client, 0);
        Bot = game.DogAwayFromTrees(Client, 1);
        Dogs.RecordSeats(Client, (Local, 0), (Bot, 1));
        var hub = game.Hub;
        hub.localPlayerNumber.m_variable!.SetValue(0);
        hub.localPlayerNetworkViewID.m_variable!.SetValue(Local.Id);
        hub.localPlayerTransform.m_variable!.SetValue(Local.transform);
        _onPoints = p => Points.Add((((EventIntInt)p).m_val, ((EventIntInt)p).m_playerNum));
        hub.addPointsEvent!.RegisterListener(_onPoints);

        var o = new SceneObject("Scoring");
        Rewarder = o.AddComponent<CoinRewarder>();
        Ranking = o.AddComponent<PlayerRankingController>();
        Rewarder.netClient = Client;
        Ranking.netClient = Client;
        Ranking.roomPlayers = [Local, Bot];
        game.StepFrames(1);
    }

    public NetClient Client { get; }

    public PlayerControl Local { get; }

    public PlayerControl Bot { get; }

    public CoinRewarder Rewarder { get; }

    public PlayerRankingController Ranking { get; }

    public List<(int Points, int Seat)> Points { get; } = [];

    public int Coins => _game.Hub.coinsRewardedToLocalPlayer.Value;

    /// <summary>The floating numbers showing now.</summary>
    public static List<Coin> ShownCoins()
    {
        var shown = new List<Coin>();
        foreach (var coin in EngineObject.FindObjectsByType<Coin>())
        {
            if (coin.sceneObject.activeInHierarchy) shown.Add(coin);
        }
        return shown;
    }

    public void Dispose() => _game.Hub.addPointsEvent!.UnregisterListener(_onPoints);
}
