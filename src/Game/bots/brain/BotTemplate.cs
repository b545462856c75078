namespace AI;

/// <summary>
/// A bot's difficulty, read by the tasks rather than the script: one script plays every level, and the
/// chances decide how often a bot dawdles instead of going for the next tree.
/// </summary>
public class BotTemplate
{
    /// <summary>Chance that <c>ShouldWonder</c> sends the bot for a walk instead of a plan.</summary>
    public float wonderChance = 0.5f;

    /// <summary>Chance that <c>ShouldWait</c> makes the bot stand about for a moment.</summary>
    public float delayChance = 0.5f;

    /// <summary>Walks the graph that routes round super poo.</summary>
    public bool avoidSuperPoo;

    /// <summary>May use the quick bark.</summary>
    public bool canBark;

    /// <summary>A new template of the brain; None and unknown values play as well as Best.</summary>
    public static BotTemplate Make(BotBrain brain) => brain switch
    {
        BotBrain.Brainless => new BotTemplate { wonderChance = 0.8f, delayChance = 0.8f, avoidSuperPoo = false, canBark = false },
        BotBrain.Decent => new BotTemplate { wonderChance = 0.15f, delayChance = 0.075f, avoidSuperPoo = false, canBark = true },
        _ => new BotTemplate { wonderChance = 0f, delayChance = 0f, avoidSuperPoo = true, canBark = true },
    };
}
