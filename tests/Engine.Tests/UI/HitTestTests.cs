/*
 * Checks which UI element a screen point hits, given draw order, canvas sorting, switched-off
 * elements, canvas groups, masks and canvas scale. Each test lays out named boxes through the
 * shared fixture, casts at chosen points, and compares the name of the object hit. No frame is
 * stepped between a change and the next cast, so changes must show up at once. A child's position
 * is measured from its parent's corner, not its centre.
 */
using System.Numerics;
using Engine;
using static Engine.Tests.UI.UiFixture;

namespace Engine.Tests.UI;

[Collection("Engine")]
public sealed class HitTestTests : IDisposable
{
    private readonly UiFixture _ui = new();
    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Gives null when the point hits nothing.
    /// </summary>
    private static string? HitAt(float x, float y) => UIRaycaster.Raycast(new Vector2(x, y)).sceneObject?.name;

    [Fact]
    public void The_top_most_element_is_hit_later_siblings_and_children_over_earlier_ones()
    {
        var root = _ui.Canvas.transform;
        var back = Panel("Back", root, new(300, 300), new(200, 200));
        Panel("Front", root, new(350, 300), new(200, 200));
        Panel("Child", back.transform, new(10, 100), new(40, 40));

        // Back spans x 200 to 400, Front 250 to 450 and Child 190 to 230, so 240 lies on Back
        // alone and 195 on Child alone.
        Assert.Equal("Front", HitAt(400, 300));
        Assert.Equal("Back", HitAt(240, 300));
        // The child lies over its parent's left edge: it is above its parent, and outside it too.
        Assert.Equal("Child", HitAt(215, 300));
        Assert.Equal("Child", HitAt(195, 300));
        Assert.Null(HitAt(600, 600));
    }

    [Fact]
    public void Root_canvases_are_hit_from_the_highest_sorting_order_down()
    {
        var top = MakeCanvas("Top", 5);
        Panel("Low", _ui.Canvas.transform, new(640, 360), new(100, 100));
        Panel("High", top.transform, new(640, 360), new(100, 100));
        Assert.Equal("High", HitAt(640, 360));

        // Changing the order on a live canvas must reverse the result, although neither panel has
        // moved.
        top.sortingOrder = -5;
        Assert.Equal("Low", HitAt(640, 360));
    }

    [Theory]
    [InlineData("raycast target off")]
    [InlineData("graphic disabled")]
    [InlineData("object inactive")]
    [InlineData("group lets the pointer through")]
    [InlineData("parent group lets the pointer through")]
    public void What_does_not_catch_the_pointer_lets_it_through_to_what_lies_beneath(string why)
    {
        var root = _ui.Canvas.transform;
        Panel("Beneath", root, new(640, 360), new(300, 300));
        var holder = Box("Holder", root, new(640, 360), new(300, 300));
        var top = Panel("Top", holder, new(150, 150), new(100, 100));
        // Shows that Top catches the pointer to begin with; otherwise the later hit on Beneath
        // would prove nothing.
        Assert.Equal("Top", HitAt(640, 360));

        switch (why)
        {
            case "raycast target off": top.raycastTarget = false; break;
            case "graphic disabled": top.enabled = false; break;
            case "object inactive": top.sceneObject.SetActive(false); break;
            case "group lets the pointer through": top.sceneObject.AddComponent<CanvasGroup>().blocksRaycasts = false; break;
            case "parent group lets the pointer through": holder.sceneObject.AddComponent<CanvasGroup>().blocksRaycasts = false; break;
        }
        Assert.Equal("Beneath", HitAt(640, 360));
    }

