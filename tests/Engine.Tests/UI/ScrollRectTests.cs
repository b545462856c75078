using System.Numerics;
using Engine;
using static Engine.Tests.UI.UiFixture;

namespace Engine.Tests.UI;

/// <summary>
/// A 300 x 300 view at the middle of the screen (490..790 by 210..510) onto a column of ten 100-unit rows that starts
/// at the view's top: 1000 units of content, 700 of them out of sight at first.
/// </summary>
[Collection("Engine")]
public sealed class ScrollRectTests : IDisposable
{
    private readonly UiFixture _ui = new();
    private readonly ScrollRect _scroll;
    private readonly RectTransform _view;
    private readonly RectTransform _content;

    public ScrollRectTests()
    {
        var viewImage = Panel("View", _ui.Canvas.transform, new(640, 360), new(300, 300));
        _view = viewImage.rectTransform;
        _view.sceneObject.AddComponent<Mask>();
        _content = (RectTransform)SceneObject.CreateUI("Content", _view).transform;
        _content.Set(new(0, 1), new(1, 1), new(0.5f, 1f), Vector2.Zero, new(0, 1000));
        for (int i = 0; i < 10; i++)
        {
            var row = (RectTransform)SceneObject.CreateUI("Row" + i, _content).transform;
            row.Set(new(0, 1), new(1, 1), new(0.5f, 1f), new(0, -100 * i), new(0, 100));
            row.sceneObject.AddComponent<Image>();
        }
        _scroll = _view.sceneObject.AddComponent<ScrollRect>();
        _scroll.content = _content;
        _scroll.horizontal = false;
    }

    public void Dispose() => _ui.Dispose();

    private float ContentTop => _content.canvasRect.yMax;

    [Fact]
    public void Dragging_moves_the_content_with_the_pointer_within_its_ends()
    {
        // Up by 200: rows further down come into view.
        _ui.Driver.Drag(new(640, 300), new(640, 500), steps: 10);
        Assert.Equal(510 + 200, ContentTop, 0.5f);

        // Far past the end: the last row stops at the view's bottom edge.
        _ui.Driver.Drag(new(640, 220), new(640, 1200), steps: 10);
        Assert.Equal(210f, _content.canvasRect.yMin, 0.5f);
        Assert.Equal(0f, _scroll.normalizedPosition.Y, 3);

        // And back past the start: the first row stops at the top edge.
        _ui.Driver.Drag(new(640, 500), new(640, -900), steps: 10);
        Assert.Equal(510f, ContentTop, 0.5f);
        Assert.Equal(1f, _scroll.normalizedPosition.Y, 3);
    }

    [Fact]
    public void The_wheel_scrolls_towards_what_lies_below_and_stops_at_the_end()
    {
        _ui.Driver.MoveTo(new(640, 360));
        _ui.Driver.Scroll(new(0, -2));   // towards the player: down the list
        Assert.Equal(510 + 2 * _scroll.scrollSensitivity, ContentTop, 0.5f);
        _ui.Driver.Scroll(new(0, 5));
        Assert.Equal(510f, ContentTop, 0.5f);
        for (int i = 0; i < 30; i++) _ui.Driver.Scroll(new(0, -1));
        Assert.Equal(210f, _content.canvasRect.yMin, 0.5f);
    }

    [Fact]
    public void Content_smaller_than_the_view_rests_at_its_top()
    {
        _content.sizeDelta = new Vector2(0, 120);
        _content.anchoredPosition = new Vector2(0, 50);
        _scroll.Clamp();
        Assert.Equal(510f, ContentTop, 0.5f);
        _ui.Driver.Drag(new(640, 300), new(640, 450));
        Assert.Equal(510f, ContentTop, 0.5f);
    }

    [Fact]
    public void With_snapping_a_released_drag_glides_to_centre_the_nearest_row()
    {
        _scroll.snap = true;
        _scroll.flickLookAhead = 0f;
        // 130 units down the list: row 2's centre (250 below the content's top) is 20 from the view's middle.
        _ui.Driver.Drag(new(640, 300), new(640, 430), steps: 30);
        _ui.Host.RunFor(_scroll.snapDuration + 0.1f);
        var row2 = (RectTransform)_content.GetChild(2);
        Assert.Equal(360f, row2.canvasRect.Center.Y, 0.5f);
    }

    [Fact]
    public void With_snapping_a_flick_carries_on_to_the_row_it_was_heading_for()
    {
        _scroll.snap = true;
        // A quick 60-unit flick: alone it would settle back on the first rows; its speed carries it further.
        _ui.Driver.Drag(new(640, 300), new(640, 360), steps: 3);
        _ui.Host.RunFor(_scroll.snapDuration + 0.1f);
        Assert.True(ContentTop > 510 + 150, $"the content moved only to {ContentTop}");
        // Wherever it lands, a row sits in the middle of the view (or the content rests against an end).
        var middle = _content.canvasRect.yMax - 360f;
        Assert.Equal(50f, (middle % 100f + 100f) % 100f, 0.5f);
    }
}
