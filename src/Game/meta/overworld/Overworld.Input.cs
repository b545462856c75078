using System.Numerics;
using Engine;

namespace World;

/// <summary>
/// The desktop's way round the map: a mouse drag that starts off the menus is a swipe (the map follows the pointer,
/// so dragging left brings in the park on the right), and the arrow keys or W/A/S/D step to the park on that side.
/// </summary>
public partial class Overworld
{
    /// <summary>Pixels a drag must cover to count as a swipe rather than a click.</summary>
    public float swipeThreshold = 40f;

    [NonSerialized] private bool _dragging;
    [NonSerialized] private Vector2 _dragStart;

    protected override void Update()
    {
        ReadDrag();
        ReadKeys();
    }

    private void ReadDrag()
    {
        var mouse = new Vector2(Input.mousePosition.X, Input.mousePosition.Y);
        if (Input.GetMouseButtonDown(0))
        {
            var events = EventSystem.current;
            _dragging = events == null || !events.IsPointerOverGameObject();
            _dragStart = mouse;
            return;
        }
        if (!_dragging || !Input.GetMouseButtonUp(0)) return;
        _dragging = false;
        var delta = mouse - _dragStart;
        if (delta.Length() >= swipeThreshold) OnSwipe(delta);
    }

    /// <summary>A key stands for the swipe that brings in the park on its side of the screen.</summary>
    private void ReadKeys()
    {
        if (Input.GetKeyDown(KeyCode.RightArrow) || Input.GetKeyDown(KeyCode.D)) OnSwipe(new Vector2(-1f, 0f));
        else if (Input.GetKeyDown(KeyCode.LeftArrow) || Input.GetKeyDown(KeyCode.A)) OnSwipe(new Vector2(1f, 0f));
        else if (Input.GetKeyDown(KeyCode.UpArrow) || Input.GetKeyDown(KeyCode.W)) OnSwipe(new Vector2(0f, -1f));
        else if (Input.GetKeyDown(KeyCode.DownArrow) || Input.GetKeyDown(KeyCode.S)) OnSwipe(new Vector2(0f, 1f));
    }
}
