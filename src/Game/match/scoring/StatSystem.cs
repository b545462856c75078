using Engine;

/// <summary>
/// The game-wide statistics channel: gameplay reports what a dog did, listeners (the round's coin
/// rewarder, the achievements) turn it into points and progress. Reports are synchronous, in
/// registration order; a listener's failure travels back to the reporter.
/// </summary>
public static class StatSystem
{
    public delegate void StatEventHappendListener(StatEvent statEvent, StatEventMetaData? metaData);

    public static StatEventHappendListener? m_statEventHappendListener;

    static StatSystem() => EngineHost.RegisterReset(() => m_statEventHappendListener = null);

    public static void RegisterStatEventHappenedListener(StatEventHappendListener listener) => m_statEventHappendListener += listener;

    /// <summary>Removes the last matching registration.</summary>
    public static void UnregisterStatEventHappenedListener(StatEventHappendListener listener) => m_statEventHappendListener -= listener;

    /// <summary>
    /// Calls every listener with the report. A payload of the wrong class for its event is a wiring fault
    /// and throws before any listener sees it.
    /// </summary>
    public static void StatEventHappened(StatEvent statEvent, StatEventMetaData? metaData = null)
    {
        var listeners = m_statEventHappendListener;
        if (listeners == null) return;
        if (metaData != null && !StatPayloads.Fits(statEvent, metaData))
            throw new ArgumentException($"The statistics event {statEvent} does not carry a {metaData.GetType().Name}.", nameof(metaData));
        listeners(statEvent, metaData);
    }
}
