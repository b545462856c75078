namespace Rooms.Views;

/// <summary>Whether a view's controller can change on request.</summary>
public enum OwnershipOption
{
    /// <summary>The owner never changes by request (dogs, the match controller).</summary>
    Fixed,

    /// <summary>Other players may ask; the current controller decides (trees).</summary>
    Request,
}
