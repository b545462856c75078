namespace Net;

/// <summary>
/// A component whose fields a network view streams. On the client that controls the view it writes its
/// fields at each send; on the others it reads them back in the same order. Writing nothing skips the send.
/// </summary>
public interface INetworkObservable
{
    void OnNetworkSerialize(NetworkStream stream);
}
