namespace World;

/// <summary>The overworld map of the overworld scene. Stand-in: the overworld area completes it.</summary>
public class Overworld : SceneSingleton<Overworld>
{
    /// <summary>Whether the map plays its intro when it starts.</summary>
    public bool intro;
    /// <summary>Counts what blocks the map's touch input (open screens, tutorials).</summary>
    public Lock controlsLock;

    /// <summary>Set by the park-upgrade card as it goes to the overworld: the next visit opens the selected park's upgrade view.</summary>
    public static bool UpgradeViewOnLoad;

    static Overworld() => Engine.EngineHost.RegisterReset(() => UpgradeViewOnLoad = false);
}
