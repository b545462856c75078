using Engine;

namespace AI;

/// <summary>
/// The brain asset every bot gets: the tree with the bots' script, paused until play begins, and the six
/// task components the script calls.
/// </summary>
public static class BotBrainAsset
{
    /// <summary>The text resource of the bots' behaviour script.</summary>
    public const string ScriptPath = "Behaviours/Bot";

    [Template(Net.NetworkPaths.BotBrain)]
    private static SceneObject Build()
    {
        var o = new SceneObject("Bot");
        o.AddComponent<Bot>();
        var tree = o.AddComponent<BehaviourTree>();
        tree.ScriptPath = ScriptPath;
        tree.enabled = false;
        o.AddComponent<BotGenericBehaviour>();
        o.AddComponent<BotPlayerBehaviour>();
        o.AddComponent<BotFountainBehaviour>();
        o.AddComponent<BotTerritoryBehaviour>();
        o.AddComponent<BotPowerupBehaviour>();
        o.AddComponent<BotBoneBehaviour>();
        return o;
    }
}
