using System.Numerics;
using Engine;

/// <summary>
/// A screen-space marker of something in the arena: at the target's screen point while it is on screen,
/// otherwise at the edge of the view with an arrow towards it. Markers are UI objects on the HUD canvas.
/// </summary>
public class OffScreenIndicator : Component
{
    public SceneObject? m_targetObj;
    public Vector3 m_targetObjOffset;
    public Vector3 m_center;
    public SceneObject? m_arrowObj;
    public Camera? cam;
    public SceneObject? m_onscreenObj;

    protected override void Start()
    {
        m_center = new Vector3(Engine.Screen.width * 0.5f, Engine.Screen.height * 0.5f, 0f);
        cam = Camera.main;
    }

    public virtual void UpdateIndicator()
    {
        if (cam == null || m_targetObj == null) return;
        var p = cam.WorldToScreenPoint(m_targetObj.transform.position) + m_targetObjOffset;
        if (MarkerGeometry.IsOnScreen(p, Engine.Screen.width, Engine.Screen.height))
        {
            if (m_arrowObj != null) m_arrowObj.SetActive(false);
            if (m_onscreenObj != null) m_onscreenObj.SetActive(true);
            PlaceAt(p);
            return;
        }
        if (m_onscreenObj != null) m_onscreenObj.SetActive(false);
        MarkerGeometry.Place(p, m_center, out var at, out float degrees);
        PlaceAt(at);
        if (m_arrowObj != null)
        {
            m_arrowObj.SetActive(true);
            m_arrowObj.transform.localRotation = QuaternionX.Euler(0f, 0f, degrees);
        }
    }

    /// <summary>Window pixels (origin bottom left) to the marker's place on its canvas.</summary>
    private void PlaceAt(Vector3 pixels)
    {
        if (transform is RectTransform rt && rt.canvas is { } canvas)
        {
            float k = canvas.scaleFactor;
            rt.anchorMin = rt.anchorMax = Vector2.Zero;
            rt.anchoredPosition = new Vector2(pixels.X, pixels.Y) / k;
            return;
        }
        transform.position = pixels;
    }
}
