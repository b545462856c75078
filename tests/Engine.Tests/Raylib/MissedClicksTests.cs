using Engine.Raylib;

namespace Engine.Tests.Raylib;

/// <summary>
/// The window's polled button state with the window system's own presses and releases beside it: every click the
/// player made reaches game code once, whether or not a poll caught it held.
/// </summary>
[Collection("Engine")]
public sealed class MissedClicksTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.CreateHeadless(new EngineHostOptions { ThrowOnComponentException = true });
    public void Dispose() => _host.Dispose();

    private sealed class Clicks : Component
    {
        public string Seen = "";
        protected override void Update()
        {
            if (Engine.Input.GetMouseButtonDown(0)) Seen += "D";
            if (Engine.Input.GetMouseButtonUp(0)) Seen += "U";
        }
    }

    /// <summary>
    /// Each frame is "held at the poll:events since the last frame", P a press and R a release of the left button
    /// (frames apart by spaces); then frames with nothing new until the queue is empty.
    /// </summary>
    [Theory]
    [InlineData("0:PR", "DU")] // a touchpad tap between two polls
    [InlineData("1:P 0:R", "DU")] // a click the poll saw
    [InlineData("1:PR 0:", "DU")] // released after the poll: the poll's release comes next frame
    [InlineData("0:PRPR", "DUDU")] // a double tap between two polls
    [InlineData("1:P 0:RPR", "DUDU")] // a release and a whole tap in one frame
    [InlineData("1:PRP 1: 0:R", "DUDU")] // a tap, then a press the poll caught
    [InlineData("1: 0:PR", "DU")] // the window system's events a frame behind the poll
    [InlineData("0:P 0:R", "DU")] // a press read between the poll and the events, its release a frame later
    public void Every_click_counts_once(string frames, string expected)
    {
        var clicks = new SceneObject("clicks").AddComponent<Clicks>();
        var missed = new MissedClicks();
        var polled = new InputState();
        var events = new List<ButtonEvent>();
        foreach (var frame in frames.Split(' '))
        {
            polled.SetMouseButton(0, frame[0] == '1');
            events.Clear();
            foreach (char e in frame[2..]) events.Add(new ButtonEvent(0, e == 'P'));
            missed.Feed(polled, events.ToArray(), Engine.Input.Feed);
            Engine.Input.Feed(polled);
            _host.Step(1f / 60f);
        }
        for (int i = 0; i < 6; i++) _host.Step(1f / 60f);

        Assert.Equal(expected, clicks.Seen);
    }

    [Fact]
    public void A_tap_of_one_button_leaves_another_held_button_alone()
    {
        var missed = new MissedClicks();
        var polled = new InputState().SetMouseButton(1, true);
        var fed = new List<(bool Left, bool Right)>();

        missed.Feed(polled, [new ButtonEvent(1, true), new ButtonEvent(0, true), new ButtonEvent(0, false)], s => fed.Add((s.IsMouseButtonHeld(0), s.IsMouseButtonHeld(1))));

        Assert.Equal(new[] { (false, true), (true, true), (false, true) }, fed);
    }
}
