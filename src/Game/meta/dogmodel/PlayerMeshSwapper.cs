using System.Numerics;
using Engine;
using Net;

/// <summary>
/// Builds a dog's visible model on every client when the dog starts from the dog, costume and hat it plays
/// (its "Dog;{0};", "Costume;{0};" and "Hat;{0};" room properties): a human publishes its own, the master
/// publishes each bot's when it makes the bot (<see cref="BotCosmetics"/>). The
/// model goes under the dog's mesh parent and is wired into the dog: its renderers, its skeleton, the
/// podium's model link and the animation driver's animator. Models of the dog builder stand on their root
/// facing +Z; the procedural stand-in (used only where the base dog is not registered) needs its lift and turn.
/// </summary>
public class PlayerMeshSwapper : Component
{
    public const string ModelName = "Model";

    /// <summary>The model's origin sits this far above the mesh parent, where the rigs have their hips' ground line.</summary>
    public static readonly Vector3 ModelOffset = new(0f, 0.3f, 0f);

    /// <summary>Rigs face +X; this turn makes them face the dog's +Z.</summary>
    public const float ModelYaw = -90f;

    public PlayerControl? playerControl;
    public Transform? meshParent;

    [NonSerialized] private SceneObject? _model;

    [NonSerialized] private CosmeticGroup? _looks;

    public SceneObject? Model => _model;

    /// <summary>Looks decided before the dog starts (the master's pick for its bot), used in place of the room's table.</summary>
    public void UseLooks(CosmeticGroup looks) => _looks = looks;

    protected override void Start()
    {
        if (playerControl == null) playerControl = GetComponent<PlayerControl>();
        Build(_looks ?? CosmeticsFor(playerControl));
    }

    /// <summary>Replaces the dog's model with one of the given dog.</summary>
    public void Build(CosmeticGroup group)
    {
        if (_model != null) EngineObject.Destroy(_model);
        var parent = meshParent != null ? meshParent : transform;
        bool built = Resources.Exists(DogBuilder.BaseDogPath);
        var model = built ? DogBuilder.BuildDog(group) : PrimitiveDog.Build(group.dog);
        model.name = ModelName;
        model.transform.SetParent(parent, false);
        model.transform.localPosition = built ? Vector3.Zero : ModelOffset;
        model.transform.localRotation = built ? Quaternion.Identity : QuaternionX.Euler(0f, ModelYaw, 0f);
        model.transform.localScale = Vector3.One;
        _model = model;

        var dog = playerControl;
        if (dog == null) return;
        dog.playerRenderers = model.GetComponentsInChildren<MeshRenderer>(true);
        dog.skeleton = model.GetComponent<DogSkeleton>();
        var info = parent.GetComponentInChildren<PlayerModelInfo>(true) ?? dog.GetComponentInChildren<PlayerModelInfo>(true);
        if (info != null) info.model = model;
        var animation = dog.animationControl != null ? dog.animationControl : dog.GetComponent<AnimationControl>();
        if (animation != null)
        {
            animation.animator = model.GetComponent<Animator>();
            animation.UpdateAnimationState(dog.CurrentDogState);
        }
    }

    /// <summary>
    /// What the dog plays, from the room's table. A bot whose looks are not published (made outside a room
    /// or by an older master) is dressed here from the park; any other dog not yet published is the default dog.
    /// </summary>
    private static CosmeticGroup CosmeticsFor(PlayerControl? dog)
    {
        var group = new CosmeticGroup();
        var room = dog?.View?.Client?.CurrentRoom;
        if (dog == null) return group;
        if (room == null || !room.CustomProperties.ContainsKey(CustomPropertyKeys.PlayerDog(dog.Id)))
            return dog.IsBot() ? BotCosmetics.Pick(BotCosmetics.WorldOf(room)) : group;
        var table = room.CustomProperties;
        if (table.TryGetValue(CustomPropertyKeys.PlayerDog(dog.Id), out var d) && d is string dogId && dogId.Length > 0) group.dog = dogId;
        if (table.TryGetValue(CustomPropertyKeys.PlayerCostume(dog.Id), out var c) && c is string costume) group.costume = costume;
        if (table.TryGetValue(CustomPropertyKeys.PlayerHat(dog.Id), out var h) && h is string hat) group.hat = hat;
        return group;
    }
}
