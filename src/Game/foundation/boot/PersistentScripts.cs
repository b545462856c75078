/// <summary>
/// The component on the object kept across scenes; here only the play-time stamp that the save store
/// reads. The boot area completes it (surviving scene loads, the banner routines).
/// </summary>
public class PersistentScripts : SceneSingleton<PersistentScripts>
{
    /// <summary>UTC start of the play time not yet added to the save store.</summary>
    public DateTime timestamp { get; private set; } = DateTime.UtcNow;

    protected override void Awake() => ResetTimeStamp();

    public DateTime GetTimeStamp() => timestamp;

    /// <summary>Starts counting play time from now; the save store calls it after adding the time so far.</summary>
    public void ResetTimeStamp() => timestamp = DateTime.UtcNow;

    /// <summary>Moves the stamp, so a test can play a save that follows the previous one by a known span.</summary>
    internal void SetTimeStamp(DateTime utc) => timestamp = utc;
}
