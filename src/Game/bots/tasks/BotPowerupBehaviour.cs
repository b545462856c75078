using System.Numerics;
using Engine;

namespace AI;

/// <summary>
/// Powerup boxes, the held powerup and the quick bark. A bot uses its powerup through the same ad-hoc
/// powerup event that the dog's slot hears, so it takes effect exactly as a human's does.
/// </summary>
public class BotPowerupBehaviour : BotBehaviour
{
    /// <summary>The location index of the box when the bot chose it.</summary>
    [NonSerialized] public int targetPowerupID = -1;

    /// <summary>The box the bot is going for; none until it has chosen one.</summary>
    [NonSerialized] public PowerupSpawner? targetPowerup;

    // Events are handled synchronously and nobody keeps their payload: one of each serves every use.
    [NonSerialized] private readonly EventIntPowerup _use = new(-1, null);
    [NonSerialized] private readonly EventInt _used = new(-1);

    /// <summary>The box has not moved since the bot chose it.</summary>
    [Task]
    public bool IsPowerupAvailable() => targetPowerup != null && targetPowerup.ID == targetPowerupID;

    [Task]
    public bool HasPowerup() => HeldPowerup() != null;

    [Task]
    public bool CanUseQuickBark() => (bot?.template?.canBark ?? false) && Flag(Values()?.m_canUseQuickBark);

    [Task]
    public bool CanUsePowerup() => Flag(Values()?.m_canUsePowerup);

    [Task]
    public bool IsPowerupType(PowerupType type)
    {
        var held = HeldPowerup();
        return held != null && held.m_ID == PowerupTypeX.ID(type);
    }

    /// <summary>A powerup that works on rivals: the barks, the parasite, the poos and star power.</summary>
    [Task]
    public bool IsCurrentPowerupOffensive() => HeldPowerup()?.m_ID switch
    {
        "bark" or "parasite" or "pee_bark" or "poo" or "super_poo" or "super_bark" or "star_power" => true,
        _ => false,
    };

    [Task]
    public bool UseQuickBark()
    {
        if (!CanUseQuickBark()) return false;
        var slot = Dog.powerupControl;
        if (slot == null) return false;
        slot.UseQuickBark();
        return true;
    }

    /// <summary>Worth a detour: not while peeing or holding a powerup, and some box (shown or not) is nearer than the threshold.</summary>
    [Task]
    public bool ShouldCollectPowerup(float threshold)
    {
        if (Dog.CurrentDogState == PlayerControl.DogState.Peeing || HasPowerup()) return false;
        var boxes = Boxes();
        float nearest = float.MaxValue;
        if (boxes != null)
        {
            var here = ModelPosition;
            for (int i = 0; i < boxes.Count; i++)
            {
                var box = boxes[i];
                if (box == null) continue;
                nearest = MathF.Min(nearest, Vector3.Distance(here, box.transform.position));
            }
        }
        return nearest < threshold;
    }

    /// <summary>To the nearest box on show; with none on show it keeps looking, tick after tick.</summary>
    [Task]
    public void MoveTo_PowerupSpawner()
    {
        var boxes = Boxes();
        if (boxes == null) return;
        var here = ModelPosition;
        PowerupSpawner? nearest = null;
        float best = float.MaxValue;
        for (int i = 0; i < boxes.Count; i++)
        {
            var box = boxes[i];
            if (box == null || !box.IsVisible()) continue;
            float distance = Vector3.Distance(here, box.transform.position);
            if (distance < best)
            {
                best = distance;
                nearest = box;
            }
        }
        if (nearest == null) return;
        targetPowerup = nearest;
        targetPowerupID = nearest.ID;
        Control.MoveTo(nearest.transform.position);
        BehaviourTask.Current.Succeed();
    }

    [Task]
    public void Wait_PowerupCollect()
    {
        if (HasPowerup()) BehaviourTask.Current.Succeed();
    }

    /// <summary>Uses the held powerup as the dog's slot would, empties the slot and lets the bot pick a new target.</summary>
    [Task]
    public bool UsePowerup()
    {
        var held = HeldPowerup();
        if (held == null) return false;
        var dog = Dog;
        _use.m_int = dog.Id;
        _use.m_powerup = held;
        Control.m_adHocPowerup?.Raise(_use);
        _use.m_powerup = null;
        var slot = Values()?.m_currentPowerup.m_variable;
        if (slot != null) slot.m_runtimeValue = null;
        _used.m_int = dog.Id;
        Treasury.Get?.usedPowerupEvent?.Raise(_used);
        Get<BotPlayerBehaviour>().targetPlayer = null;
        return true;
    }

    private PlayerValues? Values() => Dog.values;

    private Powerup? HeldPowerup()
    {
        var held = Values()?.m_currentPowerup;
        if (held == null || (!held.m_useConstant && held.m_variable == null)) return null;
        return held.Value;
    }

    private static bool Flag(BoolReference? flag) =>
        flag != null && (flag.m_useConstant || flag.m_variable != null) && flag.Value;

    private Vector3 ModelPosition => Dog.model != null ? Dog.model.transform.position : Dog.transform.position;

    private List<PowerupSpawner>? Boxes() => Control.m_allPowerupSpawnerRunTimeSet?.Items;
}
