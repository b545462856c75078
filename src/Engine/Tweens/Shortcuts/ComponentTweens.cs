namespace Engine;

/// <summary>Stopping and finishing every tween of a component (a transform, an image, a sound source...).</summary>
public static class ComponentTweens
{
    /// <summary>Kills the component's tweens (completing them first when asked); returns how many died.</summary>
    public static int DOKill(this Component c, bool complete = false) => Tween.Kill(c, complete);

    /// <summary>Jumps the component's tweens to their end; returns how many.</summary>
    public static int DOComplete(this Component c, bool withCallbacks = true) => Tween.Complete(c, withCallbacks);
}
