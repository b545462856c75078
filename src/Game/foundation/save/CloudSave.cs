using System.Globalization;
using Cloud;
using Engine;

/// <summary>
/// Mirrors the whole save store to the cloud saved game "SavedGame" after every save once the player chose cloud
/// saving, reads it back on request and restarts the game from the splash. Two versions of the saved game are
/// settled by the larger play time. Without the player signed in to the game services every operation only logs.
/// </summary>
public sealed class CloudSave : Singleton<CloudSave>
{
    public const string SaveGameName = "SavedGame";
    public const string Description = "Woofridge!";
    public const string RestartScene = "Splash";

    /// <summary>The saved game opened last; reused by every later read and write of this run while it stays open.</summary>
    public static SavedGame? savedGame { get; private set; }

    static CloudSave() => EngineHost.RegisterReset(() => savedGame = null);

    /// <summary>True when the player is signed in to the game services; else the warning for the operation.</summary>
    public bool IsInitialized(string funcName)
    {
        if (GameServices.IsInitialized) return true;
        Log.Warning("Cloud Save (" + funcName + "): GameServices are not initialized!");
        return false;
    }

    /// <summary>Sends the store as it is now; later changes wait for the next save.</summary>
    public void Write()
    {
        try
        {
            if (!IsInitialized("Write")) return;
            var data = Saver.Instance.ToBytes();
            if (savedGame is { IsOpen: true })
            {
                WriteSavedGame(savedGame, data);
                return;
            }
            DoOpen(SaveGameName, (game, error) =>
            {
                if (!string.IsNullOrEmpty(error) || game == null)
                {
                    Log.Out("Couldn't write saved game data because it's failed to open with error: " + error);
                    return;
                }
                savedGame = game;
                WriteSavedGame(game, data);
            });
        }
        catch (Exception e)
        {
            Log.Error("Cloud Save (Write): " + e.Message);
        }
    }

    /// <summary>Replaces the store with the cloud copy and starts the game again from the splash.</summary>
    public void ReadAndRestart() => ReadAndRestart(null);

    /// <summary>
    /// Replaces the store with the cloud copy and starts the game again from the splash; when nothing is restored
    /// (not signed in, the saved game does not open or read, or it holds no data) <paramref name="onNotRestored"/>
    /// gets the reason instead, so a caller waits for the outcome before it goes on.
    /// </summary>
    public void ReadAndRestart(Action<string>? onNotRestored)
    {
        try
        {
            if (!IsInitialized("ReadAndRestart"))
            {
                onNotRestored?.Invoke("GameServices are not initialized");
                return;
            }
            Read(Restart, onNotRestored);
        }
        catch (Exception e)
        {
            Log.Error("Cloud Save (ReadAndRestart): " + e.Message);
            onNotRestored?.Invoke(e.Message);
        }
    }

    /// <summary>Reads the cloud copy; when it holds data, the store becomes that data and <paramref name="onChange"/> runs.</summary>
    public void Read(Action onChange) => Read(onChange, null);

    private void Read(Action onChange, Action<string>? onNoChange)
    {
        if (!IsInitialized("Read"))
        {
            onNoChange?.Invoke("GameServices are not initialized");
            return;
        }
        if (savedGame is { IsOpen: true })
        {
            ReadSavedGame(savedGame, onChange, onNoChange);
            return;
        }
        DoOpen(SaveGameName, (game, error) =>
        {
            if (!string.IsNullOrEmpty(error) || game == null)
            {
                Log.Out("Couldn't read saved game data because it's failed to open with error: " + error);
                onNoChange?.Invoke(string.IsNullOrEmpty(error) ? "no saved game" : error);
                return;
            }
            savedGame = game;
            ReadSavedGame(game, onChange, onNoChange);
        });
    }

