namespace Rooms.Wire;

/// <summary>
/// Bounds on what a reader accepts, so that a hostile length field cannot make the server
/// allocate gigabytes or recurse until the stack runs out.
/// </summary>
public static class WireLimits
{
    /// <summary>Longest string in UTF-8 bytes; nick names, resource paths and property keys are far shorter.</summary>
    public const int MaxStringBytes = 16 * 1024;

    /// <summary>Most elements in one array or property table.</summary>
    public const int MaxCollectionCount = 4096;

    /// <summary>Deepest nesting of arrays and tables inside one value.</summary>
    public const int MaxDepth = 8;

    /// <summary>Largest packet the server accepts from a client (reliable packets may be fragmented up to this).</summary>
    public const int MaxPacketBytes = 64 * 1024;
}
