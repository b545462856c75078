using Rooms.Client;
using Rooms.Wire;

namespace Rooms.Views;

/// <summary>
/// What the game implements so the service can reach its objects without knowing them. A gateway maps
/// view ids to scene objects, builds objects from resource paths and hands a call to every component of
/// the object that has a handler of the call's name. All methods run on the game's frame loop.
/// </summary>
public interface IViewHost
{
    /// <summary>
    /// Build the object at <see cref="InstantiateInfo.Path"/> and give its views the listed ids, in order.
    /// Runs inside the local Instantiate call for the creator, and on arrival (or in a joiner's replay) elsewhere.
    /// Call <see cref="RoomsClient.ConfigureView"/> here for views that stream or change owner on request.
    /// <paramref name="info"/> is lent: valid only during this call and filled again for a later object, so copy what
    /// you keep (its <see cref="InstantiateInfo.Data"/> is the creator's own array and may be kept).
    /// </summary>
    void OnInstantiate(InstantiateInfo info);

    /// <summary>Destroy the object whose first view id is <paramref name="rootViewId"/>.</summary>
    void OnDestroy(int rootViewId);

    /// <summary>Run the call <paramref name="method"/> on the object that owns the view. <paramref name="args"/> is lent for the call: copy it to keep it.</summary>
    void OnRemoteCall(int viewId, string method, object?[] args, CallInfo info);

    /// <summary>The view is ours: write its observed fields in order. Return false when there is nothing to send.</summary>
    bool OnWriteStream(int viewId, WireWriter stream);

    /// <summary>Read the fields the controller wrote, in the same order.</summary>
    void OnReadStream(int viewId, WireReader stream, CallInfo info);

    /// <summary>
    /// Another player asks for a view we control (only views declared <see cref="OwnershipOption.Request"/>).
    /// Accept by calling <see cref="RoomsClient.TransferOwnership"/>; do nothing to refuse.
    /// </summary>
    void OnOwnershipRequest(int viewId, Player requester);

    /// <summary>A view's owner changed (0 is the room, controlled by the master).</summary>
    void OnOwnershipChanged(int viewId, int newOwner, int previousOwner);
}
