namespace Engine;

/// <summary>
/// A machine for tests: a private data folder, a switchable reachability flag, scripted HTTP. Without a folder to
/// use, the platform makes a temporary one, when it is first asked for it, inside a temporary folder of its own
/// (so that what the game keeps beside its data, such as a local cloud folder, is private too), and deletes both
/// when disposed. A folder it was given (the next start of the application on the same data) is the caller's and stays.
/// </summary>
public sealed class FakePlatform : IPlatformServices, IDisposable
{
    private readonly string _dataPath;
    private readonly string? _ownFolder;
    private bool _folderMade;

    public FakePlatform(string? dataPath = null)
    {
        if (dataPath == null)
        {
            _ownFolder = Path.Combine(Path.GetTempPath(), "pawmead-tests", Guid.NewGuid().ToString("N"));
            dataPath = Path.Combine(_ownFolder, "data");
        }
        else
        {
            // A given folder is made at once, as the application finds its data folder at start.
            Directory.CreateDirectory(dataPath);
            _folderMade = true;
        }
        _dataPath = dataPath;
    }

    /// <summary>The data folder, made on first use (a host that never touches files leaves nothing behind).</summary>
    public string PersistentDataPath
    {
        get
        {
            // Once disposed the folder is not made again: a late reader finds it gone, as after a real uninstall.
            if (!_folderMade && !IsDisposed) MakeFolder();
            return _dataPath;
        }
    }

    public string PlatformName { get; set; } = "Desktop";
    public string SystemLanguage { get; set; } = "en";
    public bool IsNetworkReachable { get; set; } = true;
    public IHttp Http { get; set; } = new DesktopHttp();

    public bool IsDisposed { get; private set; }

    /// <summary>Deletes the temporary folder this platform made; a given folder is left as it is.</summary>
    public void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        if (_ownFolder == null || !Directory.Exists(_ownFolder)) return;
        try
        {
            Directory.Delete(_ownFolder, recursive: true);
        }
        catch (IOException)
        {
            // A file still held open keeps the folder; it is only a temporary one.
        }
        catch (UnauthorizedAccessException)
        {
        }
    }

    private void MakeFolder()
    {
        Directory.CreateDirectory(_dataPath);
        _folderMade = true;
    }
}
