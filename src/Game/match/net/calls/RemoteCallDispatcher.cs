using System.Reflection;
using Engine;

namespace Net;

/// <summary>
/// Runs a remote call on the object of a network view: every component of that object with a handler of
/// the call's name gets it, disabled ones too (a call may be what switches a component on). A call nobody
/// handles, or whose arguments fit no handler, is logged with the view id and the call name and dropped;
/// a handler that throws is logged and the other handlers still run.
/// </summary>
internal static class RemoteCallDispatcher
{
    public static void Dispatch(NetworkView view, string method, object?[] args, MessageInfo info)
    {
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
