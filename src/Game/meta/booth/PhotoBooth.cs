using System.Numerics;
using Engine;

/// <summary>
/// Turns dog models into pictures for the menus: a still portrait into one of its pooled render textures, or one live
/// model re-drawn every frame (the naming screen, the shop's selected item). Its camera is off: it draws only when the
/// booth asks, and only the booth's layer. The textures are never thrown away; they go back and forth between the free
/// and the used list. The router drops the live model on every scene change.
/// </summary>
public class PhotoBooth : Component
{
    /// <summary>The booth as a scene places it, camera and all.</summary>
    public const string TemplatePath = "Booths/PhotoBooth";
    public const int TextureWidth = 512;
    public const int TextureHeight = 1024;
    /// <summary>
    /// The turn of a posed dog: three quarters towards the camera, so its face, flank and tail all show. That is 50
    /// degrees from the dog's rig, which faces the model's right; the model itself faces forward, hence 90 more.
    /// </summary>
    public static readonly Vector3 PoseEuler = new(0f, 140f, 0f);

    public static PhotoBooth? Instance { get; private set; }

    public Camera? cam;
    public Vector3 offset;
    public float distance = 5f;
    [NonSerialized] public SceneObject? liveObject;
    public Vector3 emptyPosition = new(0f, -10f, 0f);
    [NonSerialized] public Vector3 defaultCameraPos;
    [NonSerialized] public Vector3 defaultCameraRot;
    public Vector3 hatCameraPos;
    public Vector3 hatCameraRot;
    [NonSerialized] public List<RenderTexture> freeTextures = new(10);
    [NonSerialized] public List<RenderTexture> usedTextures = new(10);

    /// <summary>
    /// The camera is placed as soon as the booth exists, not when it starts: a screen opened in the same frame as the
    /// scene may already ask it for a portrait.
    /// </summary>
    protected override void Awake()
    {
        Instance ??= this;
        if (cam == null) return;
        cam.enabled = false;
        cam.transform.localPosition = new Vector3(offset.X, offset.Y, offset.Z - distance);
        defaultCameraPos = cam.transform.localPosition;
        defaultCameraRot = QuaternionX.ToEuler(cam.transform.localRotation);
    }

    protected override void Start() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>A free texture, or a new one when every texture is out.</summary>
    public RenderTexture GetTexture()
    {
        RenderTexture texture;
        if (freeTextures.Count > 0)
        {
            texture = freeTextures[0];
            freeTextures.RemoveAt(0);
        }
        else texture = new RenderTexture(TextureWidth, TextureHeight) { name = "Portrait " + (usedTextures.Count + 1) };
        usedTextures.Add(texture);
        return texture;
    }

    public void ReturnTexture(RenderTexture? texture)
    {
        if (texture == null || freeTextures.Contains(texture)) return;
        usedTextures.Remove(texture);
        freeTextures.Add(texture);
    }

    public void ReturnAllTextures()
    {
        foreach (var texture in usedTextures)
            if (!freeTextures.Contains(texture)) freeTextures.Add(texture);
        usedTextures.Clear();
    }

    /// <summary>A still portrait of the model into the texture; the model is parked afterwards, or destroyed.</summary>
    public void Render(SceneObject model, RenderTexture texture, RenderLocation location, bool destroy)
    {
        ArgumentNullException.ThrowIfNull(model);
        RemoveLive();
        PositionModel(model, location);
        model.SetActive(true);
        if (cam != null)
        {
            cam.targetTexture = texture;
            cam.Render();
        }
        RemoveObject(model);
        if (destroy) Destroy(model);
    }

    /// <summary>Keeps the model on show in the texture, drawn every frame, until another model or a still replaces it.</summary>
    public void SetLive(SceneObject model, RenderTexture texture, RenderLocation location)
    {
        ArgumentNullException.ThrowIfNull(model);
        RemoveLive();
        if (cam != null) cam.targetTexture = texture;
        model.SetActive(true);
        liveObject = model;
        PositionModel(model, location);
    }

    /// <summary>Parks the live model and forgets it.</summary>
    public void RemoveLive()
    {
        if (liveObject != null) RemoveObject(liveObject);
        liveObject = null;
    }

    public void RemoveObject(SceneObject? model)
    {
        if (model == null) return;
        model.SetActive(false);
        model.transform.position = emptyPosition;
    }

    // After the animator has posed the live dog for this frame.
    protected override void LateUpdate()
    {
        if (liveObject == null || cam == null) return;
        cam.Render();
    }

    private void PositionModel(SceneObject model, RenderLocation location)
    {
        BoothPose.Place(model, transform, BoothLayers.PhotoBooth);
        if (cam == null) return;
        switch (location)
        {
            case RenderLocation.Front:
                cam.transform.localPosition = defaultCameraPos;
                cam.transform.localRotation = QuaternionX.Euler(defaultCameraRot);
                break;
            case RenderLocation.TopDown:
                cam.transform.localPosition = hatCameraPos;
                cam.transform.localRotation = QuaternionX.Euler(hatCameraRot);
                break;
        }
    }
}
