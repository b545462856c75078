/*
 * Writes the seat and then the amount, and reads them back in the same order; both branches must
 * change together or the reader takes the wrong value.
 */
using Engine;
using Net;

namespace Game.Tests.Match.Net;

/// <summary>A dog's water, streamed by its owner.</summary>
internal sealed class Water : Component, INetworkObservable
{
    public int seat = -1;
    public float amount;

    public void OnNetworkSerialize(NetworkStream stream)
    {
        if (stream.IsWriting)
        {
            stream.SendNext(seat);
            stream.SendNext(amount);
        }
        else
        {
            seat = stream.ReceiveInt();
            amount = stream.ReceiveFloat();
        }
    }
}
