using Engine;

/// <summary>
/// Makes dog models: copies of the one base model ("Dogs/BaseDog") re-skinned as a dog of the data library with
/// a costume and a hat. Models face +Z and stand on their root like everything else in the game, so they are
/// placed without a turn. Callers own the models they build and destroy them; destroying one releases the items
/// it showed.
/// </summary>
public static class DogBuilder
{
    public const string DefaultDogID = "pawmead_dog_01";
    public const string BaseDogPath = "Dogs/BaseDog";

    private static SceneObject? _baseDog;

    static DogBuilder() => EngineHost.RegisterReset(() => _baseDog = null);

    /// <summary>The base model, loaded on first use and kept (loaded again only once it has been destroyed).</summary>
    public static SceneObject BaseDog
    {
        get
        {
            if (_baseDog == null)
                _baseDog = Resources.Load<SceneObject>(BaseDogPath)
                    ?? throw new InvalidOperationException($"There is no \"{BaseDogPath}\" resource: the game's content is not registered.");
            return _baseDog;
        }
    }

    public static SceneObject BuildDog(string dogID, string costumeID, string hatID)
    {
        var model = EngineObject.Instantiate(BaseDog);
        UpdateDog(model, dogID, costumeID, hatID);
        return model;
    }

    public static SceneObject BuildDog(CosmeticGroup group) => BuildDog(group.dog, group.costume, group.hat);

    /// <summary>Re-skins a model made by <see cref="BuildDog(string,string,string)"/>.</summary>
    public static void UpdateDog(SceneObject dog, string dogID, string costumeID, string hatID)
    {
        ArgumentNullException.ThrowIfNull(dog);
        var skeleton = dog.GetComponent<DogSkeleton>()
            ?? throw new ArgumentException($"'{dog.name}' is not a dog model: it has no DogSkeleton.", nameof(dog));
        skeleton.ApplySkin(dogID, costumeID, hatID);
    }
}
