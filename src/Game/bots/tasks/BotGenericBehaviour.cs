using Engine;

namespace AI;

/// <summary>Chance and logging tasks; the chances of the template are how difficulty enters the one script.</summary>
public class BotGenericBehaviour : BotBehaviour
{
    [Task]
    public bool Say(string text)
    {
        Log.Out(text);
        return true;
    }

    [Task]
    public bool Rand(float chance) => chance >= Draw();

    [Task]
    public bool ShouldWonder() => (bot?.template?.wonderChance ?? 0f) >= Draw();

    [Task]
    public bool ShouldWait() => (bot?.template?.delayChance ?? 0f) >= Draw();

    [Task]
    public bool IsTutorial() => Treasury.Get?.currentGameMode?.Value?.m_mode == GameModeData.GameMode.Tutorial;

    /// <summary>Uniform in [0, 1], both ends included, so a chance of 1 always holds.</summary>
    public static float Draw() => (float)(RandomSource.NextUInt() / (double)uint.MaxValue);
}