    [Theory]
    [InlineData("raycast target")]
    [InlineData("graphic")]
    [InlineData("object")]
    [InlineData("parent")]
    [InlineData("moved under a holder that had no targets")]
    [InlineData("added to the element later")]
    public void What_is_switched_back_on_catches_the_pointer_again(string what)
    {
        var root = _ui.Canvas.transform;
        Panel("Beneath", root, new(640, 360), new(300, 300));
        // Elsewhere on the canvas, holders with nothing to hit.
        var empty = Box("Empty", root, new(100, 100), new(50, 50));
        var holder = Box("Holder", root, new(640, 360), new(300, 300));
        var top = Panel("Top", holder, new(150, 150), new(100, 100));
        Assert.Equal("Top", HitAt(640, 360));

        switch (what)
        {
            case "raycast target": top.raycastTarget = false; break;
            case "graphic": top.enabled = false; break;
            case "object": top.sceneObject.SetActive(false); break;
            case "parent": holder.sceneObject.SetActive(false); break;
            // Empty is a 50 by 50 box around (100, 100), so Top keeps its local place but now lies
            // around (225, 225), away from the tested point.
            case "moved under a holder that had no targets": top.transform.SetParent(empty, false); break;
            // Destroys the graphic alone. Its object stays under Holder and gets a new image
            // below.
            case "added to the element later": EngineObject.DestroyImmediate(top); break;
        }
        Assert.Equal("Beneath", HitAt(640, 360));

        switch (what)
        {
            case "raycast target": top.raycastTarget = true; break;
            case "graphic": top.enabled = true; break;
            case "object": top.sceneObject.SetActive(true); break;
            case "parent": holder.sceneObject.SetActive(true); break;
            // Moves and resizes Empty to where Holder is, which brings Top back under the tested
            // point without changing its parent again.
            case "moved under a holder that had no targets": empty.Set(Vector2.Zero, Vector2.Zero, new(0.5f, 0.5f), new(640, 360), new(300, 300)); break;
            // The new image sits on the same object, so the hit still reports the name Top.
            case "added to the element later": holder.GetChild(0).sceneObject.AddComponent<Image>(); break;
        }
        Assert.Equal("Top", HitAt(640, 360));
    }

    [Fact]
    public void An_invisible_or_not_interactable_group_still_catches_the_pointer()
    {
        var root = _ui.Canvas.transform;
        Panel("Beneath", root, new(640, 360), new(300, 300));
        var top = Panel("Top", root, new(640, 360), new(100, 100));
        var group = top.sceneObject.AddComponent<CanvasGroup>();
        // Neither alpha nor interactable decides whether a group catches the pointer;
        // blocksRaycasts does, as the tests above show.
        group.alpha = 0f;
        group.interactable = false;
        Assert.Equal("Top", HitAt(640, 360));
    }

    [Fact]
    public void A_mask_clips_its_children_for_hit_testing()
    {
        var root = _ui.Canvas.transform;
        Panel("Beneath", root, new(640, 360), new(600, 600));
        var window = Panel("Window", root, new(640, 360), new(200, 200));
        // Keeps Window from answering for itself, so a hit inside it can only be Strip or Beneath.
        // Its mask still clips.
        window.raycastTarget = false;
        window.sceneObject.AddComponent<Mask>();
        // A long strip inside the window, sticking out left and right of it.
        Panel("Strip", window.transform, new(100, 100), new(500, 40));

        Assert.Equal("Strip", HitAt(640, 360));
        // Strip spans x 390 to 890 and the window 540 to 740, so 800 lies on the strip but is
        // clipped. With the mask off, the same point hits the strip.
        Assert.Equal("Beneath", HitAt(800, 360)); // on the strip, but outside the window
        window.sceneObject.GetComponent<Mask>()!.enabled = false;
        Assert.Equal("Strip", HitAt(800, 360));
    }

    [Fact]
    public void Hit_testing_follows_the_canvas_scale_to_the_window()
    {
        Engine.Screen.width = 2560;
        Engine.Screen.height = 1440;
        Panel("Corner", _ui.Canvas.transform, new(100, 100), new(100, 100));
        // At two pixels to a canvas unit, the panel's 50 to 150 becomes 100 to 300 on screen. 180
        // is then inside, though it would miss the unscaled panel, and 320 is outside.
        Assert.Equal("Corner", HitAt(180, 180));
        Assert.Null(HitAt(320, 320));
    }
}
