using Engine;
using Net;

/// <summary>
/// Streams the dog's bladder from its owner at every send: the seat the water counts for, the water and
/// the extra water, in that order (<see cref="StreamLayouts.Water"/>).
/// </summary>
public class WaterObservable : Component, INetworkObservable
{
    public PlayerControl? playerControl;

    protected override void Awake()
    {
        if (playerControl == null) playerControl = GetComponent<PlayerControl>();
    }

    public void OnNetworkSerialize(NetworkStream stream)
    {
        var dog = playerControl;
        if (dog == null) return;
        if (stream.IsWriting)
        {
            stream.SendNext(dog.waterPlayerNum);
            stream.SendNext(dog.waterAmount);
            stream.SendNext(dog.additionalWaterAmount);
        }
        else
        {
            dog.waterPlayerNum = stream.ReceiveInt();
            dog.waterAmount = stream.ReceiveFloat();
            dog.additionalWaterAmount = stream.ReceiveFloat();
        }
    }
}
