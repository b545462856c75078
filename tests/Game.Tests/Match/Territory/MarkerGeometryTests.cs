/*
 * Checks the screen arithmetic for markers of targets out of view, with no scene. Place scales the
 * direction from the centre to the target until it meets a rectangle 60 units inside the screen
 * edges, and gives the arrow's turn in degrees, 0 being up and positive to the left. IsOnScreen
 * counts the edges as inside.
 */
using System.Numerics;

namespace Game.Tests.Match.Territory;

/// <summary>Where an off-screen marker sits and where its arrow points, on a 1000 x 600 screen.</summary>
public sealed class MarkerGeometryTests
{
    private static readonly Vector3 Centre = new(500f, 300f, 0f);

    [Theory]
    [InlineData("straight above", 500f, 5000f, 500f, 540f, 0f)]
    [InlineData("straight below", 500f, -5000f, 500f, 60f, 180f)]
    [InlineData("straight right", 9000f, 300f, 940f, 300f, -90f)]
    [InlineData("straight left", -9000f, 300f, 60f, 300f, 90f)]
    [InlineData("up and right, steep: the top edge", 600f, 900f, 540f, 540f, -9.4623f)]
    [InlineData("up and right, shallow: the side edge", 2000f, 400f, 940f, 329.3333f, -86.1859f)]
    [InlineData("on the centre itself: up", 500f, 300f, 500f, 540f, 0f)]
    public void A_marker_rides_the_inner_rectangle_towards_its_target(string name, float x, float y, float atX, float atY, float degrees)
    {
        // For (600, 900) the offset is (100, 600); scaled by 240 / 600 = 0.4 it becomes (40, 240),
        // so the marker sits at (540, 540).
        MarkerGeometry.Place(new Vector3(x, y, 0f), Centre, out var at, out float arrow);
        // A target on the centre has no direction, and scaling a zero offset could give NaN.
        Assert.True(float.IsFinite(at.X) && float.IsFinite(at.Y), name);
        Assert.True(MathF.Abs(at.X - atX) < 0.01f && MathF.Abs(at.Y - atY) < 0.01f, $"{name}: at {at}");
        // Wraps the difference into -180 to 180, so that 180 and -180 count as the same heading.
        float turn = ((arrow - degrees) % 360f + 540f) % 360f - 180f;
        Assert.True(MathF.Abs(turn) < 0.01f, $"{name}: arrow {arrow}");
    }

    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(1000f, 600f, true)]
    [InlineData(1000.01f, 300f, false)]
    [InlineData(500f, -0.01f, false)]
    public void The_screen_edges_count_as_on_screen(float x, float y, bool on)
    {
        Assert.Equal(on, MarkerGeometry.IsOnScreen(new Vector3(x, y, 0f), 1000f, 600f));
    }
}
