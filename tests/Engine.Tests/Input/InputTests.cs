/*
 * Tests how the static input state turns fed snapshots into per-frame answers: pressed this frame,
 * held, released this frame, pointer position and text. A test changes an InputState, hands it to
 * Feed, and steps a headless host; a Reader component on a scene object writes down what game code
 * would see in that step. The host is made anew for every test because xUnit builds a new class
 * instance per test, while the shared collection keeps tests over the same static state from
 * running side by side.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Input;

[Collection("Engine")]
public sealed class InputTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.CreateHeadless(new EngineHostOptions { ThrowOnComponentException = true });
    public void Dispose() => _host.Dispose();

    /// <summary>Reads the space bar and the left button each frame, as game code does.</summary>
    private sealed class Reader : Component
    {
        public readonly List<string> Frames = new();
        /// <summary>
        /// Writes one string per step as key, bar, mouse, touch count: "H|DH1" means space held,
        /// left button just pressed and held, one touch. The full Engine.Input is needed because
        /// plain Input would name this test namespace.
        /// </summary>
        protected override void Update()
            => Frames.Add($"{(Engine.Input.GetKeyDown(KeyCode.Space) ? "D" : "")}{(Engine.Input.GetKey(KeyCode.Space) ? "H" : "")}{(Engine.Input.GetKeyUp(KeyCode.Space) ? "U" : "")}"
                + $"|{(Engine.Input.GetMouseButtonDown(0) ? "D" : "")}{(Engine.Input.GetMouseButton(0) ? "H" : "")}{(Engine.Input.GetMouseButtonUp(0) ? "U" : "")}{Engine.Input.touchCount}");
    }

    /// <summary>
    /// Feeds before stepping, so the new state is visible to the step that follows. With no state
    /// the step runs on what was fed earlier.
    /// </summary>
    private void Frame(InputState? state = null)
    {
        if (state != null) Engine.Input.Feed(state);
        _host.Step(1f / 60f);
    }

    [Fact]
    public void Down_and_up_last_exactly_one_frame_while_held_lasts_as_long_as_the_key()
    {
        var reader = new SceneObject("reader").AddComponent<Reader>();
        var state = new InputState();

        Frame();
        Frame(state.SetKey(KeyCode.Space, true));
        Frame();
        Frame(state.SetMouseButton(0, true));
        Frame(state.SetKey(KeyCode.Space, false));
        Frame(state.SetMouseButton(0, false));
        Frame();

        Assert.Equal(new[] { "|0", "DH|0", "H|0", "H|DH1", "U|H1", "|U0", "|0" }, reader.Frames);
    }

    [Fact]
    public void A_click_pressed_and_released_within_one_frame_is_seen_down_then_up()
    {
        // One state object is changed between two feeds with no step between, so Feed has to
        // capture its content at the call. The press and release are then spread over two frames,
        // "|DH1" and "|U0".
        var reader = new SceneObject("reader").AddComponent<Reader>();
        var state = new InputState();

        Frame();
        Engine.Input.Feed(state.SetMouseButton(0, true));
        Engine.Input.Feed(state.SetMouseButton(0, false));
        Frame();
        Frame();
        Frame();

        Assert.Equal(new[] { "|0", "|DH1", "|U0", "|0" }, reader.Frames);
    }

    [Fact]
    public void Taps_between_frames_keep_their_order_and_what_changes_no_hold_rides_along()
    {
        // Five feeds take four frames: space down, space up, button down, button up. The fifth
        // changes only position and text, so it needs no frame of its own and arrives with the
        // button's release.
        var reader = new SceneObject("reader").AddComponent<Reader>();
        var state = new InputState();

        Frame();
        Engine.Input.Feed(state.SetKey(KeyCode.Space, true));
        Engine.Input.Feed(state.SetKey(KeyCode.Space, false));
        state.mousePosition = new Vector2(10f, 20f);
        Engine.Input.Feed(state.SetMouseButton(0, true));
        Engine.Input.Feed(state.SetMouseButton(0, false));
        state.mousePosition = new Vector2(30f, 40f);
        state.inputString = "q";
        Engine.Input.Feed(state);
        Frame();
        Frame();
        Frame();
        var clickedAt = Engine.Input.mousePosition;
        Frame();

        Assert.Equal(new[] { "|0", "DH|0", "U|0", "|DH1", "|U0" }, reader.Frames);
        // The click is seen where it was pressed; the state after it comes with the release.
        Assert.Equal(new Vector3(10f, 20f, 0f), clickedAt);
        Assert.Equal(new Vector3(30f, 40f, 0f), Engine.Input.mousePosition);
        Assert.Equal("q", Engine.Input.inputString);
    }

    [Fact]
    public void State_fed_between_frames_is_seen_from_the_next_frame_on_with_the_mouse_in_bottom_left_pixels()
    {
        var state = new InputState { mousePosition = new Vector2(100, 50), scrollDelta = new Vector2(0, 1) };
        Engine.Input.Feed(state.SetKey(KeyCode.Return, true));
        // Feeding alone changes nothing that can be read; the key shows up once the host has
        // stepped.
        Assert.False(Engine.Input.GetKey(KeyCode.Return));

        Frame();
        Assert.True(Engine.Input.GetKeyDown(KeyCode.Return));
        Assert.Equal(new Vector3(100, 50, 0), Engine.Input.mousePosition);
        Assert.Equal(new Vector2(0, 1), Engine.Input.mouseScrollDelta);

        // The wheel reports movement: without a new state it is still, while keys stay held.
        Frame();
        Assert.Equal(Vector2.Zero, Engine.Input.mouseScrollDelta);
        Assert.True(Engine.Input.GetKey(KeyCode.Return));
        Assert.False(Engine.Input.GetKeyDown(KeyCode.Return));
    }

    [Fact]
    public void A_new_host_starts_with_nothing_held()
    {
        // Leaves a key and a button held on the first host, so state carried over into the second
        // host would show in anyKey or touchCount.
        Engine.Input.Feed(new InputState().SetKey(KeyCode.A, true).SetMouseButton(0, true));
        Frame();
        Assert.True(Engine.Input.anyKey);

        using var fresh = EngineHost.CreateHeadless();
        fresh.Step(1f / 60f);
        Assert.False(Engine.Input.anyKey);
        Assert.Equal(0, Engine.Input.touchCount);
    }
}
