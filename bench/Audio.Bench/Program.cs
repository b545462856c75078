/*
 * Runs top to bottom as a series of printed sections over the shared static SoundBank, which holds
 * built clips until they are released. The build timings mean something only while the bank is
 * empty, so ReleaseAll comes before each timed section and after each measured track. The first
 * loop also leaves musicLoudest behind for the closing bark comparison, so that comparison has to
 * come after it.
 */
using System.Diagnostics;
using Audio.Bank;
using Audio.Synthesis;
using Game.Tests.Foundation.Audio.Measures;

// Renders every sound of the bank and prints what a listener would notice: the cost of building each music
// track (what the first play costs when nothing built it before), its length and memory, the dips of every
// loop at its join, the parks' loudness as heard and its spread, DC offsets, and the bark over the music.
const int Rate = SoundBuffer.SampleRate;
var definitions = SoundBank.Definitions;

// A warm-up, so the first track measured does not pay for the JIT.
SoundBank.ClipsOf(definitions.First(d => d.id == "gameplay_pawmead"));
SoundBank.ReleaseAll();

Console.WriteLine("== music tracks: build ms (on a worker while the round loads), length s, MB, loudness LUFS (as played), loudest 0.2 s, share < 250 Hz, DC");
var parkLoudness = new List<(string id, double lufs)>();
double musicLoudest = double.NegativeInfinity;
long totalBytes = 0;
foreach (var d in definitions.Where(d => d.loop && (d.id.Contains("gameplay_") || d.id.Contains("overworld_") || d.id.EndsWith("_music") || d.id.StartsWith("endgame_f") || d.id.StartsWith("endgame_s") || d.id.StartsWith("endgame_t") || d.id == "bone_main_loop")))
{
    var watch = Stopwatch.StartNew();
    // The stopwatch catches a real build on this thread only because the bank was emptied
    // beforehand; with the clip still held, the figure would be a mere lookup.
    var clip = SoundBank.ClipsOf(d)[0];
    double ms = watch.Elapsed.TotalMilliseconds;
    var data = clip.data;
    double lufs = Loudness.Integrated(data, Rate, true, d.volume);
    double loudest = Loudness.LoudestWindow(data, Rate, true, 0.2, d.volume);
    musicLoudest = Math.Max(musicLoudest, loudest);
    double low = Loudness.EnergyShareBelow(data, Rate, 250);
    double dc = data.Average(s => (double)s);
    // Four bytes per float sample; the long literal makes the product a long, so it can't overflow
    // int.
    totalBytes += data.Length * 4L;
    if (d.id.StartsWith("gameplay_")) parkLoudness.Add((d.id, lufs));
    Console.WriteLine($"{d.id,-26} {ms,7:F1} {clip.length,6:F1} {data.Length * 4 / 1e6,5:F2} {lufs,7:F1} {loudest,7:F1} {low * 100,5:F0}% {dc,8:F4}");
    SoundBank.ReleaseAll();
}
Console.WriteLine($"all music tracks together: {totalBytes / 1e6:F1} MB");
// Min and Max throw on an empty array, so the bank needs at least one looping track whose id
// starts with gameplay_.
var parks = parkLoudness.Select(p => p.lufs).ToArray();
Console.WriteLine($"parks' loudness: {parks.Min():F1} .. {parks.Max():F1} LUFS, spread {parks.Max() - parks.Min():F1} LU");

Console.WriteLine();
Console.WriteLine("== loops: dip at the join below the median and deepest dip anywhere, in 20 ms and 1 s windows (dB)");
foreach (var d in definitions.Where(d => d.loop))
{
    var clip = SoundBank.ClipsOf(d)[0];
    Console.WriteLine($"{d.id,-26} {LoopJoin.DipAtJoin(clip.data, Rate),6:F1} {LoopJoin.DeepestDip(clip.data, Rate),6:F1}"
        + $" {LoopJoin.DipAtJoin(clip.data, Rate, 1.0),6:F1} {LoopJoin.DeepestDip(clip.data, Rate, 1.0),6:F1}");
    SoundBank.ReleaseAll();
}

Console.WriteLine();
Console.WriteLine("== a round's first play: the loading screen builds its sounds on workers; what \"go\" then costs on the main thread");
SoundBank.ReleaseAll();
var loading = Stopwatch.StartNew();
SoundBank.Prepare(SoundBank.ForRound("gameplay_zombie")).Wait();
Console.WriteLine($"round's sounds built on workers in {loading.Elapsed.TotalMilliseconds:F0} ms (the loading screen shows meanwhile)");
var go = Stopwatch.StartNew();
// Wait has blocked until Prepare finished, so these two calls show what is left to pay once
// loading is over.
SoundBank.ClipsOf(definitions.First(d => d.id == "gameplay_zombie"));
SoundBank.ClipsOf(definitions.First(d => d.id == SoundBank.BoneTrack));
Console.WriteLine($"main thread at go and at the bone: {go.Elapsed.TotalMilliseconds * 1000:F0} us");

Console.WriteLine();
Console.WriteLine("== trying every park in turn: the bank's held sample data after each round's loading");
SoundBank.ReleaseAll();
// Stepping the enum with ++ needs the parks to have consecutive values from Pawmead to Zombie, and
// each lower-cased name to complete a gameplay_ id.
for (var park = WorldType.Pawmead; park <= WorldType.Zombie; park++)
{
    var round = SoundBank.ForRound("gameplay_" + park.ToString().ToLowerInvariant());
    // Only ReleaseMusic runs between rounds, not ReleaseAll, so each figure includes whatever
    // earlier rounds left in the bank.
    SoundBank.ReleaseMusic(round);
    SoundBank.Prepare(round).Wait();
    Console.Write($"{park}: {SoundBank.BuiltBytes / 1e6:F1} MB  ");
}
Console.WriteLine();

Console.WriteLine();
var bark = definitions.First(d => d.id == "power_bark");
// Taking the quietest clip gives the worst-case margin: with clips at -8 and -10 LUFS against
// music at -14, it is 4 LU, not 6.
double barkLoudest = SoundBank.ClipsOf(bark).Min(c => Loudness.LoudestWindow(c.data, Rate, false, 0.2, bark.volume));
Console.WriteLine($"bark's loudest 0.2 s (quietest of its clips): {barkLoudest:F1} LUFS; music's loudest 0.2 s: {musicLoudest:F1} LUFS; margin {barkLoudest - musicLoudest:F1} LU");
