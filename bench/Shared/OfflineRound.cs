using Engine;
using Net;
using Rooms.Client;

namespace Bench.Shared;

/// <summary>The room clock following the simulated frames, so an offline round runs as fast as the machine can step it.</summary>
internal sealed class FrameClock : Rooms.Timing.IClock
{
    public double Now { get; private set; } = 1000.0;

    public void Advance(double seconds) => Now += seconds;
}

/// <summary>
/// A headless offline casual round for the round benchmarks: the host at 60 frames and 50 physics steps per
/// simulated second, the hub, an offline room of the given size, and the casual scene being loaded.
/// </summary>
internal sealed class OfflineRound : IDisposable
{
    public const float Frame = 1f / 60f;

    private readonly FrameClock _clock = new();

    public EngineHost Host { get; }
    public Treasury Hub { get; }

    public OfflineRound(int dogs)
    {
        EngineLog.WriteToConsole = false;
        Host = EngineHost.CreateHeadless(new EngineHostOptions { Platform = new FakePlatform(), RandomSeed = 7 });
        Network.Clock = _clock;
        Time.fixedDeltaTime = 1f / 50f;
        Pawmead.GameContent.Register();
        // The words, as the game has them from boot (a round's titles show them). The other sheets stay out: the
        // benchmark's round plays on its content's own values.
        foreach (var (id, language) in SheetDatabase.Sheets.localization.ParseBuiltIn()) DataLibrary.languages[id] = language;
        if (Resources.Load<SceneObject>(NetworkPaths.Player) == null) throw new InvalidOperationException("The round needs the dog template.");

        Hub = Resources.Instantiate("Game/Treasury")!.GetComponent<Treasury>()!;
        EngineObject.DontDestroyOnLoad(Hub);
        Hub.playersPerMatch.m_constantValue = dogs;
        Hub.playersPerMatch.m_variable!.SetValue(dogs);
        Hub.currentGameMode!.Value = Hub.casualGameMode;

        Network.OfflineMode = true;
        while (Network.State != ClientState.ConnectedToMaster) Step();
        Network.CreateRoom("offline-room", new RoomOptions { MaxPlayers = dogs, IsOpen = false, IsVisible = false });
        while (!Network.InRoom) Step();
        Network.LoadLevel(Hub.casualGameMode!.m_scene);
    }

    /// <summary>One frame of the round, the room clock along with it.</summary>
    public void Step()
    {
        _clock.Advance(Frame);
        Host.Step(Frame);
    }

    public void Dispose()
    {
        Network.Clock = null;
        Host.Dispose();
    }
}
