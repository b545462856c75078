/*
 * Pins down Display, which builds screens from registered templates under one canvas, keeps track
 * of the live ones and reports their coming and going. ScreenScene gathers analytics events and
 * bus announcements in a single Log, so tests can compare their order across both. An object
 * removed by Display is gone only after the next step, which is why tests step before they check
 * for null; that comparison is true for a destroyed engine object even though the C# reference
 * remains. Later tests cover classes whose removed screens are hidden and handed out again.
 */
using Engine;
using Screen;
using Screen.Utility;

namespace Game.Tests.Foundation.Screens;

[Collection("Engine")]
public sealed class DisplayTests : IDisposable
{
    private readonly HeadlessGame _game = new(ScreenScene.Options);
    private readonly ScreenScene _screens;

    public DisplayTests() => _screens = new ScreenScene(_game);

    public void Dispose()
    {
        _screens.Dispose();
        _game.Dispose();
    }

    [Fact]
    public void Adding_builds_the_screen_on_top_of_the_canvas_registers_and_announces_it()
    {
        var first = Display.Add<PlainScreen>();
        var second = Display.Add<OtherScreen>();

        Assert.Same(Display.Root, first.transform.parent);
        // Without an index a new screen becomes the last child, which is the topmost one.
        Assert.Equal(1, second.transform.GetSiblingIndex());
        Assert.Same(first, Display.Get<PlainScreen>());
        Assert.True(Display.TryGet<OtherScreen>(out var found) && found == second);
        Assert.True(Display.Contains<PlainScreen>());
        Assert.Equal([first, second], Display.GetAll());
        // For each add the analytics event comes first and the bus announcement second.
        Assert.Equal(
            ["Screen:Add:PlainScreen", $"added {ScreenScene.Describe(first)}", "Screen:Add:OtherScreen", $"added {ScreenScene.Describe(second)}"],
            _screens.Log);
        // Every screen gets its canvas group and timer when it is made.
        Assert.NotNull(first.GetComponent<CanvasGroup>());
        Assert.NotNull(first.GetComponent<TimeDelta>());
    }

    [Fact]
    public void An_index_puts_the_new_screen_at_that_place_among_the_canvas_children()
    {
        var a = Display.Add<PlainScreen>();
        var b = Display.Add<OtherScreen>();
        // Index 0 puts the overlay before the screens already there, so it lies beneath them and
        // each of them moves up one place.
        var overlay = Display.Add<OverlayScreen>(0);
        Assert.Equal([overlay.transform, a.transform, b.transform], Display.Root.Children);
    }

    [Fact]
    public void Adding_a_screen_of_a_live_class_reports_the_old_one_after_making_the_new_one_and_before_announcing_it()
    {
        var old = Display.Add<PlainScreen>();
        _screens.Log.Clear();
        // No child count can be -1, so this value would show that the handler never ran.
        int screensWhenRemoved = -1;
        using var bus = new Derud.Subscriber();
        bus.Subscribe<BaseScreen>(Derud.Topics.ScreenRemoved, _ => screensWhenRemoved = Display.Root.childCount);

        var replacement = Display.Add<PlainScreen>();

        Assert.Equal(
            ["Screen:Remove:PlainScreen", "Screen:Time:PlainScreen", $"removed {ScreenScene.Describe(old)}",
             "Screen:Add:PlainScreen", $"added {ScreenScene.Describe(replacement)}"],
            _screens.Log);
        // Two children are the old screen and its replacement: the new one is already built when
        // the removal is announced, and the old one is not destroyed until the step below.
        Assert.Equal(2, screensWhenRemoved);
        Assert.Same(replacement, Display.Get<PlainScreen>());
        _game.Step();
        Assert.True(old == null);
        Assert.Single(Display.Root.Children);
    }

