using Engine;

/// <summary>
/// Kept waits of one kind for uses that can overlap (a powerup asset shared by every dog, a tree reset again
/// before its last reset is done): a use takes one that is not running, so each use waits out its own time,
/// and the pool grows only to the most uses that ever ran at once.
/// </summary>
public sealed class KeptWaitPool<T> where T : KeptWait, new()
{
    private readonly List<T> _waits;

    /// <param name="ready">How many to make now, with their owner: as many as can run at once in a round.</param>
    public KeptWaitPool(int ready)
    {
        _waits = new List<T>(ready);
        for (int i = 0; i < ready; i++) _waits.Add(new T());
    }

    /// <summary>One not running now; the caller sets it up and starts it at once.</summary>
    public T Take()
    {
        for (int i = 0; i < _waits.Count; i++)
        {
            if (!_waits[i].Running) return _waits[i];
        }
        var wait = new T();
        _waits.Add(wait);
        return wait;
    }

    /// <summary>Stops every one that runs.</summary>
    public void StopAll()
    {
        for (int i = 0; i < _waits.Count; i++) _waits[i].Stop();
    }
}
