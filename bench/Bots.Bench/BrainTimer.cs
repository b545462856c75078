using System.Diagnostics;
using Engine;

namespace Bots.Bench;

/// <summary>
/// Ticks every bot's tree at the start of each frame under a stopwatch; the tree then skips its own tick
/// of that frame, so the round plays as it would and the time is the brains' alone.
/// </summary>
internal sealed class BrainTimer : EngineSystem
{
    private readonly List<BehaviourTree> _trees = new();
    private readonly Stopwatch _watch = new();
    private int _frame;

    public bool Measuring { get; set; }

    public long Frames { get; private set; }

    public TimeSpan Elapsed => _watch.Elapsed;

    public long Bytes { get; private set; }

    public int Trees => _trees.Count;

    public override void FrameStart()
    {
        // Finding the brains is the bench's own work, kept out of the measure.
        if (_frame++ % 30 == 0)
        {
            _trees.Clear();
            foreach (var bot in EngineObject.FindObjectsByType<AI.Bot>())
                if (bot.tree != null) _trees.Add(bot.tree);
        }
        if (!Measuring) return;
        long before = GC.GetAllocatedBytesForCurrentThread();
        _watch.Start();
        for (int i = 0; i < _trees.Count; i++)
        {
            var tree = _trees[i];
            if (tree != null && tree.isActiveAndEnabled) tree.Tick();
        }
        _watch.Stop();
        Bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        Frames++;
    }
}
