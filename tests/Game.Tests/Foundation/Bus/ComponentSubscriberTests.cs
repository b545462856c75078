/*
 * Checks how scene objects join the bus: a component asks its object for a subscriber, and the
 * object has one ComponentSubscriber that its components share. The registry in
 * Publisher.Subscribers is static, so the tests look there for topics left behind after an object
 * is destroyed or unsubscribed. Forward is the relay form, which listens on one topic and
 * publishes on another.
 */
using System.Numerics;
using Derud;
using Engine;

namespace Game.Tests.Foundation.Bus;

/// <summary>The component form of the bus: one subscriber per scene object, gone with the object.</summary>
[Collection("Engine")]
public sealed class ComponentSubscriberTests : IDisposable
{
    private readonly HeadlessGame _game = new(new() { Content = false });
    public void Dispose() => _game.Dispose();

    /// <summary>A screen-like subscriber that listens from its start.</summary>
    private sealed class LanguageScreen : ComponentSubscriber
    {
        public int Changes;
        protected override void Start()
        {
            Subscribe(Topics.LanguageChanged, () => Changes++);
            Subscribe<bool>(Topics.PowerSaverModified, _ => Changes++);
        }
    }

    private sealed class Plain : Component;

    [Fact]
    public void Destroying_a_screen_removes_all_its_subscriptions()
    {
        var screen = new SceneObject("screen").AddComponent<LanguageScreen>();
        // Start runs during this step; a publish before it would find no subscription and Changes
        // would stay 0.
        _game.Step(0.02f);
        Publisher.Publish(Topics.LanguageChanged, "fr");
        Assert.Equal(1, screen.Changes);

        EngineObject.Destroy(screen.sceneObject);
        // The destroy is given a step to take effect before the registry is checked.
        _game.Step(0.02f);

        Assert.False(Publisher.Subscribers.ContainsKey(Topics.LanguageChanged));
        Assert.False(Publisher.Subscribers.ContainsKey(Topics.PowerSaverModified));
        Publisher.Publish(Topics.LanguageChanged, "de");
        Assert.Equal(1, screen.Changes);
    }

    [Fact]
    public void Components_of_one_object_share_its_subscriber()
    {
        var o = new SceneObject("joystick user");
        var a = o.AddComponent<Plain>();
        var b = o.AddComponent<Plain>();
        var calls = new List<string>();
        a.Subscribe<Vector2>(Topics.PlayerDirection, _ => calls.Add("a"));
        b.Subscribe(Topics.PlayerDirection, () => calls.Add("b"));

        Assert.Same(a.GetSubscriber(), b.GetSubscriber());
        Assert.Single(o.GetComponents<ComponentSubscriber>());
        // Two callbacks, but one subscriber in the topic's list.
        Assert.Single(Publisher.Subscribers[Topics.PlayerDirection]);

        a.Publish(Topics.PlayerDirection, Vector2.UnitX);
        a.Call(Topics.PlayerDirection, Vector2.UnitX);
        b.Unsubscribe(Topics.PlayerDirection); // also removes a's callback
        b.Publish(Topics.PlayerDirection, Vector2.UnitX);

        // The publish gives a then b, the call gives a then b again because both callbacks belong
        // to the one subscriber, and the last publish adds nothing.
        Assert.Equal(["a", "b", "a", "b"], calls);
        Assert.False(Publisher.Subscribers.ContainsKey(Topics.PlayerDirection));
    }

    [Fact]
    public void A_screen_on_the_object_is_the_objects_subscriber()
    {
        var screen = new SceneObject("screen").AddComponent<LanguageScreen>();
        var helper = screen.AddComponent<Plain>();
        // LanguageScreen is itself a ComponentSubscriber, so the helper is given the screen's
        // subscriber and not a second one.
        Assert.Same(screen.Subscriber, helper.GetSubscriber());
    }

    [Fact]
    public void Forward_republishes_arguments_unchanged()
    {
        var relay = new SceneObject("relay").AddComponent<Plain>();
        var listener = new Subscriber();
        (string, bool)? got = null;
        int plain = 0;
        listener.Subscribe<string, bool>("relay.out", (s, f) => got = (s, f));
        listener.Subscribe("relay.none", () => plain++);
        relay.Forward<string, bool>("relay.in", "relay.out");
        // The same source topic feeds a second relay without arguments: one publish sets got and
        // raises plain to 1.
        relay.Forward("relay.in", "relay.none");

        Publisher.Publish("relay.in", "park", true);

        Assert.Equal(("park", true), got);
        Assert.Equal(1, plain);
        listener.Dispose();
    }
}
