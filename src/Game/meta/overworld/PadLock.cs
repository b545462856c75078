using System.Numerics;
using Engine;

namespace World;

/// <summary>
/// The padlock over a park the player does not own (or a coming-soon slot): a lock model standing before the park,
/// with the park's name and icon on a nameTag that the lock keeps over itself on the screen.
/// </summary>
public class PadLock : Component
{
    private static PadLock? instance;

    static PadLock() => EngineHost.RegisterReset(() => instance = null);

    public Text? label;
    public Image? icon;
    /// <summary>The nameTag holding label and icon, on the map's canvas; it follows the lock on the screen.</summary>
    public RectTransform? nameTag;
    /// <summary>How far above the lock the nameTag sits, in world units.</summary>
    public float tagHeight = 3.2f;

    public static PadLock? Instance => instance.Ref() ?? (instance = FindFirstObjectByType<PadLock>(true));

    public bool IsShowing => sceneObject.activeSelf;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
        if (nameTag != null) Destroy(nameTag.sceneObject);
    }

    public void Show()
    {
        sceneObject.SetActive(true);
        if (nameTag != null) nameTag.sceneObject.SetActive(true);
    }

    public void Hide()
    {
        sceneObject.SetActive(false);
        if (nameTag != null) nameTag.sceneObject.SetActive(false);
    }

    public void MoveTo(Vector3 position) => transform.position = position;

    public void SetText(string text)
    {
        if (label != null) label.text = text;
    }

    public void SetIcon(Sprite? sprite)
    {
        if (icon == null) return;
        icon.sprite = sprite;
        icon.enabled = sprite != null;
    }

    protected override void LateUpdate()
    {
        var cam = Camera.main;
        if (nameTag == null || cam == null) return;
        var canvas = nameTag.GetComponentInParent<Canvas>();
        float scale = canvas != null ? canvas.scaleFactor : 1f;
        var at = cam.WorldToScreenPoint(transform.position + new Vector3(0f, tagHeight, 0f));
        nameTag.anchoredPosition = new Vector2(at.X, at.Y) / MathF.Max(scale, 1e-4f);
    }
}
