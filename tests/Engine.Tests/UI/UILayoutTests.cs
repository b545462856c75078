/*
 * Checks the arithmetic that turns anchors, pivot, position and size into a rectangle in canvas
 * units, and canvas units into window pixels. Each test builds its elements under a canvas in a
 * headless host and reads the results directly, without running a frame. Rectangles are given as
 * left, bottom, width and height, with y growing upwards.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.UI;

/// <summary>
/// xUnit does not run classes of one collection in parallel, which matters here because the tests
/// write the static Screen size.
/// </summary>
[Collection("Engine")]
public sealed class UILayoutTests : IDisposable
{
    /// <summary>
    /// Created before each test body, as xUnit makes a new instance per test. An exception in a
    /// component is thrown on and fails the test.
    /// </summary>
    private readonly EngineHost _host = EngineHost.CreateHeadless(new EngineHostOptions { ThrowOnComponentException = true });
    public void Dispose() => _host.Dispose();

    private static Canvas MakeCanvas(float match = 1f)
    {
        var o = SceneObject.CreateUI("Canvas");
        var c = o.AddComponent<Canvas>();
        c.matchWidthOrHeight = match;
        return c;
    }

    private static RectTransform Element(Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var rt = (RectTransform)SceneObject.CreateUI("Element", parent).transform;
        rt.Set(anchorMin, anchorMax, pivot, position, size);
        return rt;
    }

    /// <summary>
    /// Size is added to the span between the anchors. In the third row the anchors span the whole
    /// canvas, so -40 and -20 give 1240 x 700, centred at 20, 10. Where both anchors meet, the size
    /// stands as it is.
    /// </summary>
    [Theory]
    // anchor min     anchor max    pivot       position     size          -> rectangle in the 1280 x 720 canvas
    [InlineData(.5f, .5f, .5f, .5f, .5f, .5f, 0f, 0f, 100f, 100f, 590f, 310f, 100f, 100f)]
    [InlineData(0f, 1f, 0f, 1f, 0f, 1f, 20f, -30f, 200f, 50f, 20f, 640f, 200f, 50f)]
    [InlineData(0f, 0f, 1f, 1f, .5f, .5f, 0f, 0f, -40f, -20f, 20f, 10f, 1240f, 700f)]
    [InlineData(0f, 0f, 1f, 0f, .5f, 0f, 0f, 10f, -100f, 60f, 50f, 10f, 1180f, 60f)]
    [InlineData(1f, .5f, 1f, .5f, 1f, .5f, -10f, 0f, 80f, 40f, 1190f, 340f, 80f, 40f)]
    public void Anchors_pivot_position_and_size_give_the_rectangle(
        float aMinX, float aMinY, float aMaxX, float aMaxY, float px, float py, float x, float y, float w, float h,
        float ex, float ey, float ew, float eh)
    {
        var canvas = MakeCanvas();
        var rt = Element(canvas.transform, new(aMinX, aMinY), new(aMaxX, aMaxY), new(px, py), new(x, y), new(w, h));
        Assert.Equal(new Rect(ex, ey, ew, eh), rt.canvasRect);
    }

    [Fact]
    public void Nested_elements_lay_out_inside_their_parents_and_scale_with_them()
    {
        var canvas = MakeCanvas();
        var panel = Element(canvas.transform, new(.5f, .5f), new(.5f, .5f), new(.5f, .5f), new(100, 0), new(400, 300));
        var inner = Element(panel, Vector2.Zero, Vector2.One, new(.5f, .5f), Vector2.Zero, new(-20, -20));
        var badge = Element(inner, Vector2.One, Vector2.One, Vector2.One, new(-5, -5), new(50, 50));

        Assert.Equal(new Rect(540, 210, 400, 300), panel.canvasRect);
        Assert.Equal(new Rect(550, 220, 380, 280), inner.canvasRect);
        // Inner's top right corner is (930, 500); 5 units in and 50 back gives 875, 445.
        Assert.Equal(new Rect(875, 445, 50, 50), badge.canvasRect);

        // The drawing walk goes top-down; it must agree with the element's own walk up.
        var walked = badge.LayoutIn(inner.LayoutIn(panel.LayoutIn(canvas.rectTransform.ComputeLayout())));
        Assert.Equal(badge.canvasRect, walked.CanvasRect);

        // Scaling the panel scales its children about the panel's pivot.
        panel.localScale = new Vector3(0.5f, 0.5f, 1f);
        // The pivot stays at (740, 360) while 400 x 300 shrinks to 200 x 150, so the left edge is
        // 740 - 100 = 640.
        Assert.Equal(new Rect(640, 285, 200, 150), panel.canvasRect);
        Assert.Equal(new Rect(645, 290, 190, 140), inner.canvasRect);
    }

    /// <summary>
    /// A match of 1 scales by height (1024 / 720 = 1.4222) and 0 by width. At 0.5 the ratios 2 and
    /// 1 give their geometric mean, 1.4142, and 2560 / 1.4142 = 1810.19.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1f, 1f, 1280f, 720f)]
    [InlineData(1920, 1080, 1f, 1.5f, 1280f, 720f)]
    [InlineData(1280, 1024, 1f, 1.4222f, 900f, 720f)]
    [InlineData(1280, 1024, 0f, 1f, 1280f, 1024f)]
    [InlineData(2560, 720, 0.5f, 1.4142f, 1810.19f, 509.12f)]
    public void Canvas_scales_the_reference_size_to_the_window_keeping_the_aspect(int width, int height, float match, float scale, float canvasWidth, float canvasHeight)
    {
        Screen.width = width;
        Screen.height = height;
        var canvas = MakeCanvas(match);
        Assert.Equal(scale, canvas.scaleFactor, 3);
        Assert.Equal(canvasWidth, canvas.size.X, 1);
        Assert.Equal(canvasHeight, canvas.size.Y, 1);
    }

    [Fact]
    public void Elements_follow_the_edge_they_are_anchored_to_and_corners_are_in_pixels()
    {
        Screen.width = 1920;
        Screen.height = 1080;
        var canvas = MakeCanvas();
        var corner = Element(canvas.transform, Vector2.One, Vector2.One, Vector2.One, new(-10, -10), new(100, 40));
        Assert.Equal(new Rect(1170, 670, 100, 40), corner.canvasRect);

        var corners = new Vector3[4];
        corner.GetWorldCorners(corners);
        // The scale is 1080 / 720 = 1.5, so 1170 becomes 1755 and 670 becomes 1005. Corners run
        // from bottom left through top left and top right to bottom right.
        Assert.Equal(new Vector3(1755, 1005, 0), corners[0]);
        Assert.Equal(new Vector3(1755, 1065, 0), corners[1]);
        Assert.Equal(new Vector3(1905, 1065, 0), corners[2]);
        Assert.Equal(new Vector3(1905, 1005, 0), corners[3]);

        // A window wider than 16:9 widens the canvas: the element stays 10 units from the right edge.
        Screen.width = 2400;
        // The height is unchanged, so the scale stays 1.5: the canvas is now 1600 wide and the
        // right edge lies at 1590.
        Assert.Equal(Screen.width / canvas.scaleFactor - 10f, corner.canvasRect.xMax, 3);
    }
}
