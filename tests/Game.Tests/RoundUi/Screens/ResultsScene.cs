using System.Numerics;
using Engine;
using Game.Tests.Foundation.Services.Adverts;
using Net;
using Screen;

namespace Game.Tests.RoundUi.Screens;

/// <summary>
/// The end of a round without playing one: the game's client in an offline room with the local dog on seat 0 and a
/// rival on seat 1, the stores the boot puts on the persistent object, the house adverts on a fake display, a
/// ranking and the local dog's room points as the tally leaves them. <see cref="Open"/> opens the results.
/// </summary>
internal sealed class ResultsScene
{
    private readonly HeadlessGame _game;

    /// <param name="game">A game of <see cref="HeadlessGameOptions.OfflineRound"/> with <c>RecordSceneRequests</c>.</param>
    public ResultsScene(HeadlessGame game)
    {
        _game = game;
        DataLibrary.Load();
        var persistent = new SceneObject("Persistent");
        persistent.AddComponent<ExpManager>();
        persistent.AddComponent<global::Challenges.ChallengeManager>();
        persistent.AddComponent<CupMode.CupManager>();
        persistent.AddComponent<Net.Launcher>();
        EngineObject.DontDestroyOnLoad(persistent);
        Advertisements.Ads.Service = new Advertisements.HouseAdvertService(Adverts);
        Advertisements.Ads.Init();

        game.EnterOfflineRoom("results-room");
        Local = game.Spawn(NetClient.Default, new Vector3(-3f, 0f, 0f));
        Rival = game.Spawn(NetClient.Default, new Vector3(3f, 0f, 0f));
        Dogs.RecordSeats(NetClient.Default, (Local, 0), (Rival, 1));
        game.Hub.localPlayerNumber.m_variable!.SetValue(0);
        game.Hub.localPlayerNetworkViewID.m_variable!.SetValue(Local.Id);
        // A player past the walkthrough: the welcome gift and the pointer home are stories of their own.
        Saver.Instance.SetBool(Saver.OVERWORLD_TUTORIAL_REWARD, true);
        Saver.Instance.SetBool(Saver.PARK_UNLOCK_TUTORIAL, true);
        game.StepFrames(2);
    }

    public PlayerControl Local { get; }

    public PlayerControl Rival { get; }

    public FakeAdvertDisplay Adverts { get; } = new();

    /// <summary>The seats in rank order (a seat left out has no place) and the local dog's room points.</summary>
    public void Rank(int localPoints, params int[] seatsInOrder)
    {
        var table = new Rooms.Wire.PropertyTable { [CustomPropertyKeys.PlayerPoints(Local.Id)] = localPoints };
        NetClient.Default.CurrentRoom!.SetCustomProperties(table);
        var rankings = _game.Hub.playerRankings!.Items;
        rankings.Clear();
        rankings.AddRange(seatsInOrder);
    }

    public EndGameScreen Open()
    {
        var screen = Display.Add<EndGameScreen>(-1);
        screen.Init();
        return screen;
    }

    public static int Coins => ResourceStash.GetCoins();

    public static int Bones => ResourceStash.GetBones();

    public static int Exp => Saver.Instance.GetInt(Saver.TOTAL_EXP, 0);
}
