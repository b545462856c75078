namespace Net;

/// <summary>Whether a network view's owner can change when another client asks for it.</summary>
public enum OwnershipOption
{
    /// <summary>The owner never changes on request (dogs, the match controller, boxes).</summary>
    Fixed,

    /// <summary>Other clients may ask; the current controller decides through its callbacks (trees).</summary>
    Request,
}
