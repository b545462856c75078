/*
 * Checks which elements receive pointer events, and in what order, as a simulated pointer moves,
 * presses, drags and rests. Recorder components append each event with their object's name to the
 * shared list, and tests compare that list or count button clicks. Positions are given inside the
 * parent, so (200, 200) in a 400 x 400 panel centred on (640, 360) is again (640, 360). The last
 * two theories change the scene under a pointer that stays still, which shows that the element
 * under it is found anew without any movement.
 */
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
        /// <summary>
        /// Has to be set before the first event arrives, since Note uses it without a null check;
        /// Record does so as it adds the component.
        /// </summary>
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
            // The group sits on the panel, not on the button: being unusable has to reach the
            // button from its parent.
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
        // Outer covers 440..840 by 160..560 and Inner 590..690 by 310..410, so x = 500 is over
        // Outer alone.
        var inner = Panel("Inner", outer.transform, new(200, 200), new(100, 100));
        Record(outer);
        Record(inner);

        _ui.Driver.MoveTo(new(500, 360));   // over Outer only
        _ui.Driver.MoveTo(new(640, 360));   // into Inner, still inside Outer
        _ui.Driver.Press();
        _ui.Driver.MoveTo(new(500, 360));   // held, back out of Inner
        _ui.Driver.MoveTo(new(100, 100));   // out of both
        _ui.Driver.Release();

        // Going into Inner gives no exit from Outer, because a child counts as inside its parent.
        // The release goes to the pressed element even though the pointer has left it, but without
        // a click.
        Assert.Equal(["enter Outer", "enter Inner", "down Inner", "exit Inner", "exit Outer", "up Inner"], _events);
    }

    [Fact]
    public void A_drag_starts_past_the_threshold_and_takes_the_press_away_from_the_button_under_it()
    {
        int clicks = 0;
        var list = Panel("List", _ui.Canvas.transform, new(640, 360), new(400, 400));
        Record<DragRecorder>(list);
        var row = Button("Row", list.transform, new(200, 200), new(300, 200), () => clicks++);
        // The row gets the plain Recorder, which handles no drag events, so the drag has to pass
        // up to the list.
        Record(row);

        _ui.Driver.MoveTo(new(640, 360));
        _ui.Driver.Press();
        _ui.Driver.MoveTo(new(640, 365));   // within the threshold: still a press
        Assert.DoesNotContain("begin-drag List", _events);
        // Now 40 units from the press, where the move before was only 5.
        _ui.Driver.MoveTo(new(640, 400));
        _ui.Driver.MoveTo(new(640, 420));
        _ui.Driver.Release();

        Assert.Equal(0, clicks);
        var afterPress = _events.SkipWhile(e => e != "down Row").ToList();
        // The row gets its "up" when the drag begins, before the first "drag", and nothing at the
        // real release; that is why no click follows. The move that crosses the threshold gives a
        // "drag" as well, so two moves make two. Hover events from before the press are skipped.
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
        // Read with no frame run since the change: the tint has to follow interactable at once.
        Assert.Equal(button.colors.disabledColor, face.tintColor);
        // The tint never touches the colour itself, which fades and tweens own.
        Assert.Equal(Color.white, face.color);
    }

    /// <summary>
    /// Each name selects cases in the switches of the test below. A name without a case there would
    /// put Top in plain view from the start and fail at the first assertion.
    /// </summary>
    public static TheoryData<string> Arrivals() =>
        ["added", "moved", "parent moved", "filled holder moved", "shown", "graphic enabled", "raycast target on", "group blocks again", "brought to front", "canvas raised"];

    /// <summary>The pointer rests over one element while another comes over it: the hit test must see the change.</summary>
    [Theory]
    [MemberData(nameof(Arrivals))]
    public void An_element_that_comes_under_a_resting_pointer_gets_its_hover_and_click(string change)
    {
        var root = _ui.Canvas.transform;
        var at = new Vector2(640, 360);
        Record(Panel("Beneath", root, at, new(300, 300)));
        Image? top = null;
        RectTransform? holder = null;
        Canvas? upper = null;
        // Builds the scene before the change. The cases that only switch something off share the
        // default, which puts Top over the pointer; the next switch then takes it out of reach.
        switch (change)
        {
            case "added": break;
            case "moved": top = Top(root, new(100, 100)); break;
            case "parent moved":
                holder = Box("Holder", root, new(100, 100), new(100, 100));
                top = Top(holder, new(50, 50));
                break;
            case "filled holder moved": holder = Box("Holder", root, new(100, 100), new(100, 100)); break;
            case "canvas raised":
                // Order -1 draws this canvas below the fixture's, so Top is covered by Beneath
                // until the order is raised to 1.
                upper = MakeCanvas("Upper", -1);
                top = Top(upper.transform, at);
                break;
            default: top = Top(root, at); break;
        }
        switch (change)
        {
            case "shown": top!.sceneObject.SetActive(false); break;
            case "graphic enabled": top!.enabled = false; break;
            case "raycast target on": top!.raycastTarget = false; break;
            case "group blocks again": top!.sceneObject.AddComponent<CanvasGroup>().blocksRaycasts = false; break;
            case "brought to front": top!.transform.SetAsFirstSibling(); break;
        }
        _ui.Driver.MoveTo(at);
        // Lets frames pass without movement, so that the change below meets a pointer already at
        // rest.
        _ui.Driver.Wait(3);
        Assert.Equal(["enter Beneath"], _events);

        switch (change)
        {
            case "added": Top(root, at); break;
            case "moved": top!.rectTransform.anchoredPosition = at; break;
            case "parent moved": holder!.anchoredPosition = at; break;
            case "filled holder moved":
                // The holder had nothing to hit when the pointer came to rest; it gets something, then moves over.
                Top(holder!, new(50, 50));
                // Top is seen at its place away from the pointer first, so the move of the holder
                // is a change of its own.
                _ui.Driver.Wait(2);
                holder!.anchoredPosition = at;
                break;
            case "shown": top!.sceneObject.SetActive(true); break;
            case "graphic enabled": top!.enabled = true; break;
            case "raycast target on": top!.raycastTarget = true; break;
            case "group blocks again": top!.GetComponent<CanvasGroup>()!.blocksRaycasts = true; break;
            case "brought to front": top!.transform.SetAsLastSibling(); break;
            case "canvas raised": upper!.sortingOrder = 1; break;
        }
        _ui.Driver.Wait();
        _ui.Driver.Press();
        _ui.Driver.Release();

        // Beneath is left before Top is entered, and the press, release and click all go to Top
        // although the pointer never moved.
        Assert.Equal(["enter Beneath", "exit Beneath", "enter Top", "down Top", "up Top", "click Top"], _events);
    }

    [Theory]
    [InlineData("destroyed")]
    [InlineData("hidden")]
    [InlineData("moved away")]
    [InlineData("graphic disabled")]
    [InlineData("raycast target off")]
    [InlineData("sent behind")]
    public void When_the_element_under_a_resting_pointer_goes_the_click_reaches_what_lies_beneath(string change)
    {
        var root = _ui.Canvas.transform;
        var at = new Vector2(640, 360);
        Record(Panel("Beneath", root, at, new(300, 300)));
        var top = Top(root, at);
        _ui.Driver.MoveTo(at);
        _ui.Driver.Wait(3);

        switch (change)
        {
            case "destroyed": EngineObject.Destroy(top.sceneObject); break;
            case "hidden": top.sceneObject.SetActive(false); break;
            case "moved away": top.rectTransform.anchoredPosition = new(100, 100); break;
            case "graphic disabled": top.enabled = false; break;
            case "raycast target off": top.raycastTarget = false; break;
            case "sent behind": top.transform.SetAsFirstSibling(); break;
        }
        // A destroy takes effect at the end of its frame: the frame after it is the first without the element.
        _ui.Driver.Wait(2);
        _ui.Driver.Press();
        _ui.Driver.Release();

        // Top covers Beneath at first, so Beneath is entered only after the change. Other events
        // are filtered out because what Top receives is not what this test is about.
        Assert.Equal(["enter Beneath", "down Beneath", "up Beneath", "click Beneath"], _events.Where(e => e.EndsWith(" Beneath")));
        if (change != "moved away") return;
        // Where it went, it is hit again.
        _ui.Driver.Click(top);
        Assert.Equal("click Top", _events[^1]);
    }

    /// <summary>
    /// The name given here is what the log shows. In a 100 x 100 holder, (50, 50) centres it.
    /// </summary>
    private Image Top(Transform parent, Vector2 at)
    {
        var top = Panel("Top", parent, at, new(100, 100));
        Record(top);
        return top;
    }
}
