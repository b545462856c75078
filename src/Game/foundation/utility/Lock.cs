/// <summary>
/// A push/pop counter that blocks input while anything holds it (a screen, a tutorial). Held by value
/// as a field of its owner.
/// </summary>
public struct Lock
{
    private int count;

    public readonly int Count => count;

    public readonly bool IsLocked => count != 0;

    public void Push() => count++;

    /// <summary>Never goes below zero, so an extra pop cannot unlock a later push.</summary>
    public void Pop()
    {
        if (count >= 1) count--;
    }

    /// <summary>Forces the lock on (count 1) or off (count 0), whatever was pushed.</summary>
    public void Override(bool locked) => count = locked ? 1 : 0;

    public override readonly string ToString() => count.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
