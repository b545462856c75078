using Engine;

namespace Net;

/// <summary>
/// Pumps every live <see cref="NetClient"/> once per frame, at the start of the frame: after the queued
/// scene loads (so a round scene that just loaded has registered its views and resumed room traffic)
/// and before any component starts or updates, so the frame sees the room as it now is. At the frame's
/// end each client keeps the reusable objects that left its room in the frame.
/// </summary>
public sealed class NetworkSystem : EngineSystem
{
    /// <summary>Adds the system to the running host unless it has one (the first client made on a host does this).</summary>
    public static void EnsureInstalled()
    {
        var host = EngineHost.Current;
        if (host is { IsDisposed: false } && host.GetSystem<NetworkSystem>() is null)
        {
            host.AddSystem(new NetworkSystem());
        }
    }

    private NetClient[] _pumped = [];

    /// <summary>After the frame's destroys: the clients hide and keep the reusable objects that left their rooms this frame.</summary>
    public override void FrameEnd()
    {
        var live = NetClient.All;
        for (var i = 0; i < live.Count; i++)
        {
            live[i].KeepLeaving();
        }
    }

    public override void FrameStart()
    {
        // A copy, as a notice may dispose a client or make a new one while the clients are pumped.
        var live = NetClient.All;
        var count = live.Count;
        if (_pumped.Length < count)
        {
            _pumped = new NetClient[count];
        }

        for (var i = 0; i < count; i++)
        {
            _pumped[i] = live[i];
        }

        for (var i = 0; i < count; i++)
        {
            var client = _pumped[i];
            _pumped[i] = null!;
            try
            {
                client.Service();
            }
            catch (Exception e)
            {
                // A fault in the gateway must not stop the frame loop; the next frame pumps again.
                EngineLog.Exception(e, $"Net: pumping {client}");
            }
        }
    }
}
