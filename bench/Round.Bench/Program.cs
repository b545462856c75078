using System.Diagnostics;
using Bench.Shared;
using Engine;
using Net;

// A headless offline casual round of 8 dogs at 60 frames and 50 physics steps per simulated second:
// simulated seconds per wall-clock second over the whole round, and bytes allocated per frame while playing.
const int dogs = 8;

using var round = new OfflineRound(dogs);
const float frame = OfflineRound.Frame;
void Step() => round.Step();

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
