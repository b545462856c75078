using Engine;

/// <summary>
/// The shop's large picture of the player's current dog in its costume and hat, drawn live by the preview booth and
/// turned by dragging on it. Rebuilt after every equip, take-off or purchase, keeping the turn the player gave it.
/// </summary>
public class ShopDogRender : Component, IDisposable
{
    public RawImage? image;
    /// <summary>The control a drag must start on to turn the dog.</summary>
    public Selectable? selectable;
    [NonSerialized] public SceneObject? model;

    protected override void Start()
    {
        var booth = PreviewBooth.Instance.Ref();
        if (image != null && booth != null) image.texture = booth.RenderTexture;
        Make(true);
    }

    public void Make(bool resetRotation)
    {
        var saver = Saver.Instance;
        string dog = saver.GetString(Saver.CURRENT_DOG, DogBuilder.DefaultDogID);
        var built = DogBuilder.BuildDog(dog, DataLibrary.GetEquippedDogsCostume(dog), DataLibrary.GetEquippedDogsHat(dog));
        if (model != null) Destroy(model);
        model = built;
        var booth = PreviewBooth.Instance.Ref();
        if (booth == null) return;
        if (selectable != null) booth.SetSelectable(selectable);
        booth.SetRenderObject(built, resetRotation);
    }

    public void Dispose()
    {
        var booth = PreviewBooth.Instance.Ref();
        if (booth != null)
        {
            booth.RemoveRenderObject();
            booth.ResetRotation();
        }
        if (model != null) Destroy(model);
        model = null;
    }

    protected override void OnDestroy() => Dispose();
}