    [Fact]
    public void Removing_reports_the_time_on_screen_and_destroys_it()
    {
        var screen = Display.Add<PlainScreen>();
        _game.StepSeconds(2.5f);
        Display.Remove<PlainScreen>();

        Assert.Equal("Screen:Time:PlainScreen", _screens.Analytics.Design[^1].name);
        // The time event carries the seconds on screen as its value, compared here to two
        // decimals.
        Assert.Equal(2.5f, _screens.Analytics.Design[^1].value!.Value, 2);
        Assert.Null(Display.Get<PlainScreen>());
        Assert.False(Display.Contains<PlainScreen>());
        _game.Step();
        Assert.True(screen == null);

        // A second removal of the same screen does nothing more.
        int lines = _screens.Log.Count;
        // The engine object is destroyed by now, but the C# reference can still be passed; Remove
        // finds it unregistered and reports nothing.
        Display.Remove(screen!);
        Assert.Equal(lines, _screens.Log.Count);
    }

    [Theory]
    [InlineData(typeof(OverlayScreen))]
    [InlineData(typeof(GameEffectsScreen))]
    public void The_overlay_and_the_effects_layer_are_not_tracked_but_still_announced(Type type)
    {
        // The type argument of Add must be known at compile time, so the test data can only pick a
        // branch; the cast gives both branches a common type.
        var screen = type == typeof(OverlayScreen) ? (BaseScreen)Display.Add<OverlayScreen>() : Display.Add<GameEffectsScreen>();
        Display.Remove(screen);
        // The Screen:Add, Screen:Remove and Screen:Time events are missing here, which leaves only
        // the two bus announcements.
        Assert.Equal([$"added {ScreenScene.Describe(screen)}", $"removed {ScreenScene.Describe(screen)}"], _screens.Log);
    }

    [Fact]
    public void Removing_a_screen_whose_object_is_gone_still_unregisters_and_announces_it()
    {
        var screen = Display.Add<PlainScreen>();
        // Destroys the object without going through Display, so its entry stays registered until
        // Remove is called.
        EngineObject.DestroyImmediate(screen.sceneObject);
        _screens.Log.Clear();

        Display.Remove(screen);
        // Analytics gets nothing for a screen whose object is already gone; subscribers still hear
        // of it, so they can drop what they hold for it.
        Assert.Equal([$"removed {ScreenScene.Describe(screen)}"], _screens.Log);
        Assert.False(Display.Contains<PlainScreen>());
    }

    [Fact]
    public void Asking_for_screens_that_are_not_up_finds_nothing()
    {
        Assert.Null(Display.Get<PlainScreen>());
        Assert.False(Display.TryGet<PlainScreen>(out _));
        Display.Remove<PlainScreen>();
        Assert.Empty(_screens.Log);
    }

    [Fact]
    public void A_screen_without_a_template_is_a_fault()
    {
        // The template is looked up under the path prefix plus the class name. The failure comes
        // before anything is placed on the canvas, so no half-built screen is left behind.
        var e = Assert.Throws<InvalidOperationException>(() => Display.Add<TemplatelessScreen>());
        Assert.Contains("Screens/TemplatelessScreen", e.Message);
        Assert.Empty(Display.Root.Children);
    }

    [Fact]
    public void Screens_outlive_scene_loads_until_removed()
    {
        SceneManager.Register("ParkA", _ => new SceneObject("treeA"));
        SceneManager.Register("ParkB", _ => new SceneObject("treeB"));
        SceneManager.LoadScene("ParkA");
        _game.Step();
        var a = Display.Add<PlainScreen>();
        var b = Display.Add<OtherScreen>();
        SceneManager.LoadScene("ParkB");
        _game.StepFrames(2);
        Assert.True(a != null && b != null);

        // Removes the screens but leaves the canvas standing for later adds.
        Display.RemoveAll();
        _game.Step();
        Assert.Empty(Display.GetAll());
        Assert.True(a == null && b == null);
        Assert.True(Display.Canvas != null);
    }

