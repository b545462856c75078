using Engine;

namespace Engine.Tests.Behaviour;

/// <summary>A second component with a task of the same name as one of <see cref="Probe"/>'s.</summary>
public sealed class Twin : Component
{
    [Task] public bool Ok(string id) => true;
}
