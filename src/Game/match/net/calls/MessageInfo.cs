using Rooms.Client;

namespace Net;

/// <summary>Who sent a remote call or stream, and when on the synchronised clock it was sent.</summary>
public readonly record struct MessageInfo(Player? Sender, int SenderActor, double ServerTime);
