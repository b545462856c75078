using Engine;

/// <summary>Null-safe chaining over engine objects.</summary>
public static class ObjectExtensions
{
    /// <summary>
    /// None for none or for an engine object already destroyed, else the object. The ?. and ??
    /// operators see a destroyed object as live; <c>obj.Ref()?.Method()</c> does not.
    /// </summary>
    public static T? Ref<T>(this T? obj) where T : class
        => obj is EngineObject { IsDestroyed: true } ? null : obj;
}
