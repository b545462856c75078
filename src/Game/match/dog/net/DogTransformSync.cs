using System.Numerics;
using Engine;
using Net;

/// <summary>
/// The dog body's transform synchronisation: the owner streams where its dog is and which way it faces,
/// and the other clients put their copy there; the visible model then closes the gap smoothly.
/// </summary>
public class DogTransformSync : Component, INetworkObservable
{
    public void OnNetworkSerialize(NetworkStream stream)
    {
        var t = transform;
        if (stream.IsWriting)
        {
            stream.SendNext(t.position);
            stream.SendNext(t.rotation);
        }
        else
        {
            Vector3 position = stream.ReceiveVector3();
            Quaternion rotation = stream.ReceiveQuaternion();
            t.position = position;
            t.rotation = rotation;
        }
    }
}
