using Engine;

namespace AI;

/// <summary>The base of a bot brain's task components: each reaches its bot, its dog and its siblings through here.</summary>
public abstract class BotBehaviour : Component
{
    [NonSerialized] public Bot? bot;

    public virtual void Init(Bot bot) => this.bot = bot;

    /// <summary>The bot's controller on its dog.</summary>
    public AIControl Control => bot?.aiControl ?? throw new InvalidOperationException($"{GetType().Name} is not part of an initialised bot brain.");

    /// <summary>The sibling task component of that type.</summary>
    public T Get<T>() where T : BotBehaviour => bot!.behaviourMap!.Get<T>();

    /// <summary>The bot's dog.</summary>
    protected PlayerControl Dog => Control.m_playerControl!;

    /// <summary>The running task sends the bot to the target, or fails when there is none to go to.</summary>
    protected void WalkTo(Component? target)
    {
        if (target == null)
        {
            BehaviourTask.Current.Fail();
            return;
        }
        Control.MoveTo(target.transform.position);
        BehaviourTask.Current.Succeed();
    }
}
