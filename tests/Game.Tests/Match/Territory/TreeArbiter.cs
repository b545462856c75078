using Net;
using Rooms.Client;

namespace Game.Tests.Match.Territory;

/// <summary>The round's answer to a request for a tree's view (the match controller's rule) for trees without a round.</summary>
internal sealed class TreeArbiter : NetworkComponent
{
    public override void OnOwnershipRequest(NetworkView targetView, Player requestingPlayer)
    {
        if (targetView != View) return;
        if (TreeOwnership.MayHandOver(targetView, requestingPlayer, Client, Treasury.Get?.playerSet)) targetView.TransferOwnership(requestingPlayer);
    }
}
