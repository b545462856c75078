using System.Numerics;

namespace Engine;

/// <summary>
/// Turns the mouse into UI events, once per frame at frame start (after the frame's input is read, before any
/// component updates): it finds what the pointer is over (<see cref="UIRaycaster"/>), sends exit and enter as the
/// pointer moves between elements (also while the button is held), pointer down on a press, pointer up to the pressed
/// element on release and a click when the release is over the element that was pressed, drags once the pressed
/// pointer has moved <see cref="pixelDragThreshold"/> pixels (a drag that starts takes the press away from a button
/// under it), the wheel to what is under the pointer, and each frame an update to the selected element (the one the
/// keyboard types into). Only the left button presses. Handlers run on the main thread inside the frame.
/// </summary>
public sealed class EventSystem : EngineSystem
{
    private readonly PointerEventData _data = new();
    private readonly List<SceneObject> _hovered = new();
    private SceneObject? _pointerClick;
    private SceneObject? _selected;
    private bool _selecting;
    private Vector2 _lastPosition;
    private bool _hasLastPosition;
    // The last hit test and what it saw: it is done again only when one of these moved on.
    private RaycastResult _hit;
    private bool _hasHit;
    private Vector2 _hitPosition;
    private int _hitChanges;
    private int _hitWidth;
    private int _hitHeight;

    /// <summary>The running host's event system, or null.</summary>
    public static EventSystem? current => EngineHost.Current is { IsDisposed: false } host ? host.GetSystem<EventSystem>() : null;

    /// <summary>How far (window pixels) a pressed pointer moves before it drags.</summary>
    public int pixelDragThreshold { get; set; } = 10;

    /// <summary>The pointer as the handlers last saw it.</summary>
    public PointerEventData pointer => _data;

    /// <summary>The element the keyboard talks to (an input field being typed into), or null.</summary>
    public SceneObject? currentSelectedGameObject => _selected == null ? null : _selected;

    /// <summary>Whether the pointer was over a UI element this frame (the game's world input then holds back).</summary>
    public bool IsPointerOverGameObject() => _data.pointerCurrentRaycast.isValid;

    /// <summary>Makes <paramref name="selected"/> the selected element (null for none), deselecting the previous one.</summary>
    public void SetSelectedGameObject(SceneObject? selected)
    {
        // A deselect handler that selects something else must not recurse into this.
        if (_selecting) return;
        if (selected == _selected) return;
        _selecting = true;
        try
        {
            var previous = _selected;
            _selected = selected;
            if (previous != null) ExecuteEvents.Execute(previous, _data, ExecuteEvents.deselectHandler);
            if (selected != null) ExecuteEvents.Execute(selected, _data, ExecuteEvents.selectHandler);
        }
        finally { _selecting = false; }
    }

    public override void FrameStart()
    {
        var mouse = Input.mousePosition;
        var position = new Vector2(mouse.X, mouse.Y);
        _data.Reset();
        _data.delta = _hasLastPosition ? position - _lastPosition : Vector2.Zero;
        _lastPosition = position;
        _hasLastPosition = true;
        _data.position = position;
        _data.scrollDelta = Input.mouseScrollDelta;

        var hit = HitTest(position);
        _data.pointerCurrentRaycast = hit;
        var over = hit.sceneObject;

        if (Input.GetMouseButtonDown(0)) Press(over);
        if (Input.GetMouseButtonUp(0)) Release(over);
        EnterAndExit(over);
        Drag();
        if (_data.scrollDelta != Vector2.Zero) ExecuteEvents.ExecuteHierarchy(over, _data, ExecuteEvents.scrollHandler);
        if (_selected != null) ExecuteEvents.Execute(_selected, _data, ExecuteEvents.updateSelectedHandler);
        // A selected element that was destroyed lets go of the keyboard.
        else _selected = null;
    }

    /// <summary>
    /// What is under the pointer: the last answer while the pointer, the left button, the window's size and the UI
    /// (<see cref="UIRaycaster.Changes"/>) all stand still, else a new walk of the tree.
    /// </summary>
    private RaycastResult HitTest(Vector2 position)
    {
        bool still = _hasHit && position == _hitPosition && UIRaycaster.Changes == _hitChanges
            && Screen.width == _hitWidth && Screen.height == _hitHeight
            && !Input.GetMouseButtonDown(0) && !Input.GetMouseButtonUp(0);
        if (still) return _hit;
        _hit = UIRaycaster.Raycast(position);
        _hasHit = true;
        _hitPosition = position;
        // Read after the walk, so that whatever the walk itself touches does not count as a change.
        _hitChanges = UIRaycaster.Changes;
        _hitWidth = Screen.width;
        _hitHeight = Screen.height;
        return _hit;
    }