    public void Open()
    {
        if (!IsInitialized("Open")) return;
        DoOpen(SaveGameName, (game, error) =>
        {
            savedGame = game;
            if (string.IsNullOrEmpty(error) && game != null) Log.Out("Saved game: " + game.Name + " is opened.");
            else Log.Out("Saved game opening failed with error: " + error);
        });
    }

    public void Delete()
    {
        if (!IsInitialized("Delete")) return;
        DoOpen(SaveGameName, (game, error) =>
        {
            if (!string.IsNullOrEmpty(error) || game == null)
            {
                Log.Out("Couldn't delete saved game data because it's failed to open with error: " + error);
                return;
            }
            GameServices.SavedGames!.DeleteSavedGame(game);
            Log.Out("Saved game deleted!");
        });
    }

    public void DoOpen(string name, Action<SavedGame?, string> callback)
    {
        if (!IsInitialized("DoOpen")) return;
        try
        {
            GameServices.SavedGames!.OpenWithManualConflictResolution(name, ResolveConflict, callback);
        }
        catch (Exception e)
        {
            Log.Error("Cloud Save (DoOpen): " + e.Message);
            // The caller hears of the failure too, so a flow waiting on the saved game goes on.
            callback(null, e.Message);
        }
    }

    /// <summary>The version with the longer play time wins; a tie keeps the base, and a version without one counts as 0.</summary>
    public static ConflictResolution ResolveConflict(SavedGame baseGame, byte[] baseData, SavedGame remoteGame, byte[] remoteData)
    {
        var b = new JsonKeyValueFile(baseData).GetFloat(Saver.TIME_PLAYED, 0f);
        var r = new JsonKeyValueFile(remoteData).GetFloat(Saver.TIME_PLAYED, 0f);
        Log.Out(string.Format(CultureInfo.InvariantCulture, "Resolving Conflict – Base: {0}, Remote: {1}", b, r));
        bool baseWins = b >= r;
        Log.Out(string.Format("Resolving Conflict – Base Wins: {0}", baseWins));
        return baseWins ? ConflictResolution.UseBase : ConflictResolution.UseRemote;
    }

    private static void WriteSavedGame(SavedGame game, byte[] data)
    {
        var seconds = Saver.Instance.GetFloat(Saver.TIME_PLAYED, 0f);
        var played = TimeSpan.FromSeconds(seconds);
        Log.Out(string.Format(CultureInfo.InvariantCulture, "Time played: {0}", played));
        GameServices.SavedGames!.WriteSavedGameData(game, data, Description, played, (written, error) =>
        {
            if (string.IsNullOrEmpty(error)) Log.Out("The data of saved game '" + written.Name + "' was updated successfully.");
            else Log.Out("Save game data failed with error: " + error);
        });
    }

    private static void ReadSavedGame(SavedGame game, Action onChange, Action<string>? onNoChange)
        => GameServices.SavedGames!.ReadSavedGameData(game, (read, data, error) => OnRead(read, data, error, onChange, onNoChange));

    private static void OnRead(SavedGame game, byte[] data, string error, Action onChange, Action<string>? onNoChange)
    {
        if (!string.IsNullOrEmpty(error))
        {
            Log.Out("Saved game reading failed with error: " + error);
            onNoChange?.Invoke(error);
            return;
        }
        if (data.Length > 0)
        {
            Saver.Instance.FromBytes(data);
            onChange();
        }
        else onNoChange?.Invoke("the saved game is empty");
        Log.Out(Saver.Instance.HasKey(Saver.PLAYER_NAME)
            ? "Saved Game Data Retrieved: The data of saved game '" + game.Name + "' contains value: " + Saver.Instance.GetString(Saver.PLAYER_NAME, "")
            : "Saved game '" + game.Name + "' has no PLAYER_NAME data!");
    }

    /// <summary>Back to the splash, which loads the data library and the language again from the restored store.</summary>
    private static void Restart()
    {
        Audio.Speaker.StopAll();
        Screen.Display.RemoveAll();
        ServiceScenes.Load(RestartScene, "Cloud Save");
    }
}
