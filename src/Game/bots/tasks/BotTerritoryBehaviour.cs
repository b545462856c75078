using System.Numerics;
using Engine;

namespace AI;

/// <summary>
/// Which tree the bot goes for, walking it there, and when it has peed enough. The finders share three
/// walkers over the live trees, each given its conditions in order.
/// </summary>
public class BotTerritoryBehaviour : BotBehaviour
{
    /// <summary>A test of a tree for this bot; a walker stops at the first that fails.</summary>
    public delegate bool TreeCondition(AIControl control, Territory tree);

    [NonSerialized] private Territory? _target;
    [NonSerialized] private int _leaderSeat = -1;
    [NonSerialized] private readonly TreeCondition[] _leader;

    // Made with the bot: a condition of its own, made at its first leader hunt, would be made in the middle of play.
    public BotTerritoryBehaviour() => _leader = [NotTaken, NotOwnedByMe, OwnedByLeader];

    /// <summary>The tree the bot goes for; a destroyed tree reads as none.</summary>
    public Territory? TargetTerritory
    {
        get => _target != null ? _target : null;
        set => _target = value;
    }

    private static readonly TreeCondition[] AlmostMine = [NotOwnedByMe, CarriesMyWatersPee];
    private static readonly TreeCondition[] NotMine = [NotOwnedByMe];
    private static readonly TreeCondition[] NeutralFree = [NotTaken, Neutral];
    private static readonly TreeCondition[] OtherFree = [NotTaken, NotOwnedByMe];
    private static readonly TreeCondition[] EnemyFree = [NotTaken, Owned, NotOwnedByMe];
    private static readonly TreeCondition[] Enemy = [Owned, NotOwnedByMe];
    private static readonly TreeCondition[] Any = [];
    private static readonly TreeCondition[] Mine = [OwnedByMe];
    private static readonly TreeCondition[] MineContested = [OwnedByMe, Taken];
    private static readonly TreeCondition[] MineCaptured = [OwnedByMe, HasPee, PeeNotMyWaters];

    private static bool OwnedByMe(AIControl c, Territory t) => t.CurrentOwner == c.m_playerControl!.playerNum;
    private static bool NotOwnedByMe(AIControl c, Territory t) => t.CurrentOwner != c.m_playerControl!.playerNum;
    private static bool CarriesMyWatersPee(AIControl c, Territory t) => t.PeeOnTreePlayerID == c.m_playerControl!.waterPlayerNum;
    private static bool PeeNotMyWaters(AIControl c, Territory t) => t.PeeOnTreePlayerID != c.m_playerControl!.waterPlayerNum;
    private static bool NotTaken(AIControl c, Territory t) => !t.DogAlreadyPeeingOnTree;
    private static bool Taken(AIControl c, Territory t) => t.DogAlreadyPeeingOnTree;
    private static bool Neutral(AIControl c, Territory t) => t.CurrentOwner == -1;
    private static bool Owned(AIControl c, Territory t) => t.CurrentOwner != -1;
    private static bool HasPee(AIControl c, Territory t) => t.GetTotalPee() > 0f;
    private bool OwnedByLeader(AIControl c, Territory t) => t.CurrentOwner == _leaderSeat;

    [Task]
    public bool HasTargetTerritory() => TargetTerritory != null;

    [Task]
    public bool IsTouchingTargetTerritory()
    {
        var target = TargetTerritory;
        var current = Dog.values?.m_currentTerritory;
        if (target == null || current == null || (!current.m_useConstant && current.m_variable == null)) return false;
        return current.Value == target;
    }

    /// <summary>Another dog pees on the target tree now; the bot's own pee there does not count.</summary>
    [Task]
    public bool IsTargetTerritoryBeingCaptured()
    {
        var target = TargetTerritory;
        return target != null && target.DogAlreadyPeeingOnTree && !target.IsDogPeeing(Dog.Id);
    }

    [Task]
    public bool ShouldCaptureTerritory() => Get<BotPlayerBehaviour>().TotalWater() > 0f;

    [Task]
    public bool FindSuitableTerritoryToCapture() => Assign(FindTerritoryToCapture());

    [Task]
    public bool FindSuitableTerritoryForParasite() => Assign(FindClosestOtherTerritoryNotTaken() ?? FindClosestAnyTerritory());

    [Task]
    public bool FindSuitableLeaderTerritory() => Assign(FindClosestLeaderTerritoryNotTaken());

    [Task]
    public bool FindSuitableEnemyTerritory() => Assign(FindClosestEnemyTerritory());

    [Task]
    public bool FindSuitableYourTerritory() => Assign(FindClosestYourTerritory());

    [Task]
    public bool FindSuitableTerritoryToDefend() => Assign(FindTerritoryMineContested() ?? FindTerritoryMineCaptured());

    [Task]
    public void MoveTo_TargetTerritory() => WalkTo(TargetTerritory);

