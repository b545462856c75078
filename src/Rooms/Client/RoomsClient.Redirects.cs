using Rooms.Protocol;

namespace Rooms.Client;

// Redirects: a room held (or placed) on another worker of the service is reached by connecting there and
// asking again. The game sees one request and its one answer; the hop between workers is not reported.
public sealed partial class RoomsClient
{
    /// <summary>Hops one room request may take before it counts as failed (the workers' view changed under it).</summary>
    private const int MaxRedirects = 3;

    private string _serverAddress = "";
    private IMessage? _roomRequest;
    private int _redirects;
    private bool _redirecting;

    /// <summary>The worker this client is connected to now: where it first connected, or where it was sent since.</summary>
    public int ServerPort { get; private set; }

    private void SendRoomRequest(IMessage request)
    {
        _roomRequest = request;
        _redirects = 0;
        Send(request);
    }

    private void FollowRedirect(RedirectMessage redirect)
    {
        var request = _roomRequest;
        if (request is null || _state != ClientState.Joining)
        {
            RoomsLog.Warning($"client '{_nickName}': a redirect without a room request pending was ignored");
            return;
        }

        if (++_redirects > MaxRedirects)
        {
            _roomRequest = null;
            OnOperationFailed(new OperationFailedMessage
            {
                Operation = request.Type,
                Code = ErrorCode.TooManyRedirects,
                Message = $"the request was sent on {MaxRedirects} times without reaching its room",
            });
            return;
        }

        var address = redirect.Address.Length == 0 ? _serverAddress : redirect.Address;
        RoomsLog.Info($"client '{_nickName}': {request.Type} goes on at {address}:{redirect.Port}");
        StopTransport(tellServer: true);
        var transport = new ClientTransport(_settings, _clock);
        var hello = MessageCodec.ToBytes(new HelloMessage { GameVersion = GameVersion, NickName = _nickName, Redirected = true });
        if (!transport.Start(address, redirect.Port, hello))
        {
            transport.Stop(false);
            RoomsLog.Warning($"client '{_nickName}': could not start connecting to {address}:{redirect.Port}");
            _roomRequest = null;
            SetState(ClientState.Disconnected);
            Queue(() => Raise(Disconnected, DisconnectCause.ConnectionFailed));
            return;
        }

        _serverAddress = address;
        ServerPort = redirect.Port;
        _transport = transport;
        _redirecting = true;
        _clockSync.Reset();
    }

    /// <summary>The worker the request was sent to has welcomed us: the request is asked again there.</summary>
    private void ResumeRoomRequest()
    {
        _redirecting = false;
        if (_roomRequest is { } request)
        {
            Send(request);
        }
    }

    private void ForgetRoomRequest()
    {
        _roomRequest = null;
        _redirecting = false;
    }
}
