using System.Numerics;
using Engine;
using static Engine.Tests.UI.UiFixture;

namespace Engine.Tests.UI;

[Collection("Engine")]
public sealed class PointerEventTests : IDisposable
{
    private readonly UiFixture _ui = new();
    private readonly List<string> _events = new();
    public void Dispose() => _ui.Dispose();

    /// <summary>Writes down every pointer event it gets, with its object's name.</summary>
    private class Recorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
    {
        public List<string>? log;
        protected void Note(string what) => log!.Add($"{what} {sceneObject.name}");
        public void OnPointerDown(PointerEventData e) => Note("down");
        public void OnPointerUp(PointerEventData e) => Note("up");
        public void OnPointerClick(PointerEventData e) => Note("click");
        public void OnPointerEnter(PointerEventData e) => Note("enter");
        public void OnPointerExit(PointerEventData e) => Note("exit");
    }

    /// <summary>Writes down the drag events too: the element can be dragged.</summary>
    private sealed class DragRecorder : Recorder, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public void OnBeginDrag(PointerEventData e) => Note("begin-drag");
        public void OnDrag(PointerEventData e) => Note("drag");
        public void OnEndDrag(PointerEventData e) => Note("end-drag");
    }

    private void Record<T>(Component on) where T : Recorder, new() => on.sceneObject.AddComponent<T>().log = _events;

    private void Record(Component on) => Record<Recorder>(on);

    [Fact]
    public void A_click_is_a_press_and_a_release_over_the_same_button()
    {
        int clicks = 0;
        var button = Button("Button", _ui.Canvas.transform, new(640, 360), new(200, 80), () => clicks++);
        _ui.Driver.Click(button);
        Assert.Equal(1, clicks);

        // Pressed over it, released elsewhere: no click.
        _ui.Driver.MoveTo(new(640, 360));
        _ui.Driver.Press();
        _ui.Driver.MoveTo(new(100, 100));
        _ui.Driver.Release();
        // Pressed elsewhere, released over it: no click either.
        _ui.Driver.MoveTo(new(100, 100));
        _ui.Driver.Press();
        _ui.Driver.MoveTo(new(640, 360));
        _ui.Driver.Release();
        Assert.Equal(1, clicks);
    }

    [Theory]
    [InlineData("button not interactable")]
    [InlineData("group not interactable")]
    [InlineData("button disabled")]
    public void A_button_that_cannot_be_used_ignores_clicks(string why)
    {
        int clicks = 0;
        var panel = Box("Panel", _ui.Canvas.transform, new(640, 360), new(400, 400));
        var button = Button("Button", panel, new(200, 200), new(200, 80), () => clicks++);
        switch (why)
        {
            case "button not interactable": button.interactable = false; break;
            case "group not interactable": panel.sceneObject.AddComponent<CanvasGroup>().interactable = false; break;
            case "button disabled": button.enabled = false; break;
        }
        _ui.Driver.Click(button);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Enter_and_exit_follow_the_pointer_across_nested_elements_also_while_held()
    {
        var outer = Panel("Outer", _ui.Canvas.transform, new(640, 360), new(400, 400));
        var inner = Panel("Inner", outer.transform, new(200, 200), new(100, 100));
        Record(outer);
        Record(inner);

        _ui.Driver.MoveTo(new(500, 360));   // over Outer only
        _ui.Driver.MoveTo(new(640, 360));   // into Inner, still inside Outer
        _ui.Driver.Press();
        _ui.Driver.MoveTo(new(500, 360));   // held, back out of Inner
        _ui.Driver.MoveTo(new(100, 100));   // out of both
        _ui.Driver.Release();

        Assert.Equal(["enter Outer", "enter Inner", "down Inner", "exit Inner", "exit Outer", "up Inner"], _events);
    }

    [Fact]
    public void A_drag_starts_past_the_threshold_and_takes_the_press_away_from_the_button_under_it()
    {
        int clicks = 0;
        var list = Panel("List", _ui.Canvas.transform, new(640, 360), new(400, 400));
        Record<DragRecorder>(list);
        var row = Button("Row", list.transform, new(200, 200), new(300, 200), () => clicks++);
        Record(row);

        _ui.Driver.MoveTo(new(640, 360));
        _ui.Driver.Press();
        _ui.Driver.MoveTo(new(640, 365));   // within the threshold: still a press
        Assert.DoesNotContain("begin-drag List", _events);
        _ui.Driver.MoveTo(new(640, 400));
        _ui.Driver.MoveTo(new(640, 420));
        _ui.Driver.Release();

        Assert.Equal(0, clicks);
        var afterPress = _events.SkipWhile(e => e != "down Row").ToList();
        Assert.Equal(["down Row", "begin-drag List", "up Row", "drag List", "drag List", "end-drag List"], afterPress);
    }

    [Fact]
    public void A_handler_on_a_parent_answers_for_its_children()
    {
        var card = Box("Card", _ui.Canvas.transform, new(640, 360), new(300, 300));
        Record(card);
        var picture = Panel("Picture", card, new(150, 150), new(100, 100));
        _ui.Driver.Click(picture);
        Assert.Contains("click Card", _events);
    }

    [Fact]
    public void A_pressed_button_shows_its_state_through_its_tint()
    {
        var button = Button("Button", _ui.Canvas.transform, new(640, 360), new(200, 80));
        var face = button.targetGraphic!;
        Assert.Equal(button.colors.normalColor, face.tintColor);
        _ui.Driver.MoveTo(new(640, 360));
        Assert.Equal(button.colors.highlightedColor, face.tintColor);
        _ui.Driver.Press();
        Assert.Equal(button.colors.pressedColor, face.tintColor);
        _ui.Driver.Release();
        button.interactable = false;
        Assert.Equal(button.colors.disabledColor, face.tintColor);
        // The tint never touches the colour itself, which fades and tweens own.
        Assert.Equal(Color.white, face.color);
    }
}
