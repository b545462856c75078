using Engine;

namespace Screen.Utility;

/// <summary>Keeps a shared flag true while the pointer holds its element down (a hold-to-act button of the round).</summary>
public class PointerListener : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    public BoolVariable? m_pressed;

    public void OnPointerDown(PointerEventData eventData) => Set(true);

    public void OnPointerUp(PointerEventData eventData) => Set(false);

    public void OnPointerEnter(PointerEventData eventData) { }

    public void OnPointerExit(PointerEventData eventData) { }

    protected override void OnDisable() => Set(false);

    private void Set(bool pressed)
    {
        if (m_pressed != null) m_pressed.m_runtimeValue = pressed;
    }
}
