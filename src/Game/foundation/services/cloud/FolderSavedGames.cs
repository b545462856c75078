using System.Text.Json;

namespace Cloud;

/// <summary>
/// The desktop's saved-game service: the cloud is a folder (a synced or shared folder works as well as a local
/// one), each saved game one file in it. Each install keeps a copy of the version it last wrote or read; when
/// the cloud holds another revision with other data, another install wrote meanwhile, and opening puts the two
/// versions to the game's resolver. Files are read and written off the main thread, one operation at a time;
/// completions come back on the main thread.
/// </summary>
public sealed class FolderSavedGames : ISavedGameClient
{
    private const string Extension = ".json";

    private readonly SemaphoreSlim _io = new(1, 1);

    /// <param name="cloudFolder">The folder shared by every install.</param>
    /// <param name="deviceFolder">This install's own folder for its copies.</param>
    public FolderSavedGames(string cloudFolder, string deviceFolder)
    {
        CloudFolder = cloudFolder;
        DeviceFolder = deviceFolder;
    }

    public string CloudFolder { get; }
    public string DeviceFolder { get; }

    public string CloudPath(string name) => Path.Combine(CloudFolder, CheckedName(name) + Extension);
    public string DevicePath(string name) => Path.Combine(DeviceFolder, CheckedName(name) + Extension);

    public void OpenWithManualConflictResolution(string name, ConflictResolver resolver, Action<SavedGame?, string> completed)
        => MainThreadFlow.Start(() => Run(Open(name, resolver, completed)));

    public void ReadSavedGameData(SavedGame game, Action<SavedGame, byte[], string> completed) => MainThreadFlow.Start(() => Run(Read(game, completed)));

    /// <summary>Writes a copy of the data taken now, so later changes by the caller do not reach this write.</summary>
    public void WriteSavedGameData(SavedGame game, byte[] data, string description, TimeSpan playedTime, Action<SavedGame, string> completed)
        => MainThreadFlow.Start(() => Run(Write(game, data.ToArray(), description, playedTime, completed)));

    public void DeleteSavedGame(SavedGame game) => MainThreadFlow.Start(() => Run(Delete(game)));

    /// <summary>The top of every operation: a fault in a caller's completion is logged, not lost with the task.</summary>
    private static async Task Run(Task operation)
    {
        try { await operation; }
        catch (Exception e) { Log.Error("Cloud Save: " + e); }
    }

    private async Task Open(string name, ConflictResolver resolver, Action<SavedGame?, string> completed)
    {
        SavedGame game;
        try
        {
            var cloudPath = CloudPath(name);
            var devicePath = DevicePath(name);
            var (cloud, device) = await OffMainThread(() => (SavedGameRecord.Read(cloudPath), ReadDeviceCopy(devicePath)));

            if (cloud != null && device != null && cloud.Revision != device.Revision && !cloud.Data.AsSpan().SequenceEqual(device.Data))
            {
                var choice = resolver(device.ToGame(), device.Data, cloud.ToGame(), cloud.Data);
                var chosen = (choice == ConflictResolution.UseBase ? device : cloud) with
                {
                    Revision = Math.Max(cloud.Revision, device.Revision) + 1,
                };
                await OffMainThread(() =>
                {
                    chosen.Write(cloudPath);
                    chosen.Write(devicePath);
                    return true;
                });
                game = chosen.ToGame();
            }
            else if (cloud != null)
            {
                if (device == null || device.Revision != cloud.Revision) await OffMainThread(() => { cloud.Write(devicePath); return true; });
                game = cloud.ToGame();
            }
            else
            {
                game = new SavedGame(name);
            }
        }
        catch (Exception e)
        {
            completed(null, e.Message);
            return;
        }
        game.IsOpen = true;
        completed(game, "");
    }

    private async Task Read(SavedGame game, Action<SavedGame, byte[], string> completed)
    {
        if (!game.IsOpen)
        {
            await Task.Yield();
            completed(game, Array.Empty<byte>(), $"the saved game '{game.Name}' is not open");
            return;
        }
        byte[] data;
        try
        {
            var cloudPath = CloudPath(game.Name);
            var devicePath = DevicePath(game.Name);
            data = await OffMainThread(() =>
            {
                var cloud = SavedGameRecord.Read(cloudPath);
                if (cloud == null) return Array.Empty<byte>();
                cloud.Write(devicePath);
                return cloud.Data;
            });
        }
        catch (Exception e)
        {
            completed(game, Array.Empty<byte>(), e.Message);
            return;
        }
        completed(game, data, "");
    }

    private async Task Write(SavedGame game, byte[] data, string description, TimeSpan playedTime, Action<SavedGame, string> completed)
    {
        if (!game.IsOpen)
        {
            await Task.Yield();
            completed(game, $"the saved game '{game.Name}' is not open");
            return;
        }
        SavedGameRecord written;
        try
        {
            var cloudPath = CloudPath(game.Name);
            var devicePath = DevicePath(game.Name);
            long known = game.Revision;
            written = await OffMainThread(() =>
            {
                long current = known;
                // A damaged cloud file holds nothing readable, so writing over it loses nothing.
                try { current = Math.Max(current, SavedGameRecord.Read(cloudPath)?.Revision ?? 0); }
                catch (Exception e) when (e is JsonException or FormatException) { }
                var record = new SavedGameRecord(game.Name, description, Math.Max(0, playedTime.TotalSeconds), current + 1, data);
                record.Write(cloudPath);
                record.Write(devicePath);
                return record;
            });
        }
        catch (Exception e)
        {
            completed(game, e.Message);
            return;
        }
        game.Description = written.Description;
        game.PlayedTime = TimeSpan.FromSeconds(written.PlayedSeconds);
        game.Revision = written.Revision;
        completed(game, "");
    }

    private async Task Delete(SavedGame game)
    {
        game.IsOpen = false;
        try
        {
            var cloudPath = CloudPath(game.Name);
            var devicePath = DevicePath(game.Name);
            await OffMainThread(() =>
            {
                File.Delete(cloudPath);
                File.Delete(devicePath);
                return true;
            });
        }
        catch (Exception e)
        {
            Log.Warning($"Cloud Save: the saved game '{game.Name}' could not be deleted: {e.Message}");
        }
    }

    /// <summary>This install's copy is only a note of what it last saw: a damaged one is dropped, not an error.</summary>
    private static SavedGameRecord? ReadDeviceCopy(string path)
    {
        try { return SavedGameRecord.Read(path); }
        catch (Exception e) when (e is JsonException or FormatException)
        {
            Log.Warning($"Cloud Save: this install's copy {path} cannot be read ({e.Message}); it is ignored");
            return null;
        }
    }

    private async Task<T> OffMainThread<T>(Func<T> work)
    {
        await _io.WaitAsync();
        try { return await Task.Run(work); }
        finally { _io.Release(); }
    }

    /// <summary>A saved game's name becomes a file name: letters, digits, '-' and '_' only, so it stays in its folder.</summary>
    private static string CheckedName(string name)
    {
        if (name.Length == 0) throw new ArgumentException("A saved game needs a name.", nameof(name));
        foreach (char c in name)
            if (!(char.IsAsciiLetterOrDigit(c) || c is '-' or '_'))
                throw new ArgumentException($"'{name}' cannot name a saved game.", nameof(name));
        return name;
    }
}
