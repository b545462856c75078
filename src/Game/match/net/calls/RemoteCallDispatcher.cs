using System.Reflection;
using Engine;

namespace Net;

/// <summary>
/// Runs a remote call on the object of a network view: every component of that object with a handler of
/// the call's name gets it, disabled ones too (a call may be what switches a component on). A call nobody
/// handles, or whose arguments fit no handler, is logged with the view id and the call name and dropped;
/// a handler that throws is logged and the other handlers still run. Before any of that, a call from a
/// client the catalogue does not let send it, or with a number that is not finite, is logged and dropped:
/// the room server relays any call on any view, so the receiver is where the sender is checked.
/// </summary>
internal static class RemoteCallDispatcher
{
    public static void Dispatch(NetworkView view, string method, object?[] args, MessageInfo info)
    {
        if (!SenderMaySend(view, method, info))
        {
            return;
        }

        if (FirstNonFinite(args) is var bad and >= 0)
        {
            Log.Warning($"Net: remote call '{method}' on view {view.ViewID} from player {info.SenderActor} has a non-finite argument {bad + 1} ({args[bad]}); dropped");
            return;
        }

        var owner = view.sceneObject;
        var handled = false;
        foreach (var component in owner.GetComponents<Component>())
        {
            if (component is Transform)
            {
                continue;
            }

            var handlers = RemoteCallTable.Find(component.GetType(), method);
            if (handlers is null)
            {
                continue;
            }

            handled = true;
            if (!TryBind(handlers, args, info, out var handler, out var bound))
            {
                Log.Warning($"Net: remote call '{method}' on view {view.ViewID} has arguments ({Describe(args)}) that {component.GetType().Name} " +
                    $"does not take ({handlers[0].Signature}); dropped");
                continue;
            }

            try
            {
                handler.Method.Invoke(component, bound);
            }
            catch (TargetInvocationException e)
            {
                EngineLog.Exception(e.InnerException ?? e, $"Net: remote call '{method}' on view {view.ViewID} ({component.GetType().Name})");
            }
        }

        if (!handled)
        {
            Log.Warning($"Net: remote call '{method}' on view {view.ViewID} ('{owner.name}') has no handler; dropped");
        }
    }

    /// <summary>Whether the sender may send this call on this view; offline the local client is everyone.</summary>
    private static bool SenderMaySend(NetworkView view, string method, MessageInfo info)
    {
        var client = view.Client;
        if (client is null || client.OfflineMode || CallCatalogue.SenderOf(method) is not { } rule)
        {
            return true;
        }

        switch (rule)
        {
            case SenderRule.Master:
                var room = client.CurrentRoom;
                if (room is not null && info.SenderActor == room.MasterClientId)
                {
                    return true;
                }

                Log.Warning($"Net: remote call '{method}' on view {view.ViewID} from player {info.SenderActor}, who is not the master; dropped");
                return false;
            case SenderRule.Controller:
                var controller = view.ControllerActorNr;
                if (info.SenderActor == controller)
                {
                    return true;
                }

                Log.Warning($"Net: remote call '{method}' on view {view.ViewID} from player {info.SenderActor}, who does not control it (player {controller} does); dropped");
                return false;
            default:
                return true;
        }
    }

    /// <summary>The index of the first float, double or vector argument that is NaN or infinite, or -1.</summary>
    private static int FirstNonFinite(object?[] args)
    {
        for (var i = 0; i < args.Length; i++)
        {
            if (!ArgumentConverter.IsFinite(args[i]))
            {
                return i;
            }
        }

        return -1;
    }

    private static bool TryBind(RemoteMethod[] handlers, object?[] args, MessageInfo info, out RemoteMethod handler, out object?[] bound)
    {
        foreach (var candidate in handlers)
        {
            if (candidate.TryBind(args, info, out bound))
            {
                handler = candidate;
                return true;
            }
        }

        handler = handlers[0];
        bound = [];
        return false;
    }

    private static string Describe(object?[] args) => string.Join(", ", Array.ConvertAll(args, a => a?.GetType().Name ?? "null"));
}
