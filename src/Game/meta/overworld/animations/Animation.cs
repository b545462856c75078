using Engine;

namespace World.Animations;

/// <summary>
/// The base of every park prop's motion. Switching it off stops only its per-frame work: tweens and routines a prop
/// has started run on, so a prop's lap or swing never jumps when the park's effects come back on.
/// </summary>
public abstract class Animation : Component
{
    public void Enable() => enabled = true;

    public void Disable() => enabled = false;
}
