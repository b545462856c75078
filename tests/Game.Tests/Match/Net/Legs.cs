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

    /// <summary>A call of five values; the first sends another from inside it, as the master's poo request does.</summary>
    [RemoteCall]
    private void Drop(string what, Vector3 at, float range, int seat, bool again)
    {
        Record($"Drop({what}, {at.X}, {range}, {seat}, {again})");
        if (again) GetComponent<NetworkView>()!.RPC("Drop", RpcTarget.All, "inner", 2f * at, range + 1f, seat + 1, false);
    }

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
