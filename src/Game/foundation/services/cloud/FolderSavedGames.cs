using System.Text.Json;

namespace Cloud;

/// <summary>
/// The desktop's saved-game service: the cloud is a folder (a synced or shared folder works as well as a local one),
/// each saved game one file in it, and every install keeps its own copy. A write that cannot reach the cloud stays
/// in this install's copy as a pending change; the next open sends it on, or, when another install wrote to the
/// cloud meanwhile, puts both versions to the game's resolver. Files are read and written off the main thread, one
/// operation at a time, each written whole; completions come back on the main thread.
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

    public void ReadSavedGameData(SavedGame game, Action<SavedGame, byte[], string> completed)
        => MainThreadFlow.Start(() => Run(Read(game, completed)));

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
            long cloudRevision = cloud?.Revision ?? 0;

            if (device is { Pending: true })
            {
                var chosen = device;
                // Another install wrote since this one's change was made: two versions, and the game chooses.
                if (cloud != null && cloud.Revision != device.Parent
                    && resolver(device.ToGame(), device.Data, cloud.ToGame(), cloud.Data) == ConflictResolution.UseRemote)
                    chosen = cloud;
                var synced = chosen with { Revision = cloudRevision + 1, Pending = false, Parent = 0 };
                await OffMainThread(() => WriteBoth(synced, cloudPath, devicePath));
                game = synced.ToGame();
            }
            else if (cloud != null)
            {
                if (device == null || device.Revision != cloud.Revision) await OffMainThread(() => WriteDevice(cloud, devicePath));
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
                // A change still waiting for the cloud is not overwritten by what the cloud holds.
                if (ReadDeviceCopy(devicePath) is not { Pending: true }) cloud.Write(devicePath);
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
            var change = new SavedGameRecord(game.Name, description, Math.Max(0, playedTime.TotalSeconds), game.Revision, data,
                Pending: true, Parent: game.Revision);
            written = await OffMainThread(() =>
            {
                change.Write(devicePath);
                long current = game.Revision;
                // A damaged cloud file holds nothing readable, so writing over it loses nothing.
                try { current = Math.Max(current, SavedGameRecord.Read(cloudPath)?.Revision ?? 0); }
                catch (Exception e) when (e is JsonException or FormatException) { }
                var synced = change with { Revision = current + 1, Pending = false, Parent = 0 };
                WriteBoth(synced, cloudPath, devicePath);
                return synced;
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

    /// <summary>The cloud first: should it fail, this install's copy still holds its pending change.</summary>
    private static bool WriteBoth(SavedGameRecord record, string cloudPath, string devicePath)
    {
        record.Write(cloudPath);
        record.Write(devicePath);
        return true;
    }

    private static bool WriteDevice(SavedGameRecord record, string devicePath)
    {
        record.Write(devicePath);
        return true;
    }

    /// <summary>This install's copy is only a note of what it last saw or could not send: a damaged one is dropped.</summary>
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
