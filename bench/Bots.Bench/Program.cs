using System.Diagnostics;
using Bench.Shared;
using Bots.Bench;
using Engine;
using Net;

// A headless offline casual round of the local dog and 7 bots at 60 frames and 50 physics steps per
// simulated second: the time the bots' brains take per frame of play, against the whole frame.
const int dogs = 8;

using var round = new OfflineRound(dogs);
var timer = new BrainTimer();
round.Host.AddSystem(timer);
void Step() => round.Step();

var wall = new Stopwatch();
long frames = 0, playing = 0;
while (GameManager.GetGameState() != GameState.EndAnimation && frames < 60 * 400)
{
    // The first second of play fills pools and caches; the steady state is what the round lives in.
    bool measure = GameManager.GetGameState() == GameState.Playing && playing++ >= 60;
    timer.Measuring = measure;
    if (measure) wall.Start();
    Step();
    if (measure) wall.Stop();
    frames++;
}

long measured = timer.Frames;
double brainsMs = measured > 0 ? timer.Elapsed.TotalMilliseconds / measured : 0;
double frameMs = measured > 0 ? wall.Elapsed.TotalMilliseconds / measured : 0;
Console.WriteLine($"dogs in the room: {GameManager.roomPlayers.Count}, brains ticked: {timer.Trees}, frames of play measured: {measured}");
Console.WriteLine($"bots' brains: {brainsMs:0.000} ms per frame (goal < 0.5 ms), whole frame: {frameMs:0.000} ms, share {(frameMs > 0 ? 100 * brainsMs / frameMs : 0):0.0} %");
Console.WriteLine($"bots' brains allocate {(measured > 0 ? timer.Bytes / (double)measured : 0):0.0} bytes per frame");
