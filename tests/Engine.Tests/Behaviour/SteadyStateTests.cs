namespace Engine.Tests.Behaviour;

/// <summary>A bound tree ticked again and again keeps calling its tasks (its allocation per tick is in the engine benchmark).</summary>
[Collection("Engine")]
public sealed class SteadyStateTests : BehaviourFixture
{
    [Fact]
    public void A_bound_tree_ticked_again_and_again_keeps_calling_its_tasks()
    {
        var tree = BusyBot.Make(out var bot);
        Host.Step(Frame);
        for (int i = 0; i < 200; i++) tree.Tick();

        for (int i = 0; i < 2000; i++) tree.Tick();

        Assert.True(bot.Calls > 2000, $"{bot.Calls} calls");
    }
}
