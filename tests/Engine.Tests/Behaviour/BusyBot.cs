using Engine;

namespace Engine.Tests.Behaviour;

/// <summary>
/// A bot whose tree keeps every kind of node busy (parallel, repeat, race, while, sequence, wait, not, random, a
/// subtree, mute, until, fallback) over tasks that answer at once or run for a few ticks. Its steady ticking is
/// checked by the tests and measured by the engine benchmark, which compiles this file in.
/// </summary>
public sealed class BusyBot : Component
{
    public enum Power { Bark, Ghost }

    public const string Script = """
        tree Root
            parallel
                repeat
                    race
                        while Every 5
                            Walk 1.5 "fountain"
                        sequence
                            wait 0.3
                            not
                                Is Bark
                repeat
                    random 1 2
                        tree Sniff
                        mute
                            until success
                                Every 4
        tree Sniff
            fallback
                Near 1 2
                Is Ghost
        """;

    /// <summary>How often the tree has called a task.</summary>
    public int Calls;

    [Task] public bool Every(int n) => ++Calls % n != 0;
    [Task] public bool Is(Power kind) => kind == Power.Ghost;
    [Task] public bool Near(float range, float amount) => range > amount;

    [Task]
    public void Walk(float seconds, string label)
    {
        var task = BehaviourTask.Current;
        if (!task.isStarting && ++Calls % 3 == 0) task.Succeed();
    }

    /// <summary>A bot with its tree bound to it.</summary>
    public static BehaviourTree Make(out BusyBot bot)
    {
        var o = new SceneObject("bot");
        bot = o.AddComponent<BusyBot>();
        var tree = o.AddComponent<BehaviourTree>();
        tree.SetScript(Script, "BusyBot.bt");
        return tree;
    }
}
