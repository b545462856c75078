using System.Numerics;

namespace Engine;

/// <summary>
/// A perspective camera looking along its transform's forward (+Z), with +X to the right of the picture and +Y up.
/// Screen points are window pixels with the origin at the bottom left; viewport points run from 0 to 1 over the window;
/// the Z of a screen or viewport point is the distance along the camera's forward, in world units.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    private static readonly List<Camera> Enabled = new();

    static Camera() => EngineHost.RegisterReset(Enabled.Clear);

    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView { get; set; } = 60f;
    public float nearClipPlane { get; set; } = 0.3f;
    public float farClipPlane { get; set; } = 1000f;
    public Color backgroundColor { get; set; } = new(0.19f, 0.30f, 0.47f);
    public CameraClearFlags clearFlags { get; set; } = CameraClearFlags.SolidColor;
    /// <summary>Cameras draw in increasing depth: a higher one draws over a lower one.</summary>
    public float depth { get; set; }
    /// <summary>Render layers this camera draws (bit n for layer n).</summary>
    public int cullingMask { get; set; } = -1;
    /// <summary>Draws into this picture instead of the window (shown on the UI by a RawImage); null draws to the window.</summary>
    public RenderTexture? targetTexture { get; set; }

    /// <summary>The first enabled camera tagged "MainCamera", else the first enabled camera.</summary>
    public static Camera? main
    {
        get
        {
            Camera? first = null;
            foreach (var c in Enabled)
            {
                if (c.sceneObject.CompareTag(MainCameraTag)) return c;
                first ??= c;
            }
            return first;
        }
    }

    public static int allCamerasCount => Enabled.Count;

    /// <summary>Fills the list with the enabled cameras in drawing order (by depth, then by when they were enabled).</summary>
    public static void GetAllCameras(List<Camera> into)
    {
        into.Clear();
        foreach (var c in Enabled)
        {
            int i = into.Count;
            while (i > 0 && into[i - 1].depth > c.depth) i--;
            into.Insert(i, c);
        }
    }

    public float aspect => targetTexture != null ? targetTexture.width / (float)targetTexture.height
        : Screen.height > 0 ? Screen.width / (float)Screen.height : 1f;

    public bool DrawsLayer(int layer) => (cullingMask & (1 << (layer & 31))) != 0;

    /// <summary>Pictures asked for with <see cref="Render"/> since the camera was made (drawn or not: headless nothing draws).</summary>
    public int renderCount { get; private set; }

    /// <summary>
    /// Draws one picture into <see cref="targetTexture"/> at once, with the scene as it is at this moment, whether or not
    /// the camera is enabled: a disabled camera with a target draws only when asked, which is how still portraits are
    /// taken. Without a target texture there is nothing to draw into.
    /// </summary>
    public void Render()
    {
        if (targetTexture == null) return;
        renderCount++;
        RenderOutput.renderer?.Render(this);
    }

    protected internal override void OnEnable() => Enabled.Add(this);
    protected internal override void OnDisable() => Enabled.Remove(this);

    private float TanHalfFov => MathF.Tan(fieldOfView * 0.5f * Mathf.Deg2Rad);

    public Vector3 WorldToCameraPoint(Vector3 worldPoint)
        => Vector3.Transform(worldPoint - transform.position, Quaternion.Inverse(transform.rotation));

    public Vector3 CameraToWorldPoint(Vector3 cameraPoint)
        => transform.position + Vector3.Transform(cameraPoint, transform.rotation);

    public Vector3 WorldToViewportPoint(Vector3 worldPoint)
    {
        var c = WorldToCameraPoint(worldPoint);
        float z = MathF.Abs(c.Z) < 1e-6f ? (c.Z < 0 ? -1e-6f : 1e-6f) : c.Z;
        float t = TanHalfFov;
        return new Vector3((c.X / (z * t * aspect) + 1f) * 0.5f, (c.Y / (z * t) + 1f) * 0.5f, c.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 worldPoint)
    {
        var v = WorldToViewportPoint(worldPoint);
        return new Vector3(v.X * Screen.width, v.Y * Screen.height, v.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewportPoint)
    {
        float t = TanHalfFov;
        float z = viewportPoint.Z;
        var c = new Vector3((2f * viewportPoint.X - 1f) * t * aspect * z, (2f * viewportPoint.Y - 1f) * t * z, z);
        return CameraToWorldPoint(c);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screenPoint)
        => ViewportToWorldPoint(ScreenToViewportPoint(screenPoint));

    public Vector3 ScreenToViewportPoint(Vector3 screenPoint)
        => new(screenPoint.X / Math.Max(1, Screen.width), screenPoint.Y / Math.Max(1, Screen.height), screenPoint.Z);

    /// <summary>The ray from the near plane through the viewport point.</summary>
    public Ray ViewportPointToRay(Vector3 viewportPoint)
    {
        var onNear = ViewportToWorldPoint(new Vector3(viewportPoint.X, viewportPoint.Y, nearClipPlane));
        return new Ray(onNear, onNear - transform.position);
    }

    /// <summary>The ray from the near plane through the screen point (pixels, origin bottom left; Z is ignored).</summary>
    public Ray ScreenPointToRay(Vector3 screenPoint) => ViewportPointToRay(ScreenToViewportPoint(screenPoint));

    public Ray ScreenPointToRay(Vector2 screenPoint) => ScreenPointToRay(new Vector3(screenPoint, 0f));
}
