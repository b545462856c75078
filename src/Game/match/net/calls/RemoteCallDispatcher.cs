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
        var components = RentComponents();
        try
        {
            owner.GetComponents(components);
            foreach (var component in components)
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
                Call(view, method, args, info, component, handlers);
            }
        }
        finally
        {
            ReturnComponents(components);
        }

        if (!handled)
        {
            Log.Warning($"Net: remote call '{method}' on view {view.ViewID} ('{owner.name}') has no handler; dropped");
        }
    }

    private static void Call(NetworkView view, string method, object?[] args, MessageInfo info, Component component, RemoteMethod[] handlers)
    {
        var bound = RentArguments(args.Length);
        try
        {
            RemoteMethod? handler = null;
            foreach (var candidate in handlers)
            {
                if (candidate.TryBind(args, bound))
                {
                    handler = candidate;
                    break;
                }
            }

            if (handler is null)
            {
                Log.Warning($"Net: remote call '{method}' on view {view.ViewID} has arguments ({Describe(args)}) that {component.GetType().Name} " +
                    $"does not take ({handlers[0].Signature}); dropped");
                return;
            }

            try
            {
                handler.Invoke(component, bound, info);
            }
            catch (Exception e)
            {
                EngineLog.Exception(e, $"Net: remote call '{method}' on view {view.ViewID} ({component.GetType().Name})");
            }
        }
        finally
        {
            ReturnArguments(bound);
        }
    }

    // A handler may make another call that is dispatched at once (offline, a call to everyone reaches this
    // client within the call), so the lists and argument slots are rented per dispatch, not shared.
    private static readonly Stack<List<Component>> ComponentLists = new();
    private static readonly Dictionary<int, Stack<object?[]>> ArgumentSlots = new();

    private static List<Component> RentComponents() => ComponentLists.Count > 0 ? ComponentLists.Pop() : new List<Component>();

    private static void ReturnComponents(List<Component> list)
    {
        list.Clear();
        ComponentLists.Push(list);
    }

    private static object?[] RentArguments(int count)
    {
        if (count == 0)
        {
            return [];
        }

        return ArgumentSlots.TryGetValue(count, out var free) && free.Count > 0 ? free.Pop() : new object?[count];
    }

    private static void ReturnArguments(object?[] slots)
    {
        if (slots.Length == 0)
        {
            return;
        }

        Array.Clear(slots);
        if (!ArgumentSlots.TryGetValue(slots.Length, out var free))
        {
            ArgumentSlots[slots.Length] = free = new Stack<object?[]>();
        }

        free.Push(slots);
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

    private static string Describe(object?[] args) => string.Join(", ", Array.ConvertAll(args, a => a?.GetType().Name ?? "null"));
}
