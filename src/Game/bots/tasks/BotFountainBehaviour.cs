using System.Numerics;
using Engine;

namespace AI;

/// <summary>Drinking: when to go, where to stand at the fountain, and when the bladder holds enough.</summary>
public class BotFountainBehaviour : BotBehaviour
{
    /// <summary>The drinking box's width when the fountain has no interaction target: its ring, just inside the trigger.</summary>
    public const float DefaultDrinkWidth = 5.6f;

    [Task]
    public bool ShouldDrink()
    {
        var player = Get<BotPlayerBehaviour>();
        return !player.HasEnoughWater() && player.IsYourWater()
            && !player.IsState(PlayerControl.DogState.Drinking) && !player.IsState(PlayerControl.DogState.Peeing);
    }

    /// <summary>To the fountain's edge on the bot's own side, unless the bot is already heading there.</summary>
    [Task]
    public void MoveTo_Fountain()
    {
        var control = Control;
        var fountain = control.m_fountain;
        if (fountain == null) control.m_fountain = fountain = FountainSource.Instance;
        if (fountain != null)
        {
            var f = fountain.transform.position;
            if (Vector3.Distance(Dog.targetPos, f) > 1f)
            {
                var here = Dog.transform.position;
                var centre = new Vector3(f.X, here.Y, f.Z);
                var away = here - centre;
                var direction = away.LengthSquared() > 0f ? Vector3.Normalize(away) : Vector3.Zero;
                control.MoveTo(centre + direction * DrinkWidth(fountain) * 0.5f);
            }
        }
        BehaviourTask.Current.Succeed();
    }

    /// <summary>Drinks until the bladder holds what the target tree still needs, or the bladder size without a target.</summary>
    [Task]
    public void Wait_FullWater()
    {
        var player = Get<BotPlayerBehaviour>();
        var tree = Get<BotTerritoryBehaviour>().TargetTerritory;
        var hub = Treasury.Get;
        float need = tree != null && hub != null
            ? hub.maxWater.Value - tree.GetTotalPee()
            : Control.m_bladderSizeReference.Value;
        if (player.TotalWater() >= need) BehaviourTask.Current.Succeed();
    }

    private static float DrinkWidth(FountainSource fountain)
    {
        var target = fountain.GetComponentInChildren<InteractTarget>(true);
        return target != null && target.m_collider != null ? target.m_collider.size.X : DefaultDrinkWidth;
    }
}
