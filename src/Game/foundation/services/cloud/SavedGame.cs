namespace Cloud;

/// <summary>A handle on one saved game of the cloud: its name, what the service shows of it, and whether it is open.</summary>
public sealed class SavedGame
{
    public SavedGame(string name) => Name = name;

    public string Name { get; }
    public bool IsOpen { get; internal set; }
    public string Description { get; internal set; } = "";
    public TimeSpan PlayedTime { get; internal set; }
    /// <summary>Counts the writes of the cloud copy; a device whose copy has another count has missed someone's write.</summary>
    public long Revision { get; internal set; }
}
