namespace Data;

/// <summary>A record whose models are loaded while anyone shows it: the first reference loads, the last release unloads.</summary>
public abstract class RefCountAsset
{
    public int refCount { get; private set; }

    public abstract void Load();
    public abstract void Unload();

    public void IncreaseRef()
    {
        if (refCount == 0) Load();
        refCount++;
    }

    /// <summary>
    /// A release with no reference left is a caller's mistake: counted below zero, the next reference
    /// would not load the models again, and the record would stay empty for good.
    /// </summary>
    public void DecreaseRef()
    {
        if (refCount <= 0)
        {
            Log.Warning($"{GetType().Name}: released more often than referenced; the release is ignored.");
            return;
        }
        refCount--;
        if (refCount == 0) Unload();
    }
}
