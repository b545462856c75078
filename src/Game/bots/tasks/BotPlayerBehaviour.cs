using System.Numerics;
using Engine;

namespace AI;

/// <summary>The bot's own state and water, and choosing another dog to go after.</summary>
public class BotPlayerBehaviour : BotBehaviour
{
    /// <summary>A test of a candidate dog; the finders run them in order and stop at the first that fails.</summary>
    public delegate bool PlayerCondition(AIControl control, PlayerControl candidate);

    /// <summary>The dog the bot is after; none when it is after nobody.</summary>
    [NonSerialized] public PlayerControl? targetPlayer;

    /// <summary>The last leader found other than the bot itself.</summary>
    [NonSerialized] public PlayerControl? leaderPlayer;

    // Seats are read from each dog's playerNum, which every dog keeps equal to its seat room property.
    [NonSerialized] private readonly List<PlayerControl> _inRange = new(PlayerValuesAssets.MaxSeats);
    [NonSerialized] private float _wantedWater;
    private static readonly PlayerCondition[] NotMe = [IsOther];
    [NonSerialized] private readonly PlayerCondition[] _notMeWithWater;

    // Made with the bot, as is the list of dogs in range with room for a full room: made at their first use, they
    // would be made in the middle of play.
    public BotPlayerBehaviour() => _notMeWithWater = [IsOther, HasWantedWater];

    private static bool IsOther(AIControl control, PlayerControl candidate) => candidate != control.m_playerControl;

    private bool HasWantedWater(AIControl control, PlayerControl candidate) => TotalWater(candidate) >= _wantedWater;

    [Task]
    public bool IsDrinking() => IsState(PlayerControl.DogState.Drinking);

    [Task]
    public bool IsPeeing() => IsState(PlayerControl.DogState.Peeing);

    [Task]
    public bool IsRunningAway() => IsState(PlayerControl.DogState.RunningAway);

    [Task]
    public bool HasEnoughWater() => TotalWater() >= Control.m_bladderSizeReference.Value;

    [Task]
    public bool IsYourWater() => Dog.waterPlayerNum == Dog.playerNum;

    [Task]
    public bool IsMoving() => !Control.IsIdle();

    [Task]
    public void MoveTo_Random(float radius)
    {
        float x = RandomSource.Range(-radius, radius);
        float z = RandomSource.Range(-radius, radius);
        Control.MoveTo(new Vector3(x, 0f, z));
        BehaviourTask.Current.Succeed();
    }

    [Task]
    public bool HasTargetPlayer() => targetPlayer != null;

    [Task]
    public bool SetTarget_ClosestPlayer()
    {
        targetPlayer = FindClosestPlayer(NotMe);
        return targetPlayer != null;
    }

    [Task]
    public bool SetTarget_ClosestPlayerWithWater(float waterAmount)
    {
        _wantedWater = waterAmount;
        targetPlayer = FindClosestPlayer(_notMeWithWater);
        return targetPlayer != null;
    }

    [Task]
    public bool SetTarget_RandomPlayerInRange(float range)
    {
        targetPlayer = null;
        var dogs = FindPlayersInRange(range);
        if (dogs.Count > 0) targetPlayer = dogs[RandomSource.Range(0, dogs.Count)];
        return targetPlayer != null;
    }

    /// <summary>The dog whose seat's pee is on the bot's target tree while some dog pees there; not the bot's own seat.</summary>
    [Task]
    public bool SetTarget_PlayerOnTerritory()
    {
        var tree = Get<BotTerritoryBehaviour>().TargetTerritory;
        if (tree == null || !tree.DogAlreadyPeeingOnTree) return false;
        int seat = tree.PeeOnTreePlayerID;
        if (seat == Dog.playerNum) return false;
        var dogs = AllDogs();
        if (dogs == null) return false;
        for (int i = 0; i < dogs.Count; i++)
        {
            var dog = dogs[i];
            if (dog != null && dog.playerNum == seat)
            {
                targetPlayer = dog;
                return true;
            }
        }
        return false;
    }

