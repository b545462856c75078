/*
 * Builds a small offline scoring setup on top of a TreeGame: two seated dogs, the hub's
 * local-player variables, and one scene object with the rewarder and the ranking controller.
 * Points raised on the hub's add-points event are copied into Points by a listener that lives from
 * the constructor to Dispose. The order in the constructor matters, because Hub is reached through
 * Trees, and the dogs must exist before their seats and ids can be written.
 */
using Engine;
using Game.Tests.Match.Territory;
using Net;

namespace Game.Tests.Match.Scoring;

/// <summary>
/// The round's scoring in an offline room: the local human's dog on seat 0 and a bot on seat 1, a coin
/// rewarder and a ranking controller, and a record of every add-points event.
/// </summary>
internal sealed class ScoringGame : IDisposable
{
    public ScoringGame()
    {
        Trees = new TreeGame();
        Client = Trees.Dogs.Offline();
        Local = Trees.Dog(Client, 0);
        Bot = Trees.Dog(Client, 1);
        Trees.Seat(Client, (Local, 0), (Bot, 1));
        // Seat, view id and transform all describe the same dog, so whatever reads the local
        // player from the hub finds seat 0.
        Hub.localPlayerNumber.m_variable!.SetValue(0);
        Hub.localPlayerNetworkViewID.m_variable!.SetValue(Local.Id);
        Hub.localPlayerTransform.m_variable!.SetValue(Local.transform);
        _onPoints = p => Points.Add((((EventIntInt)p).m_val, ((EventIntInt)p).m_playerNum));
        Hub.addPointsEvent!.RegisterListener(_onPoints);

        var o = new SceneObject("Scoring");
        Rewarder = o.AddComponent<CoinRewarder>();
        Ranking = o.AddComponent<PlayerRankingController>();
        Rewarder.netClient = Client;
        Ranking.netClient = Client;
        Ranking.roomPlayers = [Local, Bot];
        // One step lets the new components run with their client and dogs assigned before a test
        // raises anything.
        Trees.Step(1);
    }

    private readonly MetaDataEvent.EventRaisedCB _onPoints;

    public TreeGame Trees { get; }

    public NetClient Client { get; }

    public PlayerControl Local { get; }

    public PlayerControl Bot { get; }

    public CoinRewarder Rewarder { get; }

    public PlayerRankingController Ranking { get; }

    public Treasury Hub => Trees.Hub;

    public List<(int Points, int Seat)> Points { get; } = [];

    public int Coins => Hub.coinsRewardedToLocalPlayer.Value;

    public void UseMode(GameModeData mode) => Hub.currentGameMode!.Value = mode;

    /// <summary>The floating numbers showing now.</summary>
    public static List<Coin> ShownCoins()
    {
        var shown = new List<Coin>();
        foreach (var coin in EngineObject.FindObjectsByType<Coin>())
        {
            // A number that has finished may still exist while inactive, so existence alone does
            // not mean it is showing.
            if (coin.sceneObject.activeInHierarchy) shown.Add(coin);
        }
        return shown;
    }

    public void Dispose()
    {
        // Must come before Trees is disposed, as the hub belongs to it.
        Hub.addPointsEvent!.UnregisterListener(_onPoints);
        Trees.Dispose();
    }
}
