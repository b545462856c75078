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
            // Values from another client: a seat outside the room counts for nobody, water is never NaN.
            int seat = stream.ReceiveInt();
            float water = stream.ReceiveFloat();
            float extra = stream.ReceiveFloat();
            int seats = Treasury.Get != null ? Treasury.Get.playersPerMatch.Value : int.MaxValue;
            dog.waterPlayerNum = seat >= -1 && seat < seats ? seat : -1;
            if (float.IsFinite(water)) dog.waterAmount = water;
            if (float.IsFinite(extra)) dog.additionalWaterAmount = extra;
        }
    }
}
