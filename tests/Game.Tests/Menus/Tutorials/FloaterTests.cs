/*
 * Checks the tutorial marker's lifetime and its motion, using the pointer of a real tutorial
 * overlay. The constructor opens the overlay and runs one frame, and each test then sets up the
 * same pointer and advances time. Completion is counted through a callback, while removal is read
 * from the engine's null comparison, which turns true for a destroyed object although the field
 * still holds a reference.
 */
using Engine;
using Screen;
using Screen.GameTutorial;

namespace Game.Tests.Menus.Tutorials;

[Collection("Engine")]
public sealed class FloaterTests : IDisposable
{
    private readonly HeadlessGame _game;
    private readonly Pointer _pointer;

    public FloaterTests()
    {
        _game = MenuScenes.NewGame(out _);
        var overlay = Display.Add<GenericTutorialScreen>(-1);
        overlay.Init(false);
        _pointer = overlay.pointer!;
        _game.Step();
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_marker_whose_condition_already_holds_goes_on_its_first_frame_and_completes_once()
    {
        int completed = 0;
        _pointer.OnComplete(() => completed++);
        _pointer.SetCondition(() => true);
        _pointer.DestroyAfter(0.5f);
        _game.Step();
        // Runs past the 0.5 second timer as well, so a second completion from that route would
        // show up in the count.
        _game.StepSeconds(1f);
        Assert.True(_pointer == null);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void A_marker_taken_away_by_its_time_completes_afterwards()
    {
        int completed = 0;
        _pointer.OnComplete(() => completed++);
        _pointer.DestroyAfter(0.5f);
        // The checks bracket the 0.5 second limit: nothing at 0.4, completed by 0.6.
        _game.StepSeconds(0.4f);
        Assert.Equal(0, completed);
        _game.StepSeconds(0.2f);
        Assert.Equal(1, completed);
        _game.Step();
        Assert.True(_pointer == null);
    }

    [Theory]
    [InlineData(Floater.Direction.Down, 0f)]
    [InlineData(Floater.Direction.Right, 90f)]
    [InlineData(Floater.Direction.Up, 180f)]
    [InlineData(Floater.Direction.Left, 270f)]
    public void A_marker_turns_by_its_direction_and_bobs_along_the_way_it_points(Floater.Direction dir, float degrees)
    {
        _pointer.SetScreenSpace(new System.Numerics.Vector3(300f, 300f, 0f), dir);
        _game.StepSeconds(1f);
        Assert.Equal(degrees, _pointer.Rotation, 2);
        var bob = _pointer.offset!.anchoredPosition;
        // The sum below is the part of the bob that lies across the marker. At 0 degrees it
        // reduces to bob.X, at 90 degrees to bob.Y, and it must be near zero.
        float a = degrees * Mathf.Deg2Rad;
        // The bob runs along the marker's own up: sideways for a marker turned a quarter.
        Assert.True(MathF.Abs(bob.X * MathF.Cos(a) + bob.Y * MathF.Sin(a)) < 0.01f);
        // Without a minimum length, a marker that did not bob at all would pass the check above.
        Assert.True(bob.Length() > 0.5f);
    }
}
