namespace Engine;

/// <summary>How a looping tween starts each new loop.</summary>
public enum LoopType
{
    /// <summary>Each loop starts again from the start value.</summary>
    Restart,
    /// <summary>Every other loop plays backwards, so the value goes back and forth.</summary>
    Yoyo,
    /// <summary>Each loop carries on from where the previous one ended (start and end move by the change each loop).</summary>
    Incremental,
}
