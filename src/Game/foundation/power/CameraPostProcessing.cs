using Engine;

/// <summary>
/// The switch of the camera's post-processing volume (on the same object): the whole volume, or one effect of
/// its shared profile. <see cref="Instance"/> is the one created last and stays set after it is destroyed.
/// </summary>
public class CameraPostProcessing : Component
{
    private PostProcessVolume? volume;

    public static CameraPostProcessing? Instance { get; private set; }

    static CameraPostProcessing() => EngineHost.RegisterReset(() => Instance = null);

    protected override void Awake() => Instance = this;

    public PostProcessVolume? Volume => volume ??= GetComponent<PostProcessVolume>();

    public void Show()
    {
        if (Volume != null) Volume.enabled = true;
    }

    public void Hide()
    {
        if (Volume != null) Volume.enabled = false;
    }

    public void Show<T>() where T : PostProcessEffect => SetActive<T>(true);

    public void Hide<T>() where T : PostProcessEffect => SetActive<T>(false);

    private void SetActive<T>(bool active) where T : PostProcessEffect
    {
        if (Volume?.profile != null && Volume.profile.TryGet<T>(out var effect)) effect.active = active;
    }
}
