using Engine;

/// <summary>
/// The component on the object kept for the whole process ("Boot/Persistent"): it keeps the start of the play time
/// not yet added to the save store, and saves the game when the player leaves it (pause or quit), so no progress is
/// lost when the game is closed between two saves. The adverts' banner routines run on it.
/// </summary>
public class PersistentScripts : SceneSingleton<PersistentScripts>
{
    /// <summary>UTC start of the play time not yet added to the save store.</summary>
    public DateTime timestamp { get; private set; } = DateTime.UtcNow;

    protected override void Awake()
    {
        DontDestroyOnLoad(sceneObject);
        ResetTimeStamp();
    }

    public DateTime GetTimeStamp() => timestamp;

    /// <summary>Starts counting play time from now; the save store calls it after adding the time so far.</summary>
    public void ResetTimeStamp() => timestamp = DateTime.UtcNow;

    /// <summary>Moves the stamp, so a test can play a save that follows the previous one by a known span.</summary>
    internal void SetTimeStamp(DateTime utc) => timestamp = utc;

    /// <summary>The game is in the background (paused, minimised): that time is not play time.</summary>
    public bool inBackground { get; private set; }

    /// <summary>Play time since the stamp: none while in the background.</summary>
    public TimeSpan PlayedSinceStamp() => inBackground ? TimeSpan.Zero : DateTime.UtcNow - timestamp;

    protected override void OnApplicationPause(bool paused)
    {
        if (paused == inBackground) return;
        if (paused)
        {
            // The save counts the play up to now; the time away is never counted.
            SaveOnLeaving();
            inBackground = true;
        }
        else
        {
            inBackground = false;
            ResetTimeStamp();
        }
    }

    protected override void OnApplicationQuit() => SaveOnLeaving();

    private static void SaveOnLeaving()
    {
        Advertisements.Ads.Session.adsWatched = 0;
        Saver.Instance.Save();
    }
}
