using Engine;

namespace Engine.Tests.Behaviour;

/// <summary>A bound tree ticked again and again keeps calling its tasks (its allocation per tick is in the engine benchmark).</summary>
[Collection("Engine")]
public sealed class SteadyStateTests : BehaviourFixture
{
    private sealed class Quiet : Component
    {
        public int Calls;
        [Task] public bool Every(int n) => ++Calls % n != 0;
        [Task] public bool Is(PowerKind kind) => kind == PowerKind.Ghost;
        [Task] public bool Near(float range, float amount) => range > amount;

        [Task]
        public void Walk(float seconds, string label)
        {
            var task = BehaviourTask.Current;
            if (!task.isStarting && ++Calls % 3 == 0) task.Succeed();
        }
    }

    [Fact]
    public void A_bound_tree_ticked_again_and_again_keeps_calling_its_tasks()
    {
        var o = new SceneObject("bot");
        var quiet = o.AddComponent<Quiet>();
        var tree = o.AddComponent<BehaviourTree>();
        tree.SetScript("""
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
            """, "Quiet.bt");
        Host.Step(Frame);
        for (int i = 0; i < 200; i++) tree.Tick();

        for (int i = 0; i < 2000; i++) tree.Tick();

        Assert.True(quiet.Calls > 2000, $"{quiet.Calls} calls");
    }
}
