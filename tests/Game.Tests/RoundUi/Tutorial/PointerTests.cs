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

        Assert.Equal(270f, (pointer.Rotation + 360f) % 360f, 2);
        var at = ScreenPlacement.PositionOf(pointer.transform);
        var target = ScreenPlacement.PositionOf(button);
        Assert.True(Vector3.Distance(at, target) < 1f, $"the pointer is at {at}, the button at {target}");
    }

    [Fact]
    public void World_pointers_leave_no_target_behind_however_often_they_move()
    {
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

    [Fact]
    public void A_popup_pointing_up_turns_its_tail_but_keeps_its_words_upright_below_the_point()
    {
        var popup = _screen.MakePopup();
        popup.SetText("Pee on a tree!");
        popup.SetScreenSpace(new Vector3(640f, 400f, 0f), Floater.Direction.Up);
        _game.StepSeconds(1f);

        Assert.Equal(180f, popup.Rotation, 2);
        Assert.Equal(0f, QuaternionX.ToEuler(popup.text!.transform.rotation).Z, 2);
        Assert.True(ScreenPlacement.PositionOf(popup.bubble!).Y < 400f, "the bubble hangs below the point it shows");
        Assert.Equal("Pee on a tree!", popup.text.text);
    }

    [Fact]
    public void A_popup_leaves_the_overlays_list_when_it_goes()
    {
        var staying = _screen.MakePopup();
        var going = _screen.MakePopup();
        going.DestroyAfter(0.2f);
        Assert.Equal(2, _screen.PopupCount());

        _game.StepSeconds(0.5f);

        Assert.Equal(1, _screen.PopupCount());
        Assert.Same(staying, _screen.popups[0]);
    }

    private static int Targets()
    {
        int count = 0;
        for (int i = 0; i < SceneManager.sceneCount; i++)
            count += SceneManager.GetSceneAt(i).GetRootGameObjects().Count(o => o.name == Pointer.TargetName);
        return count;
    }
}
