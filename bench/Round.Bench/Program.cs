using System.Diagnostics;
using Engine;
using Net;
using Rooms.Client;
using Round.Bench;

// A headless offline casual round of 8 dogs at 60 frames and 50 physics steps per simulated second:
// simulated seconds per wall-clock second over the whole round, and bytes allocated per frame while playing.
const float frame = 1f / 60f;
const int dogs = 8;

var clock = new FrameClock();
Network.Clock = clock;
EngineLog.WriteToConsole = false;
using var host = EngineHost.CreateHeadless(new EngineHostOptions { Platform = new FakePlatform(), RandomSeed = 7 });
Time.fixedDeltaTime = 1f / 50f;
Pawmead.GameContent.Register();
if (Resources.Load<SceneObject>(NetworkPaths.Player) == null) throw new InvalidOperationException("The round needs the dog template.");

var hub = Resources.Instantiate("Game/Treasury")!.GetComponent<Treasury>()!;
EngineObject.DontDestroyOnLoad(hub);
hub.playersPerMatch.m_constantValue = dogs;
hub.playersPerMatch.m_variable!.SetValue(dogs);
hub.currentGameMode!.Value = hub.casualGameMode;

void Step()
{
    clock.Advance(frame);
    host.Step(frame);
}

Network.OfflineMode = true;
while (Network.State != ClientState.ConnectedToMaster) Step();
Network.CreateRoom("offline-room", new RoomOptions { MaxPlayers = dogs, IsOpen = false, IsVisible = false });
while (!Network.InRoom) Step();
Network.LoadLevel(hub.casualGameMode!.m_scene);

var wall = Stopwatch.StartNew();
long frames = 0, playingFrames = 0, playingBytes = 0;
while (GameManager.GetGameState() != GameState.EndOfRound && frames < 60 * 400)
{
    bool playing = GameManager.GetGameState() == GameState.Playing;
    long before = GC.GetAllocatedBytesForCurrentThread();
    Step();
    frames++;
    // The first second of play fills pools and caches; the steady state is what the round lives in.
    if (playing && GameManager.GetGameState() == GameState.Playing && playingFrames++ >= 60)
        playingBytes += GC.GetAllocatedBytesForCurrentThread() - before;
}
wall.Stop();

double simulated = frames * frame;
Console.WriteLine($"dogs in the room: {GameManager.roomPlayers.Count}, final state: {GameManager.GetGameState()}");
Console.WriteLine($"simulated {simulated:0.0} s in {wall.Elapsed.TotalSeconds:0.000} s wall: {simulated / wall.Elapsed.TotalSeconds:0.0} simulated s per wall s (goal >= 100)");
Console.WriteLine($"playing: {Math.Max(playingFrames - 60, 0)} frames measured, {(playingFrames > 60 ? playingBytes / (double)(playingFrames - 60) : 0):0.0} bytes allocated per frame");
Network.Clock = null;
