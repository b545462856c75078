using System.Numerics;
using Derud;
using Engine;

namespace Gameplay;

/// <summary>
/// Plays the local dog with nobody at the keys: it goes to the fountain when its bladder runs low, to the
/// nearest tree it can take otherwise (and to a box close by on the way), uses its powerup as soon as it
/// holds one and barks at rivals that come close. It steers only through the stick's direction topic and
/// presses only what the HUD's buttons press, so the round treats it as it treats a person (the headless
/// runs of whole online rounds use it).
/// </summary>
public class AutoPlayer : Component
{
    public const string ObjectName = "AutoPlayer";

    /// <summary>Below this share of a full bladder the dog goes to drink; it drinks until full.</summary>
    public float drinkBelow = 0.15f;

    /// <summary>Game seconds between path searches towards the same goal: the dogs and the trees move on.</summary>
    public float replanSeconds = 1f;

    /// <summary>Game seconds at a tree without spending water before the dog gives it up (another dog holds it).</summary>
    public float patienceSeconds = 3f;

    /// <summary>Game seconds a given-up tree is left alone.</summary>
    public float giveUpSeconds = 6f;

    /// <summary>Nearer than this, the dog heads straight for its goal: the path ends beside the trunk.</summary>
    public float straightDistance = 3.5f;

    /// <summary>A box on show nearer than this draws the dog off its way while its slot is empty.</summary>
    public float boxDetour = 4f;

    /// <summary>A rival nearer than this gets the quick bark (a bark scares dogs a few units off).</summary>
    public float quickBarkRange = 3f;

    /// <summary>A path node this near counts as reached.</summary>
    public float nodeReached = 0.75f;

    /// <summary>The dog is at its tree within this distance of the trunk (inside the tree's zone).</summary>
    public float atTreeDistance = 2.2f;

    // Tree costs are in units of distance: a tree the dog cannot take with what it carries is worth a
    // longer walk to avoid, and its own trees are last.
    private const float ShortOfWaterCost = 10f;
    private const float ShortOfWaterPerUnit = 0.1f;
    private const float OwnTreeCost = 1000f;

    [NonSerialized] private PlayerControl? _dog;
    [NonSerialized] private Territory? _tree;
    [NonSerialized] private bool _drinking;
    [NonSerialized] private NavPath? _path;
    [NonSerialized] private int _pathIndex;
    [NonSerialized] private Vector3 _pathGoal;
    [NonSerialized] private float _replanAt;
    [NonSerialized] private float _waitingSince = -1f;
    [NonSerialized] private float _waterWhenWaiting;
    [NonSerialized] private Territory? _givenUp;
    [NonSerialized] private float _givenUpUntil;

    /// <summary>Puts an auto player on an object kept across scene loads: it plays every round of the process.</summary>
    public static AutoPlayer Install()
    {
        var o = new SceneObject(ObjectName);
        DontDestroyOnLoad(o);
        return o.AddComponent<AutoPlayer>();
    }

    protected override void Update()
    {
        var hub = Treasury.Get;
        if (hub == null || (GameState)hub.gameState.Value != GameState.Playing)
        {
            Forget();
            return;
        }

        var dog = LocalDog();
        if (dog == null || !dog.IsMine) return;
        UsePowerups(hub, dog);
        if (!TryChooseGoal(hub, dog, out var goal)) return;
        var direction = Steer(dog.transform.position, goal);
        if (direction != Vector2.Zero) Publisher.Publish(Topics.PlayerDirection, direction);
    }

    /// <summary>
    /// Presses what a player's buttons press: the powerup as soon as the slot holds one (the slot decides
    /// whether it may go), and the quick bark when a rival is close enough to be scared off.
    /// </summary>
    private void UsePowerups(Treasury hub, PlayerControl dog)
    {
        var slot = dog.powerupControl;
        if (slot == null || dog.CurrentDogState == PlayerControl.DogState.RunningAway) return;
        if (slot.CurrentPowerup != null) slot.TryUsePowerup();
        var values = dog.values;
        if (values != null && values.m_canUseQuickBark.Value && RivalWithin(hub, dog, quickBarkRange)) slot.UseQuickBark();
    }

    private static bool RivalWithin(Treasury hub, PlayerControl dog, float range)
    {
        var dogs = hub.playerSet?.Items;
        if (dogs == null) return false;
        var at = dog.transform.position;
        for (int i = 0; i < dogs.Count; i++)
        {
            var other = dogs[i];
            if (other == null || other == dog) continue;
            if (Flat(other.transform.position - at).Length() < range) return true;
        }
        return false;
    }

