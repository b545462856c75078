/*
 * Checks how a pop-up and the dimming overlay beneath it open, answer keys and clicks, and close,
 * all in stepped game time. xUnit builds the class anew for each test case, so each one starts
 * with its own game, scene and empty action list. Open puts a pop-up on the display with callbacks
 * that write to _actions; the tests then step the game and read that list, the display and the
 * scene's log. The named collection keeps these tests from running in parallel with others in it,
 * which matters because Display and Input are reached statically.
 */
using Engine;
using Screen;

namespace Game.Tests.Foundation.Screens;

[Collection("Engine")]
public sealed class PopupTests : IDisposable
{
    private readonly HeadlessGame _game = new(ScreenScene.Options);
    private readonly ScreenScene _screens;
    private readonly List<string> _actions = new();

    public PopupTests() => _screens = new ScreenScene(_game);

    public void Dispose()
    {
        // The bus subscriptions end before the game does, so nothing published during the game's
        // teardown reaches the log.
        _screens.Dispose();
        _game.Dispose();
    }

    /// <summary>
    /// The one-button form takes a single action, recorded as "confirm", so a lone button and a
    /// confirm button leave the same trace in _actions.
    /// </summary>
    private PopupScreen Open(bool twoButtons)
    {
        var popup = Display.Add<PopupScreen>();
        if (twoButtons) popup.Init("Cloud save", "Load your saved game?", "Load", "Not now", () => _actions.Add("confirm"), () => _actions.Add("cancel"));
        else popup.Init("Paused", "Leave this round?", "OK", () => _actions.Add("confirm"));
        return popup;
    }

    private static OverlayScreen Overlay => Display.Get<OverlayScreen>()!;

    /// <summary>
    /// The "#" that Describe puts after the class name ends the match, so a longer class name with
    /// the same beginning is not counted.
    /// </summary>
    private int Removals(string screenClass) => _screens.Log.Count(l => l.StartsWith($"removed {screenClass}#", StringComparison.Ordinal));

    [Theory]
    [InlineData(true, KeyCode.Return, "confirm")]
    [InlineData(true, KeyCode.Escape, "cancel")]
    [InlineData(false, KeyCode.Escape, "confirm")]
    public void The_keyboard_answers_the_popup_once_it_is_up(bool twoButtons, KeyCode key, string answer)
    {
        var popup = Open(twoButtons);
        // The key is down for one frame while the pop-up is still fading in, then let go; only the
        // second press, half a second later, may count.
        Input.Feed(new InputState().SetKey(key, true));
        _game.Step();
        Input.Feed(new InputState());
        Assert.Empty(_actions);

        _game.StepSeconds(0.5f);
        Input.Feed(new InputState().SetKey(key, true));
        _game.StepSeconds(0.5f);

        Assert.Equal([answer], _actions);
        Assert.False(Display.Contains<PopupScreen>());
    }

    [Fact]
    public void A_popup_shows_its_words_over_a_dimming_layer_directly_beneath_it()
    {
        var below = Display.Add<PlainScreen>();
        var popup = Open(twoButtons: true);

        Assert.Equal(("Cloud save", "Load your saved game?", "Load", "Not now"),
            (popup.titleText!.text, popup.bodyText!.text, popup.confirmText!.text, popup.cancelText!.text));
        // The whole list is compared in order, so an overlay placed under the lower screen or over
        // the pop-up fails here.
        Assert.Equal([below.transform, Overlay.transform, popup.transform], Display.Root.Children);
        Assert.True(popup.cancelButton!.sceneObject.activeSelf);

        // The dimming fades from nothing to 0.75 over 0.4 s.
        var layer = Overlay.overlayButton!.targetGraphic!;
        Assert.Equal(0f, layer.color.a);
        _game.StepSeconds(0.2f);
        // Half way through the fade the range is wide on purpose of the check: it proves the alpha
        // is moving without fixing the easing curve. The next step reaches 0.41 s, just past the
        // end.
        Assert.InRange(layer.color.a, 0.2f, 0.74f);
        _game.StepSeconds(0.21f);
        Assert.Equal(0.75f, layer.color.a, 3);
    }

    [Fact]
    public void Confirming_runs_the_action_and_closes_the_popup_once_with_its_dimming()
    {
        var popup = Open(twoButtons: true);
        _game.StepSeconds(0.5f);
        // Fetched before the click because Overlay looks the screen up again on each read, while
        // the alpha is still wanted during the closing.
        var layer = Overlay.overlayButton!.targetGraphic!;
        _screens.Driver.Click(popup.confirmButton!);
        Assert.Equal(["confirm"], _actions);

        // The pop-up goes at the end of its 0.175 s fade; the dimming follows after 0.33 s.
        _game.StepSeconds(0.15f);
        Assert.Equal(0, Removals("PopupScreen"));
        // Time since the click runs 0.15 s, 0.19 s, then 0.35 s, so each check falls just before
        // or after one of the two fade ends.
        _game.StepSeconds(0.04f);
        Assert.Equal(1, Removals("PopupScreen"));
        Assert.True(layer.color.a > 0f);
        _game.StepSeconds(0.16f);
        Assert.Equal(1, Removals("OverlayScreen"));
        // The extra second would bring out a second removal or a repeated action.
        _game.StepSeconds(1f);
        Assert.Equal(1, Removals("PopupScreen"));
        Assert.Empty(Display.GetAll());
        Assert.Equal(["confirm"], _actions);
    }

    [Fact]
    public void Cancelling_runs_only_the_cancel_action()
    {
        var popup = Open(twoButtons: true);
        _game.StepSeconds(0.5f);
        _screens.Driver.Click(popup.cancelButton!);
        _game.StepSeconds(0.5f);
        Assert.Equal(["cancel"], _actions);
        Assert.Null(Display.Get<PopupScreen>());
    }

    [Fact]
    public void A_one_button_popup_has_no_cancel_button_and_its_dimming_ignores_taps()
    {
        var popup = Open(twoButtons: false);
        _game.StepSeconds(0.5f);
        Assert.False(popup.cancelButton!.sceneObject.activeSelf);
        Assert.Equal(0f, ((RectTransform)popup.confirmButton!.transform).anchoredPosition.X);

        _screens.Driver.ClickAt(new(40, 40));   // the dimming, far from the card
        _game.StepSeconds(0.5f);
        Assert.Empty(_actions);
        Assert.Same(popup, Display.Get<PopupScreen>());
        Assert.NotNull(Display.Get<OverlayScreen>());
    }

    [Fact]
    public void A_click_during_the_FadeIn_does_nothing()
    {
        var popup = Open(twoButtons: true);
        // No frame is stepped between opening and clicking, so the pop-up is at the very start of
        // its fade.
        _screens.Driver.Click(popup.confirmButton!);
        Assert.Empty(_actions);
    }

    [Fact]
    public void A_tap_on_an_overlay_with_an_action_runs_it_once_and_fades_the_overlay_away()
    {
        int taps = 0;
        OverlayScreen.FadeIn(() => taps++, -1);
        _game.StepSeconds(0.4f);
        _screens.Driver.ClickAt(new(640, 360));
        // The second tap comes before the test gives the fade any time, so the first tap itself
        // has to use up the action.
        _screens.Driver.ClickAt(new(640, 360));
        Assert.Equal(1, taps);
        _game.StepSeconds(0.4f);
        Assert.Null(Display.Get<OverlayScreen>());
    }
}
