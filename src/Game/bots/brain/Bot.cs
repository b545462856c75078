using Engine;

namespace AI;

/// <summary>
/// A bot's brain, a child of its dog on the client that controls the bot: the behaviour tree and the
/// task components it calls. The tree runs from the start of play to the end animation.
/// </summary>
public class Bot : Component
{
    [NonSerialized] public AIControl? aiControl;
    [NonSerialized] public BotTemplate? template;
    [NonSerialized] public BehaviourTree? tree;
    [NonSerialized] public BehaviourMap? behaviourMap;

    public void Init(AIControl aiControl, BotTemplate template)
    {
        this.aiControl = aiControl;
        this.template = template;
        tree = GetComponent<BehaviourTree>();
        behaviourMap = new BehaviourMap(this, transform);
        behaviourMap.Add<BotGenericBehaviour>();
        behaviourMap.Add<BotPlayerBehaviour>();
        behaviourMap.Add<BotFountainBehaviour>();
        behaviourMap.Add<BotTerritoryBehaviour>();
        behaviourMap.Add<BotPowerupBehaviour>();
        behaviourMap.Add<BotBoneBehaviour>();
    }

    /// <summary>The tree ticks once a frame from now on.</summary>
    public void Run()
    {
        if (tree != null) tree.enabled = true;
    }

    /// <summary>The tree pauses where it is.</summary>
    public void Stop()
    {
        if (tree != null) tree.enabled = false;
    }

    /// <summary>The tree starts again from its root and runs.</summary>
    public void Restart()
    {
        Log.Out("Restart");
        tree?.Reset();
        Stop();
        Run();
    }
}
