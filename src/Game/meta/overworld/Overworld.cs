namespace World;

/// <summary>The overworld map of the overworld scene. Stand-in: the overworld area completes it.</summary>
public class Overworld : SceneSingleton<Overworld>
{
    /// <summary>Whether the map plays its intro when it starts.</summary>
    public bool intro;
    /// <summary>Counts what blocks the map's touch input (open screens, tutorials).</summary>
    public Lock controlsLock;
}
