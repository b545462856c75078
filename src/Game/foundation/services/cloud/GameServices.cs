using Engine;

namespace Cloud;

/// <summary>
/// The game services of the desktop: signing in opens the cloud folder, "Cloud" inside the persistent data
/// folder unless <see cref="CloudFolder"/> names another (a synced folder, or one shared by several installs).
/// Until boot signs in, or when the folder cannot be used, the player is signed out and cloud saving is off.
/// </summary>
public static class GameServices
{
    public const string DefaultFolderName = "Cloud";
    /// <summary>This install's copies of the saved games, inside its persistent data folder.</summary>
    public const string DeviceFolderName = "CloudCopies";

    /// <summary>Setting: the cloud folder; empty for "Cloud" inside the persistent data folder.</summary>
    public static string CloudFolder { get; set; } = "";

    public static ISavedGameClient? SavedGames { get; private set; }

    public static bool IsInitialized => SavedGames != null;

    static GameServices() => EngineHost.RegisterReset(() =>
    {
        CloudFolder = "";
        SavedGames = null;
    });

    /// <summary>
    /// Inside the data folder: the game writes nowhere else, and games whose data folders are siblings
    /// keep their saves apart. A folder shared between installs is one the player names.
    /// </summary>
    public static string ResolveCloudFolder()
    {
        if (!string.IsNullOrWhiteSpace(CloudFolder)) return Path.GetFullPath(CloudFolder);
        return Path.Combine(Path.GetFullPath(Platform.PersistentDataPath), DefaultFolderName);
    }

    /// <summary>Signs in: the cloud folder is made when missing; one that cannot be made leaves the player signed out.</summary>
    public static void Init()
    {
        string folder = "";
        try
        {
            folder = ResolveCloudFolder();
            Directory.CreateDirectory(folder);
            SavedGames = new FolderSavedGames(folder, Path.Combine(Platform.PersistentDataPath, DeviceFolderName));
            Log.Out("Cloud Save: signed in; saved games in " + folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Warning($"Cloud Save: the cloud folder {folder} cannot be used ({e.Message}); cloud saving stays off");
        }
    }

    /// <summary>Signs out: cloud saving stops until the next sign-in; the folder and its saved games stay.</summary>
    public static void SignOut()
    {
        if (SavedGames == null) return;
        SavedGames = null;
        Log.Out("Cloud Save: signed out");
    }
}
