namespace Rooms.Protocol;

/// <summary>A call's parts besides its arguments, as read from the wire.</summary>
internal readonly record struct RpcHeader(int Sender, int ViewId, string Method, RpcTarget Target, double ServerTime);
