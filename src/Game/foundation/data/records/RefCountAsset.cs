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

    public void DecreaseRef()
    {
        refCount--;
        if (refCount <= 0) Unload();
    }
}
