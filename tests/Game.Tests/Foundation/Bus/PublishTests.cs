/*
 * Pins the order in which a topic's subscribers run and what happens when they join or leave, also
 * during a publish. The newest subscriber runs first, and within one subscriber the callbacks run
 * in the order they were added. Callbacks record ids in _calls and whole lists are compared, so
 * order and repeats both count. The registry is static: the constructor clears it, and Dispose
 * releases the subscribers the test collected.
 */
using System.Numerics;
using Derud;

namespace Game.Tests.Foundation.Bus;

/// <summary>Dispatch order, the registry's topics and changes made during a publish.</summary>
[Collection("Engine")]
public sealed class PublishTests : IDisposable
{
    private const string Topic = "test.topic";
    private readonly List<string> _calls = new();
    private readonly List<Subscriber> _subscribers = new();

    public PublishTests() => Publisher.Subscribers.Clear();

    public void Dispose()
    {
        foreach (var s in _subscribers) s.Dispose();
    }

    /// <summary>
    /// Puts the subscriber in the list for Dispose and gives it a first callback that records the
    /// id; tests add further callbacks to the returned subscriber.
    /// </summary>
    private Subscriber NewSubscriber(string id, string topic = Topic)
    {
        var s = new Subscriber();
        _subscribers.Add(s);
        s.Subscribe(topic, () => _calls.Add(id));
        return s;
    }

    [Fact]
    public void The_last_subscriber_runs_first_with_its_callbacks_in_subscription_order()
    {
        NewSubscriber("S1");
        var s2 = NewSubscriber("S2.a");
        s2.Subscribe(Topic, () => _calls.Add("S2.b"));
        NewSubscriber("S3");

        Publisher.Publish(Topic);

        Assert.Equal(["S3", "S2.a", "S2.b", "S1"], _calls);
        // The count is of subscribers, not callbacks: S2 has two callbacks and one entry.
        Assert.Equal(3, Publisher.Subscribers[Topic].Count);
    }

    [Fact]
    public void A_subscriber_that_leaves_mid_publish_finishes_its_own_callbacks_and_is_not_called_again()
    {
        NewSubscriber("S1");
        var s2 = NewSubscriber("S2.a");
        // S2 leaves from its second callback of three, so S2.c shows that the running set is
        // finished; the second publish shows that S2 is gone.
        s2.Subscribe(Topic, () => { _calls.Add("S2.b"); s2.Unsubscribe(Topic); });
        s2.Subscribe(Topic, () => _calls.Add("S2.c"));
        NewSubscriber("S3");

        Publisher.Publish(Topic);
        _calls.Add("|");
        Publisher.Publish(Topic);

        Assert.Equal(["S3", "S2.a", "S2.b", "S2.c", "S1", "|", "S3", "S1"], _calls);
    }

    [Fact]
    public void A_subscriber_joining_mid_publish_waits_for_the_next_one()
    {
        var s1 = NewSubscriber("S1");
        s1.Subscribe(Topic, () =>
        {
            // At S1's first run _calls holds one entry, so "late" joins; by the second publish it
            // holds more, so no further subscriber is added.
            if (_calls.Count == 1) NewSubscriber("late");
        });

        Publisher.Publish(Topic);
        _calls.Add("|");
        Publisher.Publish(Topic);

        Assert.Equal(["S1", "|", "late", "S1"], _calls);
    }

    [Fact]
    public void Resubscribing_moves_a_subscriber_to_the_front()
    {
        var s1 = NewSubscriber("S1");
        NewSubscriber("S2");
        s1.Unsubscribe(Topic);
        s1.Subscribe(Topic, () => _calls.Add("S1 again"));

        Publisher.Publish(Topic);

        // S2 was the newest until S1 left and came back, which makes S1 the newest.
        Assert.Equal(["S1 again", "S2"], _calls);
    }

    [Fact]
    public void The_topic_goes_with_its_last_subscriber()
    {
        var s1 = NewSubscriber("S1");
        var s2 = NewSubscriber("S2");
        s2.Subscribe("other", () => _calls.Add("other"));

        s1.Unsubscribe(Topic);
        Assert.True(Publisher.Subscribers.ContainsKey(Topic));
        s2.Dispose();
        Assert.False(Publisher.Subscribers.ContainsKey(Topic));
        Assert.False(Publisher.Subscribers.ContainsKey("other"));

        // Publishing to a topic without subscribers and leaving one never joined both do nothing.
        Publisher.Publish(Topic);
        s1.Unsubscribe("never subscribed");
        Assert.Empty(_calls);
    }

    [Fact]
    public void Call_delivers_to_one_subscriber_only()
    {
        var s1 = NewSubscriber("S1");
        NewSubscriber("S2");
        s1.Call(Topic);
        s1.Call("nothing here");
        Assert.Equal(["S1"], _calls);
    }

    [Fact]
    public void A_no_argument_callback_ignores_what_the_topic_carries()
    {
        var s = NewSubscriber("saver", Topics.PowerSaverModified);
        bool? flag = null;
        s.Subscribe<bool>(Topics.PowerSaverModified, on => flag = on);

        Publisher.Publish(Topics.PowerSaverModified, true);
        Publisher.Publish(Topics.PowerSaverModified, (object)false);

        Assert.Equal(["saver", "saver"], _calls);
        // The last publish passes a boxed false, which has to replace the true of the first one.
        Assert.False(flag);
    }

    [Fact]
    public void A_direction_published_every_frame_reaches_the_typed_callback_each_time()
    {
        var s = new Subscriber();
        _subscribers.Add(s);
        var sum = Vector2.Zero;
        s.Subscribe<Vector2>(Topics.PlayerDirection, d => sum += d);
        s.Subscribe(Topics.PlayerDirection, () => { });
        Publisher.Publish(Topics.PlayerDirection, Vector2.UnitX); // warm up

        for (int i = 0; i < 100; i++) Publisher.Publish(Topics.PlayerDirection, Vector2.UnitY);

        // The warm-up adds (1, 0) and the loop adds (0, 1) a hundred times, so one lost or doubled
        // call would change the sum.
        Assert.Equal(new Vector2(1, 100), sum);
    }
}
