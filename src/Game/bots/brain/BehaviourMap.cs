using Engine;

namespace AI;

/// <summary>The task components of one brain by type, so that tasks can ask their siblings.</summary>
public class BehaviourMap
{
    public readonly Bot bot;
    public readonly Transform root;
    public readonly Dictionary<Type, BotBehaviour> behaviours = new();

    public BehaviourMap(Bot bot, Transform root)
    {
        this.bot = bot;
        this.root = root;
    }

    /// <summary>The brain's component of that type (added when the brain asset lacks it), initialised and registered.</summary>
    public T Add<T>() where T : BotBehaviour, new()
    {
        if (behaviours.ContainsKey(typeof(T))) throw new InvalidOperationException($"The bot brain already has a {typeof(T).Name}.");
        var behaviour = root.GetComponent<T>() ?? root.sceneObject.AddComponent<T>();
        behaviour.Init(bot);
        behaviours.Add(typeof(T), behaviour);
        return behaviour;
    }

    public T Get<T>() where T : BotBehaviour
    {
        if (!behaviours.TryGetValue(typeof(T), out var behaviour)) throw new InvalidOperationException($"The bot brain has no {typeof(T).Name}.");
        return (T)behaviour;
    }
}