    [Theory]
    [InlineData("by its class")]
    [InlineData("itself")]
    [InlineData("with all screens")]
    public void A_removed_screen_of_a_class_that_may_be_kept_is_hidden_and_comes_back_as_a_new_one_with_the_next_add(string how)
    {
        Resources.RegisterTemplate(Display.Path + nameof(KeepableScreen), () => ScreenKit.ScreenRoot<KeepableScreen>(nameof(KeepableScreen)).sceneObject);
        var first = Display.Add<KeepableScreen>();
        var plain = Display.Add<PlainScreen>();
        // Leaves traces of use that the return must wipe: a changed mark, a canvas group switched
        // off by HideAll and two seconds on the timer. Without them the checks at the end would
        // pass on a screen that was never reset.
        first.mark = "used";
        Display.HideAll();
        _game.StepSeconds(2f);
        _screens.Log.Clear();

        if (how == "by its class") Display.Remove<KeepableScreen>();
        else if (how == "itself") Display.Remove(first);
        else Display.RemoveAll();
        _game.Step();

        Assert.Contains($"removed {ScreenScene.Describe(first)}", _screens.Log);
        // Unlike a screen of another class, the object survives the step; it is only inactive and
        // no longer registered.
        Assert.True(first != null);
        Assert.False(first.sceneObject.activeSelf);
        Assert.Null(Display.Get<KeepableScreen>());
        Assert.DoesNotContain(first, Display.GetAll());
        Assert.Equal(1, first.kept);
        // A late second removal of the kept screen does nothing.
        int lines = _screens.Log.Count;
        Display.Remove(first);
        Assert.Equal(lines, _screens.Log.Count);

        // RemoveAll destroyed the plain screen too, so a new one takes its place for the check of
        // the active children below.
        if (how == "with all screens") plain = Display.Add<PlainScreen>();
        var again = Display.Add<KeepableScreen>();
        Assert.Same(first, again);
        // A wake count of 1 shows that the object was reused and not built again, while the mark
        // is back at its starting value.
        Assert.Equal(("new", 1, true), (again.mark, again.wakes, again.sceneObject.activeSelf));
        Assert.Equal($"added {ScreenScene.Describe(again)}", _screens.Log[^1]);
        Assert.Same(again, Display.Get<KeepableScreen>());
        Assert.Equal([plain.transform, again.transform], Display.Root.Children.Where(c => c.sceneObject.activeSelf));
        // The screen was added before the plain one at first, but it returns as the last child, on
        // top like any new screen.
        Assert.Equal(Display.Root.childCount - 1, again.transform.GetSiblingIndex());
        Assert.True(again.CanvasGroup is { alpha: 1f, interactable: true, blocksRaycasts: true });
        Assert.True(again.TimeDelta!.Delta < TimeSpan.FromSeconds(0.5));
    }

