using System.Numerics;
using Engine;
using Net;

/// <summary>
/// Builds a dog's visible model on every client when the dog starts: a human's from the dog it plays (its
/// "Dog;{0};" room property), a bot's from its view id, so every client draws the same dog. The model goes
/// under the dog's mesh parent, turned to face the dog's forward, and is wired into the dog: its renderers,
/// the podium's model link and the animation driver's animator.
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

    public SceneObject? Model => _model;

    protected override void Start()
    {
        if (playerControl == null) playerControl = GetComponent<PlayerControl>();
        Build(DogIdFor(playerControl));
    }

    /// <summary>Replaces the dog's model with one of the given dog.</summary>
    public void Build(string? dogId)
    {
        if (_model != null) EngineObject.Destroy(_model);
        var parent = meshParent != null ? meshParent : transform;
        var model = PrimitiveDogModel(dogId);
        model.name = ModelName;
        model.transform.SetParent(parent, false);
        model.transform.localPosition = ModelOffset;
        model.transform.localRotation = QuaternionX.Euler(0f, ModelYaw, 0f);
        model.transform.localScale = Vector3.One;
        _model = model;

        var dog = playerControl;
        if (dog == null) return;
        dog.playerRenderers = model.GetComponentsInChildren<MeshRenderer>(true);
        var info = parent.GetComponentInChildren<PlayerModelInfo>(true) ?? dog.GetComponentInChildren<PlayerModelInfo>(true);
        if (info != null) info.model = model;
        var animation = dog.animationControl != null ? dog.animationControl : dog.GetComponent<AnimationControl>();
        if (animation != null)
        {
            animation.animator = model.GetComponent<Animator>();
            animation.UpdateAnimationState(dog.CurrentDogState);
        }
    }

    // The procedural dog stands in until the cosmetics' model builder takes its place here.
    private static SceneObject PrimitiveDogModel(string? dogId) => PrimitiveDog.Build(dogId);

    /// <summary>The dog item a human plays, from the room; a bot (or a dog without one) is known by its view id.</summary>
    private static string DogIdFor(PlayerControl? dog)
    {
        if (dog == null) return "";
        var room = dog.View?.Client?.CurrentRoom;
        if (room != null && room.CustomProperties.TryGetValue(CustomPropertyKeys.PlayerDog(dog.Id), out var value) && value is string id && id.Length > 0)
            return id;
        return "bot" + dog.Id.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
