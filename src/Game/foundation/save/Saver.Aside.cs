using Engine;

public sealed partial class Saver
{
    /// <summary>Where a value that its store could not read is kept: the key with this ending.</summary>
    public const string UNREADABLE_SUFFIX = "_Unreadable";

    /// <summary>
    /// A value its store cannot read: logged, kept under <paramref name="key"/> + <see cref="UNREADABLE_SUFFIX"/> so a
    /// later build (or a person) can still recover it, and removed, so the store starts from its default and the
    /// game always starts.
    /// </summary>
    public void SetAside(string key, string reason)
    {
        var text = saver.GetString(key, "");
        saver.SetString(key + UNREADABLE_SUFFIX, text);
        saver.DeleteKey(key);
        Log.Error($"{key} could not be read, kept as {key}{UNREADABLE_SUFFIX}; starting from the defaults: {reason}");
    }
}
