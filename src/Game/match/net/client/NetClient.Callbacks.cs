using System.Buffers;
using Engine;
using Rooms.Client;

namespace Net;

// Notices: the room service's callbacks handed to the registered game components, in registration order.
public sealed partial class NetClient
{
    private readonly List<INetworkCallbacks> _targets = [];

    /// <summary>Registers a listener of this client's notices (once; a second add is ignored).</summary>
    public void AddCallbackTarget(INetworkCallbacks target)
    {
        if (!_targets.Contains(target))
        {
            _targets.Add(target);
        }
    }

    public void RemoveCallbackTarget(INetworkCallbacks target) => _targets.Remove(target);

    private void HookCallbacks()
    {
        var c = Connection;
        c.Connected += () => Raise(static t => t.OnConnected());
        c.ConnectedToMaster += () => Raise(static t => t.OnConnectedToMaster());
        c.Disconnected += cause =>
        {
            ForgetRoomObjects(destroy: true);
            Raise(cause, static (t, a) => t.OnDisconnected(a));
        };
        c.CreatedRoom += () => Raise(static t => t.OnCreatedRoom());
        c.CreateRoomFailed += (code, message) => Raise(code, message, static (t, a, b) => t.OnCreateRoomFailed(a, b));
        c.JoinedRoom += () =>
        {
            RedeclareSceneViews();
            Raise(static t => t.OnJoinedRoom());
        };
        c.JoinRoomFailed += (code, message) => Raise(code, message, static (t, a, b) => t.OnJoinRoomFailed(a, b));
        c.JoinRandomFailed += (code, message) => Raise(code, message, static (t, a, b) => t.OnJoinRandomFailed(a, b));
        c.LeftRoom += () =>
        {
            ForgetRoomObjects(destroy: true);
            Raise(static t => t.OnLeftRoom());
        };
        c.PlayerEntered += player => Raise(player, static (t, p) => t.OnPlayerEnteredRoom(p));
        c.PlayerLeft += player => Raise(player, static (t, p) => t.OnPlayerLeftRoom(p));
        c.MasterClientSwitched += player => Raise(player, static (t, p) => t.OnMasterClientSwitched(p));
        c.RoomPropertiesChanged += changes => Raise(changes, static (t, p) => t.OnRoomPropertiesUpdate(p));
    }

    // A copy of the list is walked, so a listener may add or remove listeners (or itself) while being told;
    // one removed meanwhile is not told.
    private void Raise(Action<INetworkCallbacks> notice) => Raise(notice, static (target, n) => n(target));

    private void Raise<T>(T arg, Action<INetworkCallbacks, T> notice)
    {
        var snapshot = RentTargets(out var count);
        try
        {
            for (var i = 0; i < count; i++)
            {
                var target = snapshot[i];
                if (!_targets.Contains(target))
                {
                    continue;
                }

                try
                {
                    notice(target, arg);
                }
                catch (Exception e)
                {
                    EngineLog.Exception(e, $"Net: notice to {target}");
                }
            }
        }
        finally
        {
            ReturnTargets(snapshot, count);
        }
    }

    private void Raise<T1, T2>(T1 a, T2 b, Action<INetworkCallbacks, T1, T2> notice)
        => Raise((a, b, notice), static (target, call) => call.notice(target, call.a, call.b));

    // Snapshots come from the shared pool: notices arrive many times a minute in a round, and one may be raised
    // inside another, so each raise takes its own array.
    private INetworkCallbacks[] RentTargets(out int count)
    {
        count = _targets.Count;
        var snapshot = ArrayPool<INetworkCallbacks>.Shared.Rent(Math.Max(count, 1));
        _targets.CopyTo(snapshot);
        return snapshot;
    }

    private static void ReturnTargets(INetworkCallbacks[] snapshot, int count)
    {
        Array.Clear(snapshot, 0, count);
        ArrayPool<INetworkCallbacks>.Shared.Return(snapshot);
    }
}
