/*
 * Records incoming remote calls beside Legs under one view on the test dog, answering to some of
 * the same call names with partly different parameters.
 */
using Net;

namespace Game.Tests.Match.Net;

internal sealed class Brain : Recorder
{
    public MessageInfo lastInfo;

    [RemoteCall]
    private void SetMaxSpeed(double speed, MessageInfo info)
    {
        lastInfo = info;
        Record($"SetMaxSpeed({speed}) from {info.SenderActor}");
    }

    [RemoteCall]
    private void Relay(float speed, System.Numerics.Vector3 at) => Record($"Relay({speed}, {at.X})");

    [RemoteCall]
    private void Drop(string what, System.Numerics.Vector3 at, float range, int seat, bool again) => Record($"Drop({what}, {at.X}, {range}, {seat}, {again})");

    [RemoteCall]
    private void Explode() => Record("Explode()");

    /// <summary>
    /// Takes text where Legs takes an int for SetTrick.
    /// </summary>
    [RemoteCall]
    private void SetTrick(string trick) => Record($"SetTrick('{trick}')");
}
