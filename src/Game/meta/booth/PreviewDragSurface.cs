using Engine;

/// <summary>Hands the mouse's drags on the preview's picture to the preview booth.</summary>
public sealed class PreviewDragSurface : Component, IBeginDragHandler, IDragHandler
{
    public PreviewBooth? booth;

    public void OnBeginDrag(PointerEventData eventData)
    {
    }

    public void OnDrag(PointerEventData eventData)
    {
        var selectable = GetComponent<Selectable>();
        if (booth != null && selectable != null) booth.Drag(selectable, eventData.delta);
    }
}
