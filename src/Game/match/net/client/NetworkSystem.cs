using Engine;

namespace Net;

/// <summary>
/// Pumps every live <see cref="NetClient"/> once per frame, at the start of the frame: after the queued
/// scene loads (so a round scene that just loaded has registered its views and resumed room traffic)
/// and before any component starts or updates, so the frame sees the room as it now is.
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
