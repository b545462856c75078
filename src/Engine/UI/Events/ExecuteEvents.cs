namespace Engine;

/// <summary>
/// Delivers a UI event to the components of an object that answer it. Handlers on inactive objects or disabled
/// components are skipped; a handler that throws is logged and the others still run.
/// </summary>
public static class ExecuteEvents
{
    public static readonly Action<IPointerDownHandler, PointerEventData> pointerDownHandler = static (h, e) => h.OnPointerDown(e);
    public static readonly Action<IPointerUpHandler, PointerEventData> pointerUpHandler = static (h, e) => h.OnPointerUp(e);
    public static readonly Action<IPointerClickHandler, PointerEventData> pointerClickHandler = static (h, e) => h.OnPointerClick(e);
    public static readonly Action<IPointerEnterHandler, PointerEventData> pointerEnterHandler = static (h, e) => h.OnPointerEnter(e);
    public static readonly Action<IPointerExitHandler, PointerEventData> pointerExitHandler = static (h, e) => h.OnPointerExit(e);
    public static readonly Action<IBeginDragHandler, PointerEventData> beginDragHandler = static (h, e) => h.OnBeginDrag(e);
    public static readonly Action<IDragHandler, PointerEventData> dragHandler = static (h, e) => h.OnDrag(e);
    public static readonly Action<IEndDragHandler, PointerEventData> endDragHandler = static (h, e) => h.OnEndDrag(e);
    public static readonly Action<IScrollHandler, PointerEventData> scrollHandler = static (h, e) => h.OnScroll(e);
    public static readonly Action<ISelectHandler, PointerEventData> selectHandler = static (h, e) => h.OnSelect(e);
    public static readonly Action<IDeselectHandler, PointerEventData> deselectHandler = static (h, e) => h.OnDeselect(e);
    public static readonly Action<IUpdateSelectedHandler, PointerEventData> updateSelectedHandler = static (h, e) => h.OnUpdateSelected(e);

    /// <summary>Whether the object has a live component answering T.</summary>
    public static bool CanHandle<T>(SceneObject? target) where T : class, IEventSystemHandler
    {
        if (target == null || !target!.activeInHierarchy) return false;
        var list = target.ComponentList;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is T && list[i].isActiveAndEnabled) return true;
        return false;
    }

    /// <summary>The object itself or its nearest ancestor that answers T, or null.</summary>
    public static SceneObject? GetEventHandler<T>(SceneObject? start) where T : class, IEventSystemHandler
    {
        for (var t = start != null ? start!.transform : null; t != null; t = t.parent)
            if (CanHandle<T>(t.sceneObject)) return t.sceneObject;
        return null;
    }

    /// <summary>Calls every live T on the object; true when there was one.</summary>
    public static bool Execute<T>(SceneObject? target, PointerEventData data, Action<T, PointerEventData> functor) where T : class, IEventSystemHandler
    {
        if (target == null || !target!.activeInHierarchy) return false;
        var list = target.ComponentList;
        bool handled = false;
        // By index and re-checked: a handler may add or remove components.
        for (int i = 0; i < list.Count; i++)
        {
            var component = list[i];
            if (component is not T handler || !component.isActiveAndEnabled) continue;
            handled = true;
            try { functor(handler, data); }
            catch (Exception e) { Runtime.ReportException(component, typeof(T).Name, e); }
            if (target.IsDestroyed) break;
        }
        return handled;
    }

    /// <summary>Delivers to the nearest object from <paramref name="start"/> upwards that answers T; returns it.</summary>
    public static SceneObject? ExecuteHierarchy<T>(SceneObject? start, PointerEventData data, Action<T, PointerEventData> functor) where T : class, IEventSystemHandler
    {
        var target = GetEventHandler<T>(start);
        if (target != null) Execute(target, data, functor);
        return target;
    }
}
