using Engine;

/// <summary>Renders dog portraits for screens; the router drops its live subject on every scene change.</summary>
public class PhotoBooth : Component
{
    public static PhotoBooth? Instance { get; private set; }

    [NonSerialized] private SceneObject? _live;

    protected override void Awake() => Instance ??= this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Hides and forgets the object re-rendered every frame.</summary>
    public void RemoveLive()
    {
        if (_live != null) _live.SetActive(false);
        _live = null;
    }
}
