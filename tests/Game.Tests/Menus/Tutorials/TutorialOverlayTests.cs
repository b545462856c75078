/*
 * Tests the generic tutorial overlay: its blocking of the screen beneath, the button copies placed
 * on it, its arrow, its text band and its dimming. The constructor lays out a front screen with
 * one real button, and Open puts an overlay above it and waits until the fade has finished. Mouse
 * clicks go through the UI driver by screen position, so what receives them depends on sibling
 * order. Destroyed objects are recognised by the engine's null comparison, which needs a frame to
 * pass after removal.
 */
using System.Numerics;
using Engine;
using Screen;
using Screen.Utility;
using static Screen.ScreenKit;

namespace Game.Tests.Menus.Tutorials;

[Collection("Engine")]
public sealed class TutorialOverlayTests : IDisposable
{
    private readonly HeadlessGame _game;
    private readonly JuicyButton _shopButton;
    private readonly UiTestDriver _mouse;

    public TutorialOverlayTests()
    {
        _game = MenuScenes.NewGame(out _);
        // A menu screen with a button in its upper-right quarter, as a walkthrough would find it.
        var screen = Stretched("Front", Display.Root);
        _shopButton = PillButton<JuicyButton>("ShopButton", screen, "shop", new Vector2(400f, 200f), new Vector2(200f, 80f),
            Palette.Sun, Palette.SunShade, out _, "Shop");
        _mouse = new UiTestDriver(_game.Host, MenuScenes.Frame);
        _game.Step();
    }

    public void Dispose() => _game.Dispose();

    private GenericTutorialScreen Open(string words = "Tap the shop!")
    {
        var overlay = Display.Add<GenericTutorialScreen>(-1);
        overlay.Init(words, overlay.transform.GetSiblingIndex(), true);
        // Waits out the fade-in, so tests start with the overlay at full alpha.
        _game.StepSeconds(0.4f);
        return overlay;
    }

    [Fact]
    public void The_overlay_blocks_the_real_button_and_its_copy_under_the_arrow_works()
    {
        int real = 0, copy = 0;
        // Two counters tell the real button's presses from those of its copy, as both occupy the
        // same spot on screen.
        _shopButton.OnRelease(() => real++);
        var overlay = Open();
        Assert.Equal(1f, overlay.CanvasGroup.alpha, 3);
        Assert.Equal(GenericTutorialScreen.TextBackgroundAlpha, overlay.textBackground!.color.a, 3);

        _mouse.Click(_shopButton);
        Assert.Equal(0, real);

        // Taken before the copy goes in: the copy claims the arrow's index n and pushes the arrow
        // to n + 1, which keeps the arrow drawn above the button it points at.
        int arrowAt = overlay.pointer!.transform.GetSiblingIndex();
        var placed = overlay.AddButtonUnderPointer(_shopButton.sceneObject, () => copy++);
        Assert.Equal(arrowAt, placed.transform.GetSiblingIndex());
        Assert.Equal(arrowAt + 1, overlay.pointer.transform.GetSiblingIndex());
        Assert.Equal(((RectTransform)_shopButton.transform).screenRect, ((RectTransform)placed.transform).screenRect);

        // The same click as before, aimed at the real button, now lands on the copy because their
        // screen rectangles are equal.
        _mouse.Click(_shopButton);
        Assert.Equal((0, 1), (real, copy));
    }

    [Fact]
    public void A_copy_at_sibling_index_zero_lies_above_the_arrow_and_only_direct_copies_can_be_removed()
    {
        var overlay = Open();
        // Index 0 is a special case: it places the copy last among the siblings, above the arrow,
        // and not at the bottom.
        var top = overlay.AddButton(_shopButton.sceneObject, 0, null);
        Assert.Equal(overlay.transform.childCount - 1, top.transform.GetSiblingIndex());
        Assert.True(top.transform.GetSiblingIndex() > overlay.pointer!.transform.GetSiblingIndex());

        // Removal is refused for the real button, which is outside the overlay, and for the
        // overlay's own text, which is inside it but is no copy.
        Assert.False(overlay.TryRemoveButton(_shopButton.sceneObject));
        Assert.False(overlay.TryRemoveButton(overlay.text!.sceneObject));
        Assert.True(overlay.TryRemoveButton(top));
        _game.Step();
        Assert.True(top == null);
        Assert.True(_shopButton != null);
        Assert.True(overlay.text != null);
        Assert.Same(overlay, Display.Get<GenericTutorialScreen>());
        Assert.Equal(1f, overlay.CanvasGroup.alpha, 3);
    }

