namespace Screen;

/// <summary>
/// A screen that comes up again and again in play (the bone event's) says with this that it may be kept: removed,
/// it is hidden and kept under the canvas instead of destroyed, and the next <see cref="Display.Add{T}"/> of its
/// class takes it back and announces it as a new one. The screen puts back what a new copy starts with.
/// </summary>
public interface IKeptScreen
{
    /// <summary>Removed and hidden: stop what going with a destroy would stop (tweens, calls back into the round).</summary>
    void OnKept();

    /// <summary>About to come up again, still hidden: make it as a new copy of <paramref name="template"/> would be.</summary>
    void OnReused(BaseScreen template);
}
