/*
 * Pins down the order in which a raise reaches its receivers: each one appends a name to a shared
 * list, and the whole list is compared afterwards. Probes act as listener components and are
 * registered by hand, while lambdas act as code callbacks. xUnit builds a new instance of the
 * class for each test, so the event and the list start empty.
 */
namespace Game.Tests.Foundation.Assets;

/// <summary>How a raise walks listener components and code callbacks, including changes made mid-raise.</summary>
public sealed class RaiseOrderTests
{
    /// <summary>A listener component that records its calls and may act during one.</summary>
    private sealed class Probe : BaseGameEventListener<int>
    {
        public string Id = "";
        public List<string>? Calls;
        public Action? During;
        protected override BaseGameEvent<int>? ListenedEvent => null;

        public override void OnEventRaised(int value)
        {
            // Recorded before During runs, so a probe's own name precedes whatever its action
            // causes. Calls must be set on any probe that is registered.
            Calls!.Add(Id);
            During?.Invoke();
        }
    }

    private readonly IntEvent _event = Engine.DataAsset.Create<IntEvent>("Test");
    private readonly List<string> _calls = new();

    private Probe Listener(string id)
    {
        var p = new Probe { Id = id, Calls = _calls };
        _event.RegisterListener(p);
        return p;
    }

    [Fact]
    public void Listeners_run_last_to_first_then_callbacks_first_to_last()
    {
        Listener("A");
        Listener("B");
        Listener("C");
        _event.RegisterListener(_ => _calls.Add("X"));
        _event.RegisterListener(_ => _calls.Add("Y"));

        _event.Raise(1);

        Assert.Equal(["C", "B", "A", "X", "Y"], _calls);
    }

    /// <summary>
    /// In a walk from last to first, B leaving shifts only C, which has already run, so A is
    /// neither skipped nor called twice. The second raise then gives C, A.
    /// </summary>
    [Fact]
    public void A_listener_leaving_during_the_raise_disturbs_no_one()
    {
        Listener("A");
        var b = Listener("B");
        Listener("C");
        b.During = () => _event.UnregisterListener(b);

        _event.Raise(1);
        _event.Raise(2);

        Assert.Equal(["C", "B", "A", "C", "A"], _calls);
    }

    /// <summary>
    /// Callbacks run after the listeners, so one added meanwhile is still reached. The new listener
    /// lands behind the walk, which only moves towards the front.
    /// </summary>
    [Fact]
    public void A_callback_added_by_a_listener_runs_in_the_same_raise_but_a_listener_added_waits()
    {
        var a = Listener("A");
        a.During = () =>
        {
            if (_calls.Count > 1) return;
            _event.RegisterListener(_ => _calls.Add("late callback"));
            Listener("late listener");
        };

        _event.Raise(1);

        Assert.Equal(["A", "late callback"], _calls);
    }

    [Fact]
    public void Listeners_are_kept_once_but_callbacks_as_often_as_registered()
    {
        var a = Listener("A");
        _event.RegisterListener(a);
        BaseGameEvent<int>.EventRaisedCB x = _ => _calls.Add("X");
        _event.RegisterListener(x);
        _event.RegisterListener(x);

        _event.Raise(1);
        _event.UnregisterListener(x);
        _event.UnregisterListener(new Probe());
        _event.Raise(2);

        Assert.Equal(["A", "X", "X", "A", "X"], _calls);
    }

    /// <summary>
    /// Raise(1) records X1, then the nested Raise(0) sees the changed callbacks and records X0 and
    /// late. The outer walk resumes over the callbacks it began with, giving Y and Z though both
    /// are unregistered by now. Raise(2) gives X2 and late.
    /// </summary>
    [Fact]
    public void Callbacks_changed_while_callbacks_run_change_the_next_raise_not_this_one()
    {
        BaseGameEvent<int>.EventRaisedCB late = _ => _calls.Add("late");
        BaseGameEvent<int>.EventRaisedCB z = _ => _calls.Add("Z");
        BaseGameEvent<int>.EventRaisedCB? y = null;
        BaseGameEvent<int>.EventRaisedCB x = v =>
        {
            _calls.Add("X" + v);
            // Without this stop the nested Raise(0) would raise again without end.
            if (v != 1) return;
            _event.UnregisterListener(z);
            _event.RegisterListener(late);
            _event.UnregisterListener(y);
            // A raise from inside a callback walks the callbacks as they now are.
            _event.Raise(0);
        };
        y = _ => _calls.Add("Y");
        _event.RegisterListener(x);
        _event.RegisterListener(y);
        _event.RegisterListener(z);

        _event.Raise(1);
        _event.Raise(2);

        Assert.Equal(["X1", "X0", "late", "Y", "Z", "X2", "late"], _calls);
    }

    private sealed class Handler
    {
        public int Seen;
        public void On(int value) => Seen += value;
    }

    [Fact]
    public void A_callback_built_afresh_from_the_same_handler_unregisters_the_original()
    {
        var h = new Handler();
        _event.RegisterListener(h.On);
        // Each h.On makes a separate delegate, but delegates compare equal by target and method,
        // so this one matches.
        _event.UnregisterListener(h.On);
        _event.Raise(5);
        Assert.Equal(0, h.Seen);
    }

    [Fact]
    public void A_payload_raised_again_and_again_reaches_the_code_callback_each_time()
    {
        var payload = new EventInt(-1);
        var metaEvent = Engine.DataAsset.Create<MetaDataEvent>("Meta");
        int seen = 0;
        metaEvent.RegisterListener(e => seen += ((EventInt)e).m_int);
        metaEvent.RegisterListener(new MetaDataEventListener());
        payload.m_int = 1;
        metaEvent.Raise(payload); // warm up

        for (int i = 0; i < 100; i++) metaEvent.Raise(payload);

        // One warm-up raise and a hundred more, each adding an m_int of 1.
        Assert.Equal(101, seen);
    }
}