    /// <summary>A box on show close to the dog, worth the detour while its slot is empty.</summary>
    private PowerupSpawner? BoxNearby(Treasury hub, PlayerControl dog)
    {
        if (dog.powerupControl == null || dog.powerupControl.CurrentPowerup != null) return null;
        var boxes = hub.powerupSpawnersSet?.Items;
        if (boxes == null) return null;
        var at = dog.transform.position;
        PowerupSpawner? best = null;
        float bestDistance = boxDetour;
        for (int i = 0; i < boxes.Count; i++)
        {
            var box = boxes[i];
            if (box == null || !box.IsVisible()) continue;
            float distance = Flat(box.transform.position - at).Length();
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = box;
            }
        }
        return best;
    }

    private PlayerControl? LocalDog()
    {
        if (_dog != null) return _dog;
        var o = GameManager.Instance?.localHumanDog;
        _dog = o != null ? o.GetComponent<PlayerControl>() : null;
        return _dog;
    }

    /// <summary>A new round (or none): nothing of the last one's plan is kept.</summary>
    private void Forget()
    {
        _dog = null;
        _tree = null;
        _drinking = false;
        _path = null;
        _waitingSince = -1f;
        _givenUp = null;
    }

    private bool TryChooseGoal(Treasury hub, PlayerControl dog, out Vector3 goal)
    {
        goal = default;
        var fountain = GameManager.Instance?.fountain;
        float full = hub.maxWater.Value > 0f ? hub.maxWater.Value : 100f;
        float water = dog.waterAmount + dog.additionalWaterAmount;
        if (_drinking) _drinking = dog.waterAmount < full;
        else if (water <= full * drinkBelow) _drinking = true;

        if (_drinking)
        {
            _tree = null;
            _waitingSince = -1f;
            if (fountain == null) return false;
            goal = fountain.position;
            return true;
        }

        // On the way (not while peeing at its tree), a box close by is worth the few steps.
        bool atTree = _tree != null && Flat(_tree.transform.position - dog.transform.position).Length() <= atTreeDistance;
        if (!atTree && BoxNearby(hub, dog) is { } box)
        {
            goal = box.transform.position;
            return true;
        }

        if (_tree != null && (!Wants(dog, _tree) || GaveUp(dog, _tree))) _tree = null;
        _tree = _tree.Ref() ?? BestTree(hub, dog);
        if (_tree == null)
        {
            // Every tree is ours and full: top up at the fountain until one is worth taking again.
            if (fountain == null) return false;
            goal = fountain.position;
            return true;
        }
        goal = _tree.transform.position;
        return true;
    }

    /// <summary>A tree the dog can pee on now that is not already its own full tree.</summary>
    private static bool Wants(PlayerControl dog, Territory tree) =>
        tree != null && !tree.TerritoryLockedFromChanging && tree.CanInteractWithTree(dog);

    /// <summary>At the tree with no water leaving the bladder for a while: another dog holds it, so try elsewhere.</summary>
    private bool GaveUp(PlayerControl dog, Territory tree)
    {
        if (Flat(tree.transform.position - dog.transform.position).Length() > atTreeDistance)
        {
            _waitingSince = -1f;
            return false;
        }
        float water = dog.waterAmount + dog.additionalWaterAmount;
        if (_waitingSince < 0f || water < _waterWhenWaiting - 0.01f)
        {
            _waitingSince = Time.time;
            _waterWhenWaiting = water;
            return false;
        }
        if (Time.time - _waitingSince < patienceSeconds) return false;
        _givenUp = tree;
        _givenUpUntil = Time.time + giveUpSeconds;
        _waitingSince = -1f;
        return true;
    }

    /// <summary>
    /// The cheapest wanted tree: near, and one the water the dog carries can take (a rival's fill must be
    /// drained before the dog's own counts); its own trees only when nothing else is left.
    /// </summary>
    private Territory? BestTree(Treasury hub, PlayerControl dog)
    {
        var trees = hub.territorySet?.Items;
        if (trees == null) return null;
        var at = dog.transform.position;
        int seat = dog.playerNum;
        float water = dog.waterAmount + dog.additionalWaterAmount;
        Territory? best = null;
        float bestCost = float.PositiveInfinity;
        for (int i = 0; i < trees.Count; i++)
        {
            var tree = trees[i];
            if (!Wants(dog, tree)) continue;
            if (tree == _givenUp && Time.time < _givenUpUntil) continue;
            float cost = Flat(tree.transform.position - at).Length();
            if (seat >= 0 && tree.CurrentOwner == seat) cost += OwnTreeCost;
            else
            {
                float needed = WaterToTake(tree, seat);
                if (needed > water) cost += ShortOfWaterCost + (needed - water) * ShortOfWaterPerUnit;
            }
            if (cost < bestCost)
            {
                bestCost = cost;
                best = tree;
            }
        }
        return best;
    }

    /// <summary>The pee a seat still needs to take the tree.</summary>
    public static float WaterToTake(Territory tree, int seat)
    {
        float fill = tree.CurrentPeeAmount;
        bool ownFill = fill <= 0f || tree.PeeOnTreePlayerID == seat;
        return ownFill ? tree.maxPee - fill : fill + tree.maxPee;
    }

    /// <summary>The stick direction towards the goal: along a path round the fountain and trunks, straight when close.</summary>
    private Vector2 Steer(Vector3 from, Vector3 goal)
    {
        var toGoal = Flat(goal - from);
        Vector3 heading = toGoal;
        if (toGoal.Length() > straightDistance)
        {
            var path = PathTo(from, goal);
            if (path != null)
            {
                var nodes = path.vectorPath;
                while (_pathIndex < nodes.Count && Flat(nodes[_pathIndex] - from).Length() < nodeReached) _pathIndex++;
                if (_pathIndex < nodes.Count) heading = Flat(nodes[_pathIndex] - from);
            }
        }
        float length = heading.Length();
        if (length < 1e-4f) return Vector2.Zero;
        return new Vector2(heading.X / length, heading.Z / length);
    }

    private NavPath? PathTo(Vector3 from, Vector3 goal)
    {
        bool stale = _path == null || Time.time >= _replanAt || Flat(goal - _pathGoal).Length() > 0.5f;
        if (stale)
        {
            var finder = Pathfinder.active;
            _path = finder?.FindPath(from, goal);
            _pathIndex = 0;
            _pathGoal = goal;
            _replanAt = Time.time + replanSeconds;
        }
        return _path is { error: false } ? _path : null;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
