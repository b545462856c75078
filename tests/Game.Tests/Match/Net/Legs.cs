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

    [RemoteCall]
    private void PlayerEffectedByPowerup(int seat, int powerup) => Record($"PlayerEffectedByPowerup({seat}, {powerup})");
}