    [Task]
    public void MoveTo_TargetPlayer() => WalkTo(targetPlayer);

    [Task]
    public bool IsTargetPlayerInRange(float range)
    {
        var target = targetPlayer;
        return target != null && Vector3.DistanceSquared(BotPosition, target.transform.position) < range * range;
    }

    [Task]
    public bool SetTarget_Leader()
    {
        targetPlayer = FindLeader();
        return targetPlayer != null;
    }

    [Task]
    public bool ArePlayersInRange(int count, float range) => FindPlayersInRange(range).Count >= count;

    [Task]
    public bool DoPlayersInRangeHaveWaterAmount(float range, float amount)
    {
        var dogs = FindPlayersInRange(range);
        for (int i = 0; i < dogs.Count; i++)
        {
            if (TotalWater(dogs[i]) >= amount) return true;
        }
        return false;
    }

    /// <summary>The bot's own water, the extra bladder included.</summary>
    public float TotalWater() => TotalWater(Dog);

    public static float TotalWater(PlayerControl dog) => dog.waterAmount + dog.additionalWaterAmount;

    public bool IsState(PlayerControl.DogState state) => Dog.CurrentDogState == state;

    /// <summary>The closest dog that passes every condition; the earlier dog of the set wins a tie.</summary>
    public PlayerControl? FindClosestPlayer(PlayerCondition[] conditions)
    {
        var dogs = AllDogs();
        if (dogs == null) return null;
        var control = Control;
        var here = BotPosition;
        float best = float.MaxValue;
        PlayerControl? result = null;
        for (int i = 0; i < dogs.Count; i++)
        {
            var dog = dogs[i];
            if (dog == null || !Passes(conditions, control, dog)) continue;
            float distance = Vector3.DistanceSquared(here, dog.transform.position);
            if (distance < best)
            {
                best = distance;
                result = dog;
            }
        }
        return result;
    }

    /// <summary>
    /// The other dogs strictly closer than <paramref name="range"/>, in the set's order. The list is the
    /// component's own and is refilled by the next call.
    /// </summary>
    public List<PlayerControl> FindPlayersInRange(float range)
    {
        _inRange.Clear();
        var dogs = AllDogs();
        if (dogs == null) return _inRange;
        var me = Dog;
        var here = BotPosition;
        float limit = range * range;
        for (int i = 0; i < dogs.Count; i++)
        {
            var dog = dogs[i];
            if (dog == null || dog == me) continue;
            if (Vector3.DistanceSquared(here, dog.transform.position) < limit) _inRange.Add(dog);
        }
        return _inRange;
    }

    /// <summary>The dog of the room with the most points (the earliest on a tie); none at 0 points or when it is the bot.</summary>
    public PlayerControl? FindLeader()
    {
        var players = GameManager.roomPlayers;
        var client = Control.View?.Client ?? NetworkHelpers.Client;
        PlayerControl? best = null;
        int bestPoints = int.MinValue;
        for (int i = 0; i < players.Count; i++)
        {
            var dog = players[i];
            if (dog == null) continue;
            // The points of the bot's own room: several clients may share a process.
            int points = RoundSeats.PointsOf(client, dog.Id);
            if (points > bestPoints)
            {
                bestPoints = points;
                best = dog;
            }
        }
        if (best == null || bestPoints <= 0 || best == Dog) return null;
        leaderPlayer = best;
        return best;
    }

    private Vector3 BotPosition => Dog.transform.position;

    private static List<PlayerControl>? AllDogs() => Treasury.Get?.playerSet?.Items;

    private static bool Passes(PlayerCondition[] conditions, AIControl control, PlayerControl dog)
    {
        for (int i = 0; i < conditions.Length; i++)
        {
            if (!conditions[i](control, dog)) return false;
        }
        return true;
    }
}
