/*
 * Steps small scene components in a headless scene and checks what they do to their object:
 * rotation, switching off, orientation events, notch offset and elapsed time. Most tests set the
 * screen or clock, add the component, step frames and read the result. Screen settings have to be
 * in place before the first step, when the components pick up their starting state.
 * LeftEdgeElement builds the element that both notch tests use.
 */
using System.Numerics;
using Engine;
using Utility;

namespace Game.Tests.Foundation.Utility;

/// <summary>The small scene components, stepped in a headless scene.</summary>
[Collection("Engine")]
public sealed class SceneComponentTests : IDisposable
{
    private readonly HeadlessGame _game = new(new() { Content = false });
    public void Dispose() => _game.Dispose();

    [Fact]
    public void Rotation_by_default_turns_ten_degrees_a_second_about_the_diagonal()
    {
        var r = new SceneObject("icon").AddComponent<Rotation>();
        // 50 frames of 0.02 s make one second, hence ten degrees.
        _game.StepFrames(50, 0.02f);

        Assert.Equal(10f, r.angle, 3);
        var expected = Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.One), 10f * Mathf.Deg2Rad);
        Assert.True(QuaternionX.Angle(expected, r.transform.localRotation) < 0.01f);
    }

    [Fact]
    public void Disabler_switches_its_object_off_at_start()
    {
        var o = new SceneObject("placeholder");
        o.AddComponent<Disabler>();
        Assert.True(o.activeSelf);
        _game.Step(0.02f);
        Assert.False(o.activeSelf);
    }

    [Fact]
    public void Orientation_tells_its_listeners_when_the_screen_turns()
    {
        Engine.Screen.orientation = ScreenOrientation.LandscapeLeft;
        var watcher = new SceneObject("orientation").AddComponent<Orientation>();
        var seen = new List<ScreenOrientation>();
        watcher.OnChange.Add(seen.Add);
        // The first step lets the watcher take LandscapeLeft as its starting point. Without it,
        // the later turn could not be told from the initial state.
        _game.Step(0.02f);

        Engine.Screen.orientation = ScreenOrientation.LandscapeRight;
        _game.StepFrames(3, 0.02f);

        // Three frames pass after the turn but one event is expected: listeners hear of the
        // change, not of each frame.
        Assert.Equal([ScreenOrientation.LandscapeRight], seen);
        Assert.Same(watcher, Orientation.Instance);
    }

    /// <summary>
    /// Anchors and pivot sit at the top left, which makes Left the side that the notch test
    /// expects. The Orientation supplies the OnChange list that the other test checks for leftover
    /// listeners.
    /// </summary>
    private (RectTransform rect, NotchOffset notch) LeftEdgeElement()
    {
        new SceneObject("orientation").AddComponent<Orientation>();
        var ui = SceneObject.CreateUI("pause button");
        var rect = (RectTransform)ui.transform;
        rect.anchorMin = rect.anchorMax = new Vector2(0f, 1f);
        rect.pivot = new Vector2(0f, 1f);
        rect.anchoredPosition = new Vector2(20f, -20f);
        return (rect, ui.AddComponent<NotchOffset>());
    }

    [Fact]
    public void Without_a_notch_the_offset_removes_itself_and_never_moves_its_element()
    {
        Engine.Screen.orientation = ScreenOrientation.LandscapeLeft;
        var (rect, notch) = LeftEdgeElement();

        _game.Step(0.02f);

        // The component destroys itself, so comparing with null is true although the local still
        // holds the reference.
        Assert.True(notch == null);
        Assert.Null(rect.sceneObject.GetComponent<NotchOffset>());
        Assert.Equal(new Vector2(20f, -20f), rect.anchoredPosition);
        Assert.Empty(Orientation.Instance!.OnChange);
    }

    [Fact]
    public void With_a_notch_a_left_element_shifts_in_LandscapeLeft_and_back_in_LandscapeRight()
    {
        // The safe area is inset by 44 on both sides, so the screen's orientation decides whether
        // the left element has to move.
        Engine.Screen.SafeArea = new Rect(44f, 0f, Engine.Screen.width - 88f, Engine.Screen.height);
        Engine.Screen.orientation = ScreenOrientation.LandscapeLeft;
        var (rect, notch) = LeftEdgeElement();

        _game.Step(0.02f);
        Assert.Equal(NotchOffset.Side.Left, notch.side);
        // 20 plus the inset of 44 gives 64; the vertical position stays.
        Assert.Equal(new Vector2(64f, -20f), rect.anchoredPosition);

        Engine.Screen.orientation = ScreenOrientation.LandscapeRight;
        _game.Step(0.02f);
        Assert.Equal((20f, 0f), (rect.anchoredPosition.X, notch.CurOffset));
    }

    [Fact]
    public void TimeDelta_counts_from_its_last_restart()
    {
        var clock = (ManualClock)_game.Host.Options.Clock;
        var td = new SceneObject("screen").AddComponent<TimeDelta>();
        clock.Advance(5);
        Assert.Equal(5, td.Delta.TotalSeconds, 3);
        // Losing focus restarts the count, so the next reading is 1 second and not 6. Delta
        // follows the clock directly, with no frame stepped.
        _game.Host.NotifyFocus(false);
        clock.Advance(1);
        Assert.Equal(1, td.Delta.TotalSeconds, 3);
    }
}
