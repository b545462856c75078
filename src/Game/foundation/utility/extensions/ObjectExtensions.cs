using Engine;

/// <summary>Null-safe chaining over engine objects.</summary>
public static class ObjectExtensions
{
    /// <summary>
    /// None for none or for an engine object already destroyed, else the object. The ?. and ??
    /// operators test the reference only, so they see a destroyed object as live;
    /// <c>obj.Ref()?.Method()</c> and <c>obj.Ref() ?? fallback</c> do not. Takes any class, so a
    /// component reached through an interface is checked too.
    /// </summary>
    public static T? Ref<T>(this T? obj) where T : class
        => obj is EngineObject { IsDestroyed: true } ? null : obj;
}
