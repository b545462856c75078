namespace Rooms.Views;

/// <summary>Whether a view's controller can change on request.</summary>
public enum OwnershipOption
{
    /// <summary>The owner never changes by request (a player's avatar, a game controller).</summary>
    Fixed,

    /// <summary>Other players may ask; the current controller decides (a shared object anyone may take over).</summary>
    Request,
}
