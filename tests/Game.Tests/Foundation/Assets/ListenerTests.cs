/*
 * Checks listener components from end to end: each test creates an event asset, hangs a listener
 * on a scene object, raises the event and counts what the listener's Response received. A listener
 * joins its event when it becomes enabled, so Event has to be set before that moment. The tests
 * get there either by activating the object last or by switching the component off and on again.
 */
using Engine;

namespace Game.Tests.Foundation.Assets;

/// <summary>Listener components: registration with their object's life, and the value filters.</summary>
[Collection("Engine")]
public sealed class ListenerTests : IDisposable
{
    private readonly HeadlessGame _game = new(new() { Content = false });
    public void Dispose() => _game.Dispose();

    /// <summary>
    /// 2.0000002f is the next float above 2, so the third row is refused on the smallest possible
    /// difference, while the first row shows the same difference passing with the filter off. NaN
    /// does not equal even itself, so a NaN match value lets no raise through.
    /// </summary>
    [Theory]
    [InlineData(false, 2.0f, 2.0000002f, true)]
    [InlineData(true, 2.0f, 2.0f, true)]
    [InlineData(true, 2.0f, 2.0000002f, false)]
    [InlineData(true, float.NaN, float.NaN, false)]
    public void Float_filter_matches_exactly(bool filter, float match, float raised, bool responds)
    {
        var evt = DataAsset.Create<FloatEvent>();
        var listener = new SceneObject("hud").AddComponent<FloatEventListener>();
        listener.m_onlyFireIfParameterMatches = filter;
        listener.m_matchValue = match;
        listener.Event = evt;
        int calls = 0;
        listener.Response.AddListener(_ => calls++);
        listener.enabled = false;
        listener.enabled = true; // joins the event now that it is wired

        evt.Raise(raised);

        Assert.Equal(responds ? 1 : 0, calls);
    }

    [Theory]
    [InlineData(2.0, 2.0, true)]
    [InlineData(2.0, 2.0000000000000004, false)]
    [InlineData(double.NaN, double.NaN, false)]
    public void Double_filter_matches_exactly(double match, double raised, bool responds)
    {
        var evt = DataAsset.Create<DoubleEvent>();
        var o = new SceneObject("timer");
        o.SetActive(false);
        var listener = o.AddComponent<DoubleEventListener>();
        listener.Event = evt;
        listener.m_onlyFireIfParameterMatches = true;
        listener.m_matchValue = match;
        var seen = new List<double>();
        listener.Response.AddListener(seen.Add);
        o.SetActive(true);

        evt.Raise(raised);

        Assert.Equal(responds ? 1 : 0, seen.Count);
    }

    /// <summary>
    /// Of the five raises only the second and fourth arrive while the object is active, hence 2.
    /// The last follows Destroy and one step, by which time the listener must also have left the
    /// event's list.
    /// </summary>
    [Fact]
    public void A_listener_hears_only_while_its_object_is_active()
    {
        var evt = DataAsset.Create<GameEvent>();
        var o = new SceneObject("tutorial");
        o.SetActive(false);
        var listener = o.AddComponent<GameEventListener>();
        listener.Event = evt;
        int calls = 0;
        listener.Response.AddListener(() => calls++);

        evt.Raise(null);
        o.SetActive(true);
        evt.Raise(42);
        o.SetActive(false);
        evt.Raise(null);
        o.SetActive(true);
        evt.Raise(null);
        EngineObject.Destroy(o);
        _game.Step(0.02f);
        evt.Raise(null);

        Assert.Equal(2, calls);
        Assert.Empty(evt.eventListeners);
    }

    [Fact]
    public void A_copy_of_a_template_listens_with_its_own_response()
    {
        var evt = DataAsset.Create<IntEvent>();
        var template = new SceneObject("listener template");
        template.SetActive(false);
        var original = template.AddComponent<IntEventListener>();
        original.Event = evt;
        int originalCalls = 0;
        original.Response.AddListener(_ => originalCalls++);

        var copy = EngineObject.Instantiate(template).GetComponent<IntEventListener>()!;
        copy.sceneObject.SetActive(true);
        int copyCalls = 0;
        copy.Response.AddListener(_ => copyCalls++);
        evt.Raise(3);

        Assert.Same(evt, copy.Event);
        // The original stays inactive and its callback was added at run time, so its count of 0
        // also shows that the copy's Response did not carry that callback over.
        Assert.Equal((0, 1), (originalCalls, copyCalls));
    }
}
