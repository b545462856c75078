using Engine;
using Net;
using Rooms.Client;

namespace Game.Tests.Match.Round;

/// <summary>
/// A headless game ready for a round: the game's content, the hub, a game mode, a seeded random source,
/// and the room clock following the frames. <see cref="Step"/> advances both by one frame.
/// </summary>
internal sealed class RoundGame : IDisposable
{
    public const float Frame = 1f / 60f;

    public RoundGame(int seed = 7, int playersPerMatch = 4, int physicsStepsPerSecond = 50)
    {
        Platform = new FakePlatform();
        EngineLog.WriteToConsole = false;
        Clock = new FrameClock();
        Network.Clock = Clock;
        Network.ClearServer();
        Host = EngineHost.CreateHeadless(new EngineHostOptions { Platform = Platform, RandomSeed = seed, ThrowOnComponentException = true });
        Time.fixedDeltaTime = 1f / physicsStepsPerSecond;
        Pawmead.GameContent.Register();
        global::Analytics.Tracker.tracker = Analytics;

        Hub = Resources.Instantiate("Game/Treasury")!.GetComponent<Treasury>()!;
        EngineObject.DontDestroyOnLoad(Hub);
        Hub.playersPerMatch.m_constantValue = playersPerMatch;
        Hub.playersPerMatch.m_variable!.SetValue(playersPerMatch);
        Hub.currentGameMode!.Value = Hub.casualGameMode;
    }

    public FakePlatform Platform { get; }

    public EngineHost Host { get; }

    public FrameClock Clock { get; }

    public Treasury Hub { get; }

    public AnalyticsRecorder Analytics { get; } = new();

    public void Step(float dt = Frame)
    {
        Clock.Advance(dt);
        Host.Step(dt);
    }

    /// <summary>Steps frames until the condition holds; fails after the given simulated seconds.</summary>
    public void StepUntil(Func<bool> condition, string what, double maxSeconds = 300)
    {
        for (double t = 0; !condition(); t += Frame)
        {
            if (t > maxSeconds) throw new TimeoutException($"Not within {maxSeconds} simulated seconds: {what}");
            Step();
        }
    }

    /// <summary>An offline room of the mode, then its round scene, as the cup and tutorial routes make it.</summary>
    public void EnterOfflineRound(GameModeData mode)
    {
        Hub.currentGameMode!.Value = mode;
        Network.OfflineMode = true;
        StepUntil(() => Network.State == ClientState.ConnectedToMaster, "offline mode");
        Assert.True(Network.CreateRoom("offline-room", new RoomOptions { MaxPlayers = Hub.playersPerMatch.Value, IsOpen = false, IsVisible = false }));
        StepUntil(() => Network.InRoom, "in the offline room");
        Network.LoadLevel(mode.m_scene);
        StepUntil(() => GameManager.Instance != null, "the round scene");
    }

    public void Dispose()
    {
        Host.Dispose();
        Network.Clock = null;
        try
        {
            Directory.Delete(Platform.PersistentDataPath, true);
        }
        catch (IOException)
        {
        }
    }
}
