using Engine;

namespace Messages;

/// <summary>A message card at a screen edge.</summary>
public class BaseMessage : Component
{
    [NonSerialized] public MessageDirection direction;

    public virtual void Init()
    {
    }
}
