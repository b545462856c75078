namespace Net;

/// <summary>
/// One remote call as the game sends it: its name, its target (buffering included), the view it goes on,
/// its arguments in order and who may send it. A name sent in two ways (the round-begin time) has one
/// entry per way.
/// </summary>
public sealed record CallEntry(string Name, RpcTarget Target, string SentOn, Type[] Arguments, SenderRule Sender = SenderRule.Any)
{
    /// <summary>Kept by the service and replayed, in order, to clients that join later.</summary>
    public bool IsBuffered => Target is RpcTarget.AllBuffered or RpcTarget.OthersBuffered;
}
