using Engine;

/// <summary>
/// One card of the shop's strip: the item's record and what the shop needs to know of it, and the portrait of a dog
/// model wearing it, drawn into a texture from the portrait booth's pool. The texture goes back to the pool when the
/// card is disposed or destroyed.
/// </summary>
public class ShopLootItem : Component, IDisposable
{
    public enum Type
    {
        Dog = 0,
        Costume = 1,
        Hat = 2,
    }

    public Type itemType;
    [NonSerialized] public Data.Item? item;
    [NonSerialized] public RenderTexture? renderTexture;
    [NonSerialized] public SceneObject? renderObject;
    /// <summary>The new-item glow behind the card; null when it has none.</summary>
    [NonSerialized] public SceneObject? glow;
    [NonSerialized] public string ID = "";
    [NonSerialized] public int cost;
    [NonSerialized] public int unlockLevel;
    [NonSerialized] public WorldType world;
    [NonSerialized] public Data.Acquisition acquisition;
    [NonSerialized] public bool isOwned;
    [NonSerialized] public bool isLocked;
    public SceneObject? lockImage;
    [NonSerialized] public SceneObject? refModel;
    public RawImage? refImage;

    public Data.Dog? AsDog => item as Data.Dog;
    public Data.Costume? AsCostume => item as Data.Costume;
    public Data.Hat? AsHat => item as Data.Hat;

    protected override void Awake()
    {
        if (renderTexture != null) return;
        var booth = PhotoBooth.Instance.Ref();
        if (booth == null) return;
        renderTexture = booth.GetTexture();
        if (refImage != null) refImage.texture = renderTexture;
    }

    public void Dispose()
    {
        if (renderTexture == null) return;
        PhotoBooth.Instance.Ref()?.ReturnTexture(renderTexture);
        renderTexture = null;
    }

    protected override void OnDestroy() => Dispose();
}
