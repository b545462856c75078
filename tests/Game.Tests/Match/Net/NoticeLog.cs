/*
 * Turns a client's room and ownership callbacks into text lines in one list, in the order they
 * arrive, so that a test can compare them with expected strings. Only the ownership request can do
 * more than record: it may answer by handing the view over.
 */
using Net;

namespace Game.Tests.Match.Net;

/// <summary>Hears a client's notices as short lines; grants ownership requests when told to.</summary>
internal sealed class NoticeLog : NetworkComponent
{
    public List<string> notices = new();
    public bool grantRequests;

    public override void OnPlayerEnteredRoom(Rooms.Client.Player newPlayer) => notices.Add($"entered {newPlayer.NickName}");

    public override void OnPlayerLeftRoom(Rooms.Client.Player otherPlayer) => notices.Add($"left {otherPlayer.NickName}");

    public override void OnMasterClientSwitched(Rooms.Client.Player newMasterClient) => notices.Add($"master {newMasterClient.NickName}");

    public override void OnRoomPropertiesUpdate(Rooms.Wire.PropertyTable changedProperties)
    {
        foreach (var pair in changedProperties)
        {
            notices.Add($"property {pair.Key}={pair.Value}");
        }
    }

    public override void OnOwnershipRequest(NetworkView targetView, Rooms.Client.Player requestingPlayer)
    {
        // Noted before the answer, so that whatever the transfer reports lands after the request.
        notices.Add($"request {targetView.ViewID} by {requestingPlayer.NickName}");
        if (grantRequests)
        {
            targetView.TransferOwnership(requestingPlayer);
        }
    }

    /// <summary>
    /// A view left without an owner gives an empty name, so its line ends after "now".
    /// </summary>
    public override void OnOwnershipTransfered(NetworkView targetView, Rooms.Client.Player? previousOwner)
        => notices.Add($"owner of {targetView.ViewID} now {targetView.Owner?.NickName}");
}
