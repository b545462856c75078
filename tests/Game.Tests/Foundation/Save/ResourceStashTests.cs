/*
 * Checks that the wallet of coins and bones writes through to the Saver store and sends one
 * resource event per change to the tracker. The constructor puts a recording tracker into the
 * static Tracker.tracker, so each wallet call in the test lands in a list that is compared in
 * order. Sharing the "Engine" collection keeps xUnit from running this class beside others that
 * use the same static state.
 */
using Analytics;

namespace Game.Tests.Foundation.Save;

[Collection("Engine")]
public sealed class ResourceStashTests : IDisposable
{
    private sealed class Recorder : ITracker
    {
        public readonly List<(ResourceFlowType flow, string currency, float amount, string type, string id)> Events = new();
        public void Init() { }
        public void NewDesignEvent(string eventName) { }
        public void NewDesignEvent(string eventName, float value) { }
        public void NewProgressionEvent(ProgressionStatus progressionStatus, string progression01) { }
        public void NewResourceEvent(ResourceFlowType flowType, string currency, float amount, string itemType, string itemId)
            => Events.Add((flowType, currency, amount, itemType, itemId));
    }

    private readonly HeadlessGame _game = new();
    private readonly Recorder _recorder = new();

    public ResourceStashTests() => Tracker.tracker = _recorder;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_wallet_keeps_its_balances_in_the_store_and_reports_every_change()
    {
        ResourceStash.AddCoins(120, "Gameplay", "Reward");
        ResourceStash.RemoveCoins(50, "Shop", "Purchase");
        ResourceStash.AddBones(2, "World", "Reward");
        // Takes one bone more than there is: 2 - 3 gives -1, so the wallet neither clamps nor
        // refuses, and the event still carries the positive amount 3.
        ResourceStash.RemoveBones(3, "World", "Upgrade");

        Assert.Equal(70, ResourceStash.GetCoins());
        Assert.Equal(-1, ResourceStash.GetBones()); // callers check the balance before spending
        Assert.Equal(70, Saver.Instance.GetInt(Saver.TOTAL_COINS, 0));
        Assert.Equal(new[]
        {
            (ResourceFlowType.Source, "Coins", 120f, "Gameplay", "Reward"),
            (ResourceFlowType.Sink, "Coins", 50f, "Shop", "Purchase"),
            (ResourceFlowType.Source, "Bones", 2f, "World", "Reward"),
            (ResourceFlowType.Sink, "Bones", 3f, "World", "Upgrade"),
        }, _recorder.Events);
        Assert.False(File.Exists(_game.SavePath), "the wallet does not save by itself");
    }
}
