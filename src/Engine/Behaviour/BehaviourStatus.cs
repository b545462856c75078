namespace Engine;

/// <summary>Where a behaviour node or tree stands after its last tick.</summary>
public enum BehaviourStatus
{
    /// <summary>Not ticked since it was made or reset.</summary>
    None,
    Running,
    Success,
    Failure,
}
