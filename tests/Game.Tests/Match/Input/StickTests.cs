/*
 * Checks the on-screen stick and the keyboard, which both publish a direction on the same topic.
 * The constructor subscribes a recorder to that topic, opens the gameplay screen and lets it
 * settle for two frames. Tests then drag with the mouse driver or feed key states, and read the
 * recorded directions or the look of the stick.
 */
using System.Numerics;
using Derud;
using Engine;
using Screen;

namespace Game.Tests.Match.Input;

/// <summary>The gameplay screen's stick, dragged with the mouse, and the keys that feed the same topic.</summary>
[Collection("Engine")]
public sealed class StickTests : IDisposable
{
    private readonly HeadlessGame _game = new();
    private readonly UiTestDriver _driver;
    private readonly Subscriber _bus = new();
    private readonly List<Vector2> _published = [];
    private readonly PawJoystick _stick;

    public StickTests()
    {
        _driver = new UiTestDriver(_game.Host);
        _bus.Subscribe<Vector2>(Topics.PlayerDirection, _published.Add);
        _stick = Display.Add<GameplayScreen>().Joystick!;
        _game.StepFrames(2);
    }

    public void Dispose()
    {
        _bus.Dispose();
        _game.Dispose();
    }

    private void Hold(params KeyCode[] keys)
    {
        // A fresh state holds only the keys given, so keys from an earlier call count as released.
        var state = new InputState();
        foreach (var key in keys) state.SetKey(key, true);
        Engine.Input.Feed(state);
        _game.StepFrames(2);
    }

    [Fact]
    public void The_stick_lands_where_pressed_publishes_while_deflected_and_falls_silent_when_released()
    {
        var press = new Vector2(400f, 300f);
        _driver.MoveTo(press);
        _driver.Press();
        Assert.True(_stick.background!.sceneObject.activeSelf);
        Assert.True(Vector2.Distance(press, _stick.background.screenRect.Center) < 1f, $"stick at {_stick.background.screenRect.Center}");
        // A press without a drag has no deflection, and a zero direction is not published.
        Assert.Empty(_published);

        _driver.MoveTo(press + new Vector2(500f, 0f));
        _driver.Wait(1);
        var last = _published[^1];
        // The drag of 500 goes well past the stick's reach, so the direction is cut to length 1.
        Assert.Equal(1f, last.X, 3);
        Assert.Equal(0f, last.Y, 3);

        _driver.Release();
        // Cleared after the release, so only what is published from then on counts.
        _published.Clear();
        _driver.Wait(3);
        Assert.Empty(_published);
        Assert.False(_stick.background.sceneObject.activeSelf);
    }

    /// <summary>
    /// A with UpArrow gives 1/√2 = 0.7071 on each axis, so a diagonal is no stronger than a single
    /// key. RightArrow with D stays at 1, so two keys for one direction do not add up.
    /// </summary>
    [Theory]
    [InlineData(new[] { KeyCode.W }, 0f, 1f)]
    [InlineData(new[] { KeyCode.DownArrow }, 0f, -1f)]
    [InlineData(new[] { KeyCode.A, KeyCode.UpArrow }, -0.70710677f, 0.70710677f)]
    [InlineData(new[] { KeyCode.RightArrow, KeyCode.D }, 1f, 0f)]
    public void Held_keys_steer_at_full_deflection(KeyCode[] keys, float x, float y)
    {
        Hold(keys);
        var last = _published[^1];
        Assert.Equal(x, last.X, 4);
        Assert.Equal(y, last.Y, 4);
    }

    [Fact]
    public void No_keys_or_opposite_keys_publish_nothing()
    {
        Hold();
        // A and D cancel to zero, which is treated like no key at all.
        Hold(KeyCode.A, KeyCode.D);
        Assert.Empty(_published);
    }

    [Fact]
    public void The_tutorial_pulse_shows_the_stick_and_stopping_it_restores_the_colours()
    {
        var image = _stick.background!.GetComponent<Image>()!;
        var colour = image.color;
        _stick.StartPulsate();
        Assert.True(_stick.background.sceneObject.activeSelf);
        _game.StepFrames(10);
        Assert.NotEqual(colour, image.color);
        _stick.StopPulsate();
        Assert.Equal(colour, image.color);
        // The tween must be gone too, or it would go on changing the restored colour.
        Assert.Null(_stick.backgroundVisual!.tween);
    }
}
