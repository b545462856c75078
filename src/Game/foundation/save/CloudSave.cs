/// <summary>
/// Mirrors the save store to the platform's cloud saved game. This platform has no game services, so
/// every operation reports that and does nothing; the cloud-save area completes it where they exist.
/// </summary>
public sealed class CloudSave : Singleton<CloudSave>
{
    public const string SaveGameName = "SavedGame";

    /// <summary>True when the player is signed in to the game services; else the warning for the operation.</summary>
    public bool IsInitialized(string funcName)
    {
        Log.Warning("Cloud Save (" + funcName + "): GameServices are not initialized!");
        return false;
    }

    /// <summary>Sends the store as it is now to the cloud saved game.</summary>
    public void Write()
    {
        if (!IsInitialized("Write")) return;
    }
}