    [Fact]
    public void Screens_made_ready_wait_hidden_for_the_adds_to_come_two_at_most_and_one_replacing_another_takes_the_other()
    {
        Resources.RegisterTemplate(Display.Path + nameof(KeepableScreen), () => ScreenKit.ScreenRoot<KeepableScreen>(nameof(KeepableScreen)).sceneObject);
        Display.MakeReady<KeepableScreen>(2);
        // The limit covers the class as a whole: asking for 2 and then 5 leaves KeptPerClass
        // screens, not 7.
        Display.MakeReady<KeepableScreen>(5);
        var ready = Display.Root.Children.Select(c => c.GetComponent<KeepableScreen>()!).ToList();
        Assert.Equal(Display.KeptPerClass, ready.Count);
        // Each was built and put away once, and so far without any log line or registration.
        Assert.All(ready, r => Assert.Equal((1, 1, false), (r.wakes, r.kept, r.sceneObject.activeSelf)));
        Assert.Empty(_screens.Log);
        Assert.Empty(Display.GetAll());

        // The first, and the second replacing it while it is up, are the ready ones; a third is the first again.
        var first = Display.Add<KeepableScreen>();
        var second = Display.Add<KeepableScreen>();
        // Adding the second put the first away, so the third add replaces the second and gets the
        // first back. Two objects are enough however often the class replaces itself.
        var third = Display.Add<KeepableScreen>();
        // Compared as sets because the order in which ready screens are handed out is not
        // promised.
        Assert.Equal(ready.ToHashSet(), new HashSet<KeepableScreen> { first, second });
        Assert.Same(first, third);
        Assert.All(ready, r => Assert.Equal(1, r.wakes));
        Assert.Equal(Display.KeptPerClass, Display.Root.childCount);

        // Those that went with their canvas are not kept any more: the next is built under the new one.
        EngineObject.DestroyImmediate(Display.Canvas.sceneObject);
        var again = Display.Add<KeepableScreen>();
        Assert.DoesNotContain(again, ready);
        Assert.Same(Display.Root, again.transform.parent);
    }

    [Fact]
    public void Hiding_and_showing_all_screens_switches_their_groups()
    {
        var a = Display.Add<PlainScreen>();
        var b = Display.Add<OtherScreen>();
        Display.HideAll();
        foreach (var g in new[] { a.CanvasGroup, b.CanvasGroup })
            Assert.True(g is { alpha: 0f, interactable: false, blocksRaycasts: false });
        Display.ShowAll();
        foreach (var g in new[] { a.CanvasGroup, b.CanvasGroup })
            Assert.True(g is { alpha: 1f, interactable: true, blocksRaycasts: true });
    }

    [Fact]
    public void Buttons_are_found_by_their_ids_inactive_ones_included()
    {
        // Replaces the template the other tests use for this class, so it must be registered
        // before the Add below.
        Resources.RegisterTemplate(Display.Path + nameof(PlainScreen), () =>
        {
            var screen = ScreenKit.ScreenRoot<PlainScreen>(nameof(PlainScreen));
            ScreenKit.PillButton<JuicyButton>("Play", screen.transform, "play", new(0, 0), new(200, 80), Palette.Grass, Palette.GrassShade, out _);
            var shop = ScreenKit.PillButton<JuicyButton>("Shop", screen.transform, "shop", new(0, 100), new(200, 80), Palette.Sky, Palette.SkyShade, out _);
            shop.sceneObject.SetActive(false);
            // An empty id keeps a button out of the lookup, so this one is missing from the
            // expected keys.
            ScreenKit.PillButton<JuicyButton>("Decor", screen.transform, "", new(0, 200), new(200, 80), Palette.Sun, Palette.SunShade, out _);
            return screen.sceneObject;
        });
        var added = Display.Add<PlainScreen>();
        Assert.Equal(["play", "shop"], added.Buttons.Keys.Order());
        Assert.Equal("Shop", added.Buttons["shop"].sceneObject.name);
    }

    [Fact]
    public void Two_buttons_with_one_id_are_a_fault_of_the_template()
    {
        Resources.RegisterTemplate(Display.Path + nameof(OtherScreen), () =>
        {
            var screen = ScreenKit.ScreenRoot<OtherScreen>(nameof(OtherScreen));
            ScreenKit.PillButton<JuicyButton>("A", screen.transform, "go", new(0, 0), new(200, 80), Palette.Grass, Palette.GrassShade, out _);
            ScreenKit.PillButton<JuicyButton>("B", screen.transform, "go", new(0, 100), new(200, 80), Palette.Grass, Palette.GrassShade, out _);
            return screen.sceneObject;
        });
        // Adding succeeds even with the clash; the ids are gathered, and the duplicate found, only
        // when Buttons is read.
        var added = Display.Add<OtherScreen>();
        Assert.Throws<InvalidOperationException>(() => added.Buttons);
    }
}
