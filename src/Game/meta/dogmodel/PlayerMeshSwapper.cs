using System.Numerics;
using Engine;
using Net;
using Rooms.Client;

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
        // A parasite's tint and a ghost's fade give each part of the dog a material of its own: made here, with
        // the model, so the first hit on a dog does not make them in the middle of play.
        foreach (var r in dog.playerRenderers) _ = r.material;
        dog.skeleton = model.GetComponent<DogSkeleton>();
        // The mouth has room for the bone, which the dog may be handed in play.
        if (dog.skeleton != null && dog.skeleton.stickBone != null) dog.skeleton.stickBone.transform.ReserveChildren(1);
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
    /// What the dog plays. A human, and a bot whose looks the master published, from the room's table; a bot of the cup
    /// from its cup; any other bot from the park's own items. A dog with nothing published is the default dog.
    /// </summary>
    private static CosmeticGroup CosmeticsFor(PlayerControl? dog)
    {
        if (dog == null) return new CosmeticGroup();
        var room = dog.View.Ref()?.Client?.CurrentRoom;
        bool published = room != null && room.CustomProperties.ContainsKey(CustomPropertyKeys.PlayerDog(dog.Id));
        if (!dog.IsBot()) return published ? GetLocalPlayerCosmetics(dog.Id, room) : new CosmeticGroup();
        if (Treasury.Get.Ref()?.currentGameMode.Ref()?.Value.Ref()?.m_mode == GameModeData.GameMode.Cup)
        {
            var cup = GetCupCosmeticsForBot(dog.playerNum);
            if (cup != null) return cup;
        }
        if (published) return GetLocalPlayerCosmetics(dog.Id, room);
        return GetWorldCosmeticsRandomized(BotCosmetics.WorldOf(room));
    }

    /// <summary>The dog, costume and hat the room's table holds for that network id; the default for what it lacks.</summary>
    public static CosmeticGroup GetLocalPlayerCosmetics(int playerId) => GetLocalPlayerCosmetics(playerId, Network.CurrentRoom);

    private static CosmeticGroup GetLocalPlayerCosmetics(int playerId, Room? room)
    {
        var group = new CosmeticGroup();
        if (room == null) return group;
        var table = room.CustomProperties;
        if (table.TryGetValue(CustomPropertyKeys.PlayerDog(playerId), out var d) && d is string dogId && dogId.Length > 0) group.dog = dogId;
        if (table.TryGetValue(CustomPropertyKeys.PlayerCostume(playerId), out var c) && c is string costume) group.costume = costume;
        if (table.TryGetValue(CustomPropertyKeys.PlayerHat(playerId), out var h) && h is string hat) group.hat = hat;
        return group;
    }

    /// <summary>
    /// The looks the active cup gave the bot in that seat, or none (logged) while the cup has no such bot; the dog then
    /// keeps the looks the master published for it, so a cup bot is never a bare default dog in a dressed park.
    /// </summary>
    public static CosmeticGroup? GetCupCosmeticsForBot(int playerNum)
    {
        var cup = CupMode.CupManager.Instance.Ref()?.CurrentData.Active();
        var player = cup?.players.Find(p => p.playerNum == playerNum);
        var looks = player?.bot?.cosmeticGroup;
        if (looks == null)
            Log.Error(cup == null ? "Missing cup!" : player == null ? "Missing cup player!" : player.bot == null ? "Missing cup bot!" : "Missing cosmetics!");
        return looks;
    }

    /// <summary>A random look from the park stored in "SelectedWorld": any of its dogs, and one of its costumes and hats or none, evenly.</summary>
    public static CosmeticGroup GetWorldCosmeticsRandomized()
        => GetWorldCosmeticsRandomized((WorldType)Saver.Instance.GetInt(Saver.SELECTED_WORLD, (int)WorldType.Pawmead));

    /// <summary>The same draw from the given park's items; "none" is one more choice among the costumes and the hats.</summary>
    public static CosmeticGroup GetWorldCosmeticsRandomized(WorldType world)
    {
        var group = new CosmeticGroup();
        var dogs = ItemsOf(DataLibrary.dogs, world);
        if (dogs.Count > 0) group.dog = dogs[RandomSource.Range(0, dogs.Count)];
        var costumes = ItemsOf(DataLibrary.costumes, world);
        costumes.Add("");
        group.costume = costumes[RandomSource.Range(0, costumes.Count)];
        var hats = ItemsOf(DataLibrary.hats, world);
        hats.Add("");
        group.hat = hats[RandomSource.Range(0, hats.Count)];
        return group;
    }

    private static List<string> ItemsOf<T>(List<T> items, WorldType world) where T : Data.Item
    {
        var ids = new List<string>();
        foreach (var item in items)
            if (item.world == world) ids.Add(item.ID);
        return ids;
    }
}
