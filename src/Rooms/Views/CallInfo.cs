using Rooms.Client;

namespace Rooms.Views;

/// <summary>Who sent a call or stream and when, in room time.</summary>
public readonly record struct CallInfo(int SenderActor, Player? Sender, double ServerTime);
