/*
 * Checks how many corners of a 100 by 100 marker lie on screen, and that the two yes-or-no
 * questions agree with that count: four corners mean fully visible, at least one means visible.
 * Being active matters to those two but not to the count.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.Foundation.Utility;

/// <summary>Visibility of UI rectangles on an overlay canvas.</summary>
[Collection("Engine")]
public sealed class UiRectXTests : IDisposable
{
    private readonly HeadlessGame _game = new(new() { Content = false });
    public void Dispose() => _game.Dispose();

    private static RectTransform Marker(Vector2 anchoredPosition)
    {
        var canvas = SceneObject.CreateUI("canvas");
        canvas.AddComponent<Canvas>();
        var ui = SceneObject.CreateUI("marker", canvas.transform);
        var rect = (RectTransform)ui.transform;
        rect.anchoredPosition = anchoredPosition;
        rect.sizeDelta = new Vector2(100f, 100f);
        return rect;
    }

    [Theory]
    [InlineData(0f, 0f, 4)]
    [InlineData(640f, 0f, 2)]
    [InlineData(640f, 360f, 1)]
    [InlineData(900f, 0f, 0)]
    public void Corners_inside_the_screen_are_counted(float x, float y, int expected)
    {
        // The marker is centred on the given point: x = 640 puts its corners at 590 and 690, and
        // just the left pair is on screen. At x = 900 even the left edge, 850, is outside.
        var rect = Marker(new Vector2(x, y));
        Assert.Equal(expected, rect.CountCornersVisibleFrom(null));
        Assert.Equal(expected == 4, rect.IsFullyVisibleFrom(null));
        Assert.Equal(expected > 0, rect.IsVisibleFrom(null));
    }

    [Fact]
    public void An_inactive_rectangle_is_not_visible_even_on_screen()
    {
        var rect = Marker(Vector2.Zero);
        rect.sceneObject.SetActive(false);
        Assert.Equal(4, rect.CountCornersVisibleFrom(null));
        Assert.False(rect.IsVisibleFrom(null));
        Assert.False(rect.IsFullyVisibleFrom(null));
    }
}
