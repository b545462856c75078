/*
 * Checks the pointers and popups of the tutorial overlay: how they turn, where they settle and
 * what they leave behind when they go. The constructor opens the overlay on a menu game and steps
 * one frame; each test then makes its markers from that overlay's templates. Movement and removal
 * take time, so the tests step the clock before they read positions or counts.
 */
using System.Numerics;
using Engine;
using Game.Tests.Menus;
using Screen;
using Screen.GameTutorial;
using static Screen.ScreenKit;

namespace Game.Tests.RoundUi.Tutorial;

/// <summary>The tutorial round's markers, made from the templates of its overlay as the guide makes them.</summary>
[Collection("Engine")]
public sealed class PointerTests : IDisposable
{
    private readonly HeadlessGame _game;
    private readonly GameTutorialScreen _screen;

    public PointerTests()
    {
        _game = MenuScenes.NewGame(out _);
        _screen = Display.Add<GameTutorialScreen>();
        _game.Step();
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The halves meet at 0.5, which counts as right and as upper: (0.5, 0.5) gives 90, while 0.49
    /// across gives 180 and 0.49 up gives 0.
    /// </summary>
    [Theory]
    [InlineData(0.75f, 0.75f, 90f)]
    [InlineData(0.75f, 0.25f, 0f)]
    [InlineData(0.25f, 0.75f, 180f)]
    [InlineData(0.25f, 0.25f, -90f)]
    [InlineData(0.5f, 0.5f, 90f)]
    [InlineData(0.49f, 0.5f, 180f)]
    [InlineData(0.5f, 0.49f, 0f)]
    public void The_best_turn_for_a_button_comes_from_its_quarter_of_the_screen(float x, float y, float degrees)
    {
        var button = Element("Button", Display.Root, Vector2.Zero, Vector2.Zero, Center, Vector2.Zero, new Vector2(40f, 40f));
        // The fractions are scaled by the current screen size, so the cases hold at whatever
        // resolution the headless game uses.
        ScreenPlacement.PlaceAt(button, new Vector3(x * Engine.Screen.width, y * Engine.Screen.height, 0f));
        _game.Step();

        Assert.Equal(degrees, _screen.MakePointer().OptimalRotationFor(button));
    }

    [Fact]
    public void Pointing_at_a_button_sounds_both_pointer_sounds_and_keeps_the_given_turn()
    {
        var button = Centered("Button", Display.Root, new Vector2(-300f, -200f), new Vector2(80f, 80f));
        var pointer = _screen.MakePointer();

        pointer.PointTo(button, -90f);
        Assert.NotNull(Audio.Speaker.FindPlayingSource("pointer"));
        Assert.NotNull(Audio.Speaker.FindPlayingSource("pointer_move"));
        _game.StepSeconds(1f);

        // A turn of -90 may be read back as -90 or as 270; adding 360 and taking the remainder
        // makes both 270.
        Assert.Equal(270f, (pointer.Rotation + 360f) % 360f, 2);
        var at = ScreenPlacement.PositionOf(pointer.transform);
        var target = ScreenPlacement.PositionOf(button);
        Assert.True(Vector3.Distance(at, target) < 1f, $"the pointer is at {at}, the button at {target}");
    }

    [Fact]
    public void World_pointers_leave_no_target_behind_however_often_they_move()
    {
        // Each pointer is placed twice, yet 20 pointers must own 20 targets and not 40, so a move
        // has to reuse or replace the earlier target. Even ones then leave by time and odd ones by
        // a condition that is already true, which covers both ways out.
        for (int i = 0; i < 20; i++)
        {
            var pointer = _screen.MakePointer();
            pointer.SetWorldSpace(new Vector3(i, 0f, 2f), Floater.Direction.Down);
            pointer.SetWorldSpace(new Vector3(i, 0f, -2f), Floater.Direction.Down);
            if (i % 2 == 0) pointer.DestroyAfter(0.1f);
            else pointer.SetCondition(() => true);
        }
        Assert.Equal(20, Targets());
        _game.StepSeconds(0.5f);

        Assert.Equal(0, Targets());
        // The edge arrows go with their pointers; only the template's stays.
        Assert.Single(_screen.GetComponentsInChildren<OffScreenIndicator>(true));
    }

    [Theory]
    [InlineData(Floater.Direction.Down, 0f)]
    [InlineData(Floater.Direction.Right, 90f)]
    [InlineData(Floater.Direction.Up, 180f)]
    [InlineData(Floater.Direction.Left, 270f)]
    public void A_popup_turns_its_tail_to_the_point_and_keeps_its_words_upright_on_the_far_side(Floater.Direction dir, float degrees)
    {
        // The point lies well inside the screen, which leaves room for a bubble on whichever side
        // the direction asks for.
        var point = new Vector3(640f, 360f, 0f);
        var popup = _screen.MakePopup();
        popup.SetText("Pee on a tree!");
        popup.SetScreenSpace(point, dir);
        _game.StepSeconds(1f);

        Assert.Equal(degrees, popup.Rotation, 2);
        // The popup itself turns by up to 270 degrees, so the text must be turned back by the same
        // amount to stay readable.
        Assert.Equal(0f, QuaternionX.ToEuler(popup.text!.transform.rotation).Z, 2);
        var r = popup.bubble!.screenRect;
        // Y grows upwards, so a tail pointing down needs the bubble's lower edge above the point,
        // and a tail pointing right needs its right edge to the left of the point.
        bool beyond = dir switch
        {
            Floater.Direction.Down => r.Y > point.Y,
            Floater.Direction.Up => r.Y + r.Height < point.Y,
            Floater.Direction.Right => r.X + r.Width < point.X,
            _ => r.X > point.X,
        };
        Assert.True(beyond, $"the bubble {r} covers the point {point} it shows");
    }

    [Fact]
    public void A_popup_leaves_the_overlays_list_when_it_goes()
    {
        var staying = _screen.MakePopup();
        var going = _screen.MakePopup();
        // Only one of the two popups is timed to go, so the check can tell the removal of that one
        // from a list that was simply emptied.
        going.DestroyAfter(0.2f);
        Assert.Equal(2, _screen.PopupCount());

        _game.StepSeconds(0.5f);

        Assert.Equal(1, _screen.PopupCount());
        Assert.Same(staying, _screen.popups[0]);
    }

    /// <summary>
    /// Targets are root objects of a scene and not children of the overlay, so they are counted by
    /// name over the loaded scenes.
    /// </summary>
    private static int Targets()
    {
        int count = 0;
        for (int i = 0; i < SceneManager.sceneCount; i++)
            count += SceneManager.GetSceneAt(i).GetRootGameObjects().Count(o => o.name == Pointer.TargetName);
        return count;
    }
}