    private void Press(SceneObject? over)
    {
        _data.eligibleForClick = true;
        _data.dragging = false;
        _data.pressPosition = _data.position;

        // Pressing anywhere but the selected element (or inside it) lets go of the keyboard.
        if (ExecuteEvents.GetEventHandler<ISelectHandler>(over) != _selected) SetSelectedGameObject(null);

        var pressed = ExecuteEvents.ExecuteHierarchy(over, _data, ExecuteEvents.pointerDownHandler);
        _pointerClick = ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        _data.pointerPress = pressed ?? _pointerClick;
        _data.pointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(over);
    }

    private void Release(SceneObject? over)
    {
        var pressed = _data.pointerPress;
        if (pressed != null) ExecuteEvents.Execute(pressed, _data, ExecuteEvents.pointerUpHandler);

        var clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        if (_data.eligibleForClick && clickHandler != null && clickHandler == _pointerClick)
            ExecuteEvents.Execute(clickHandler, _data, ExecuteEvents.pointerClickHandler);

        if (_data.dragging && _data.pointerDrag != null) ExecuteEvents.Execute(_data.pointerDrag, _data, ExecuteEvents.endDragHandler);

        _data.pointerPress = null;
        _data.pointerDrag = null;
        _pointerClick = null;
        _data.dragging = false;
        _data.eligibleForClick = false;
    }

    private void Drag()
    {
        var drag = _data.pointerDrag;
        if (drag == null || !Input.GetMouseButton(0)) return;
        if (!_data.dragging)
        {
            if (Vector2.Distance(_data.position, _data.pressPosition) < pixelDragThreshold) return;
            _data.dragging = true;
            ExecuteEvents.Execute(drag, _data, ExecuteEvents.beginDragHandler);
        }
        else if (_data.delta == Vector2.Zero) return;

        // A drag takes the press away from the button it started on: its release is no click.
        if (_data.pointerPress != null && _data.pointerPress != drag)
        {
            ExecuteEvents.Execute(_data.pointerPress, _data, ExecuteEvents.pointerUpHandler);
            _data.eligibleForClick = false;
            _data.pointerPress = null;
        }
        ExecuteEvents.Execute(drag, _data, ExecuteEvents.dragHandler);
    }

    private void EnterAndExit(SceneObject? newEnter)
    {
        var oldEnter = _data.pointerEnter;
        if (newEnter == null || oldEnter == null)
        {
            for (int i = 0; i < _hovered.Count; i++) ExecuteEvents.Execute(_hovered[i], _data, ExecuteEvents.pointerExitHandler);
            _hovered.Clear();
            if (newEnter == null)
            {
                _data.pointerEnter = null;
                return;
            }
        }
        if (oldEnter == newEnter && oldEnter != null) return;

        var common = CommonRoot(oldEnter, newEnter);
        if (oldEnter != null)
        {
            for (Transform? t = oldEnter.transform; t != null; t = t.parent)
            {
                if (common != null && t == common.transform) break;
                ExecuteEvents.Execute(t.sceneObject, _data, ExecuteEvents.pointerExitHandler);
                _hovered.Remove(t.sceneObject);
            }
        }
        _data.pointerEnter = newEnter;
        for (Transform? t = newEnter!.transform; t != null; t = t.parent)
        {
            if (common != null && t == common.transform) break;
            ExecuteEvents.Execute(t.sceneObject, _data, ExecuteEvents.pointerEnterHandler);
            _hovered.Add(t.sceneObject);
        }
    }

    private static SceneObject? CommonRoot(SceneObject? a, SceneObject? b)
    {
        if (a == null || b == null) return null;
        for (Transform? x = a.transform; x != null; x = x.parent)
            for (Transform? y = b.transform; y != null; y = y.parent)
                if (x == y) return x.sceneObject;
        return null;
    }

    public override void Dispose()
    {
        _hovered.Clear();
        _selected = null;
        _pointerClick = null;
        _hit = default;
        _hasHit = false;
    }
}
