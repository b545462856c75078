using System.Numerics;
using Net;

namespace Game.Tests.Match.Net;

internal sealed class Legs : Recorder
{
    public float maxSpeed;

    [RemoteCall]
    private void SetMaxSpeed(float speed)
    {
        maxSpeed = speed;
        Record($"SetMaxSpeed({speed})");
    }

    [RemoteCall]
    private void Explode() => throw new InvalidOperationException("legs exploded");

    [RemoteCall("SetTrick")]
    private void Trick(int trick) => Record($"SetTrick({trick})");

    [RemoteCall]
    private void SetPosition(Vector3 position, float x, float y, float z) => Record($"SetPosition({position.X}, {x})");

    /// <summary>Sends calls of the same kinds from inside this one, as a round's handlers do.</summary>
    [RemoteCall]
    private void Relay(float speed, Vector3 at)
    {
        Record($"Relay({speed}, {at.X})");
        var view = GetComponent<NetworkView>()!;
        view.RPC("SetMaxSpeed", RpcTarget.All, speed * 2f);
        view.RPC("SetPosition", RpcTarget.All, at * 2f, speed * 3f, 0f, 1f);
    }

    [RemoteCall]
    private void PlayerEffectedByPowerup(int seat, int powerup) => Record($"PlayerEffectedByPowerup({seat}, {powerup})");
}
