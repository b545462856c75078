using System.Numerics;
using Engine;

/// <summary>
/// The shop's large dog view: one model, drawn every frame into the booth's texture, which the player turns by dragging
/// on the view with the mouse. Dragging turns the booth, and with it the camera round the model. The booth is placed
/// in a scene (the overworld's), never made at run time; its texture lives as long as it does.
/// </summary>
public class PreviewBooth : SceneSingleton<PreviewBooth>
{
    public const string TemplatePath = "Booths/PreviewBooth";
    public const int TextureWidth = 600;
    public const int TextureHeight = 750;

    public Camera? cam;
    [NonSerialized] public PitchYawRotation pitchYaw = new();
    [NonSerialized] public GestureGate multiSet = new();
    [NonSerialized] public SceneObject? renderObject;
    [NonSerialized] private RenderTexture? _texture;

    public RenderTexture RenderTexture => _texture ??= new RenderTexture(TextureWidth, TextureHeight) { name = "Preview" };

    protected override void Awake()
    {
        _ = RenderTexture;
        if (cam != null) cam.enabled = false;
    }

    protected override void OnDestroy() => _texture?.Release();

    public void SetRenderObject(SceneObject model, bool resetRotation)
    {
        ArgumentNullException.ThrowIfNull(model);
        if (renderObject != null && renderObject != model) renderObject.SetActive(false);
        if (cam != null) cam.targetTexture = RenderTexture;
        model.SetActive(true);
        renderObject = model;
        BoothPose.Place(model, transform, BoothLayers.PreviewBooth);
        if (resetRotation) ResetRotation();
    }

    public void RemoveRenderObject()
    {
        if (renderObject != null) renderObject.SetActive(false);
        renderObject = null;
    }

    public bool HasRenderObject() => renderObject != null;

    /// <summary>Back to the world's origin, unturned, and the drag forgotten.</summary>
    public void ResetRotation()
    {
        transform.position = Vector3.Zero;
        transform.rotation = Quaternion.Identity;
        pitchYaw.Reset();
    }

    /// <summary>The view the drag must start on (the shop's picture of the dog); drags anywhere else turn nothing.</summary>
    public void SetSelectable(Selectable selectable)
    {
        ArgumentNullException.ThrowIfNull(selectable);
        multiSet.required = selectable;
        selectable.sceneObject.GetOrAddComponent<PreviewDragSurface>().booth = this;
    }

    /// <summary>A drag on the required view, in window pixels; the gate lets it through only while a model is shown.</summary>
    public void Drag(Selectable source, Vector2 delta)
    {
        if (!multiSet.Allows(source)) return;
        pitchYaw.Add(delta);
        transform.rotation = pitchYaw.Rotation;
    }

    protected override void LateUpdate()
    {
        multiSet.enabled = renderObject != null;
        if (renderObject != null && cam != null) cam.Render();
    }
}