    /// <summary>Done once the bot's water seat owns the target and its pee fills more than half a bladder, or the bot is empty.</summary>
    [Task]
    public void Wait_DrainWater()
    {
        var target = TargetTerritory;
        int seat = Dog.waterPlayerNum;
        float max = Treasury.Get?.maxWater.Value ?? 0f;
        if (target != null && target.CurrentOwner == seat && target.PeeOnTreePlayerID == seat && target.GetTotalPee() > max * 0.5f)
        {
            BehaviourTask.Current.Succeed();
            return;
        }
        if (Get<BotPlayerBehaviour>().TotalWater() <= 0f) BehaviourTask.Current.Succeed();
    }

    /// <summary>
    /// The capture chain. The least-captured step takes any tree the bot does not own, so the later steps
    /// find something only when the bot owns every tree, and then the closest tree of all is the answer.
    /// </summary>
    public Territory? FindTerritoryToCapture() =>
        FindOtherTerritoryAlmostCapturedByYou()
        ?? FindOtherTerritoryLeastCaptured()
        ?? FindClosestNeutralTerritoryNotTaken()
        ?? FindClosestOtherTerritoryNotTaken()
        ?? FindClosestEnemyTerritoryNotTaken()
        ?? FindClosestEnemyTerritory()
        ?? FindClosestAnyTerritory();

    public Territory? FindOtherTerritoryAlmostCapturedByYou() => FindMostCapturedTerritory(AlmostMine);
    public Territory? FindOtherTerritoryLeastCaptured() => FindLeastCapturedTerritory(NotMine);
    public Territory? FindClosestNeutralTerritoryNotTaken() => FindClosestTerritory(NeutralFree);
    public Territory? FindClosestOtherTerritoryNotTaken() => FindClosestTerritory(OtherFree);
    public Territory? FindClosestEnemyTerritoryNotTaken() => FindClosestTerritory(EnemyFree);
    public Territory? FindClosestEnemyTerritory() => FindClosestTerritory(Enemy);
    public Territory? FindClosestAnyTerritory() => FindClosestTerritory(Any);
    public Territory? FindClosestYourTerritory() => FindClosestTerritory(Mine);
    public Territory? FindTerritoryMineContested() => FindClosestTerritory(MineContested);
    public Territory? FindTerritoryMineCaptured() => FindClosestTerritory(MineCaptured);

    /// <summary>The closest free tree of the leader (asked of the player tasks, which remember the leader); none without a leader.</summary>
    public Territory? FindClosestLeaderTerritoryNotTaken()
    {
        var leader = Get<BotPlayerBehaviour>().FindLeader();
        if (leader == null) return null;
        _leaderSeat = leader.playerNum;
        return FindClosestTerritory(_leader);
    }

    /// <summary>The passing tree closest to the bot; the earlier tree wins a tie.</summary>
    public Territory? FindClosestTerritory(TreeCondition[] conditions)
    {
        var trees = Trees();
        if (trees == null) return null;
        var control = Control;
        var here = Dog.transform.position;
        float best = float.MaxValue;
        Territory? result = null;
        for (int i = 0; i < trees.Count; i++)
        {
            var tree = trees[i];
            if (tree == null || !Passes(conditions, control, tree)) continue;
            float distance = Vector3.DistanceSquared(here, tree.transform.position);
            if (distance < best)
            {
                best = distance;
                result = tree;
            }
        }
        return result;
    }

    /// <summary>The passing tree with the most pee; a later tree replaces it only with strictly more.</summary>
    public Territory? FindMostCapturedTerritory(TreeCondition[] conditions) => FindByPee(conditions, most: true);

    /// <summary>The passing tree with the least pee; a later tree replaces it only with strictly less.</summary>
    public Territory? FindLeastCapturedTerritory(TreeCondition[] conditions) => FindByPee(conditions, most: false);

    private Territory? FindByPee(TreeCondition[] conditions, bool most)
    {
        var trees = Trees();
        if (trees == null) return null;
        var control = Control;
        Territory? result = null;
        float pee = 0f;
        for (int i = 0; i < trees.Count; i++)
        {
            var tree = trees[i];
            if (tree == null || !Passes(conditions, control, tree)) continue;
            float amount = tree.GetTotalPee();
            if (result == null || (most ? amount > pee : amount < pee))
            {
                result = tree;
                pee = amount;
            }
        }
        return result;
    }

    private bool Assign(Territory? tree)
    {
        TargetTerritory = tree;
        return tree != null;
    }

    private static List<Territory>? Trees() => Treasury.Get?.territorySet?.Items;

    private static bool Passes(TreeCondition[] conditions, AIControl control, Territory tree)
    {
        for (int i = 0; i < conditions.Length; i++)
        {
            if (!conditions[i](control, tree)) return false;
        }
        return true;
    }
}
