using Engine;
using Net;

namespace Game.Tests.Match.Net;

/// <summary>A tree's fill: streamed only when it changed, by whoever holds the tree's view.</summary>
internal sealed class TreeFill : Component, INetworkObservable
{
    public float fill;
    public bool dirty;

    public void OnNetworkSerialize(NetworkStream stream)
    {
        if (stream.IsWriting)
        {
            if (dirty)
            {
                stream.SendNext(fill);
                dirty = false;
            }
        }
        else
        {
            fill = stream.ReceiveFloat();
        }
    }
}
