using Engine;

namespace Engine.Tests.Behaviour;

/// <summary>A headless host and bots made of a behaviour tree and a <see cref="Probe"/>.</summary>
public abstract class BehaviourFixture : IDisposable
{
    protected const float Frame = 0.1f;

    protected readonly EngineHost Host = EngineHost.CreateHeadless(new EngineHostOptions { ThrowOnComponentException = true });

    public virtual void Dispose() => Host.Dispose();

    /// <summary>A bot running <paramref name="script"/>; the probe is added after the tree, as binding waits for the first tick.</summary>
    protected static BehaviourTree Bot(string script)
    {
        var o = new SceneObject("bot");
        var tree = o.AddComponent<BehaviourTree>();
        tree.SetScript(script, "Test.bt");
        o.AddComponent<Probe>();
        return tree;
    }

    protected static Probe ProbeOf(BehaviourTree tree) => tree.GetComponent<Probe>()!;

    /// <summary>Steps frames; each frame reads as its calls and the tree's status, e.g. "a b+ :R | b c :S".</summary>
    protected string Run(BehaviourTree tree, int frames)
    {
        var probe = ProbeOf(tree);
        var frameTraces = new List<string>();
        for (int i = 0; i < frames; i++)
        {
            probe.Trace.Clear();
            Host.Step(Frame);
            frameTraces.Add($"{string.Join(" ", probe.Trace)} :{Letter(tree.Status)}".TrimStart());
        }
        return string.Join(" | ", frameTraces);
    }

    private static char Letter(BehaviourStatus s) => s switch
    {
        BehaviourStatus.Running => 'R',
        BehaviourStatus.Success => 'S',
        BehaviourStatus.Failure => 'F',
        _ => '-',
    };
}