    [Fact]
    public void Pointing_with_an_offset_turns_the_arrow_by_the_quarter_and_slides_its_tip()
    {
        var overlay = Open();
        // The offset is mostly horizontal, so the arrow takes a 90 degree turn. The offset goes to
        // the inner origin, while the pointer itself stays on the target.
        overlay.PointerPointTo(_shopButton.transform, new Vector2(-60f, 20f));
        _game.StepSeconds(0.4f);
        var pointer = overlay.pointer!;
        Assert.Equal(90f, pointer.Rotation, 2);
        Assert.Equal(new Vector2(-60f, 20f), pointer.origin!.anchoredPosition);
        Assert.Equal(Vector3.One, pointer.transform.localScale);
        var at = Screen.GameTutorial.ScreenPlacement.PositionOf(pointer.transform);
        var target = Screen.GameTutorial.ScreenPlacement.PositionOf(_shopButton.transform);
        Assert.True(Vector3.Distance(at, target) < 0.01f);

        overlay.PointerHide();
        _game.StepSeconds(0.4f);
        // Hiding shrinks the pointer to nothing and keeps the object, so it can still be read
        // here.
        Assert.Equal(Vector3.Zero, pointer.transform.localScale);
    }

    [Theory]
    [InlineData(100f, 100f, -90f)]
    [InlineData(640f, 360f, 90f)]
    [InlineData(100f, 600f, 180f)]
    [InlineData(1200f, 100f, 0f)]
    [InlineData(1200f, 700f, 90f)]
    public void The_arrow_points_at_a_button_from_the_middle_of_the_screen(float x, float y, float degrees)
    {
        var overlay = Open();
        var spot = Element("Spot", Display.Root, Vector2.Zero, Vector2.Zero, Center, new Vector2(x, y), new Vector2(10f, 10f));
        // The angle is compared as returned, with its sign: a spot at the lower left gives -90,
        // not 270.
        Assert.Equal(degrees, overlay.pointer!.OptimalRotationFor(spot));
        // An explicit angle overrides the computed one. 45 matches none of the rows, so it can
        // come only from this argument.
        overlay.PointerPointTo(spot, 45f);
        Assert.Equal(45f, overlay.pointer.Rotation, 2);
    }

    [Fact]
    public void A_newer_overlay_replaces_the_old_at_once_but_the_old_dimming_stays_until_faded()
    {
        var first = Open("First");
        var dimming = Display.Get<OverlayScreen>();
        Assert.NotNull(dimming);
        var second = Display.Add<GenericTutorialScreen>(-1);
        second.Init("Second", true);
        _game.Step();
        Assert.True(first == null);
        // The second overlay takes over the dimming object already on screen, although the first
        // overlay is gone after one frame.
        Assert.Same(dimming, Display.Get<OverlayScreen>());

        // Asks for the dimming to go too; the half second covers its fade.
        second.Destroy(withOverlay: true);
        _game.StepSeconds(0.5f);
        Assert.False(Display.Contains<GenericTutorialScreen>());
        Assert.False(Display.Contains<OverlayScreen>());
    }

    [Fact]
    public void Clearing_the_text_empties_it_and_fades_its_band()
    {
        var overlay = Open();
        Assert.Equal("Tap the shop!", overlay.text!.text!.text);
        overlay.ClearText();
        _game.StepSeconds(0.6f);
        Assert.Equal("", overlay.text.text.text);
        Assert.Equal(0f, overlay.textBackground!.color.a, 3);
    }
}
