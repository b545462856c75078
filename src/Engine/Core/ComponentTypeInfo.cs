/*
 * Reflects over a component class to learn which frame and trigger hooks it overrides, then caches
 * the answer by type, so the search is not repeated for each instance.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>Which per-frame and trigger methods a component class overrides, found once per class.</summary>
internal sealed class ComponentTypeInfo
{
    private static readonly ConcurrentDictionary<Type, ComponentTypeInfo> Cache = new();

    public readonly bool HasUpdate, HasFixedUpdate, HasLateUpdate;

    /// <summary>Trigger contacts are told only to the components that listen for them.</summary>
    public readonly bool HasTriggerEnter, HasTriggerStay, HasTriggerExit;

    private ComponentTypeInfo(Type t)
    {
        // Hooks are matched by text: renaming one on Component but not here turns its flag false
        // without a compile error.
        HasUpdate = Overrides(t, "Update");
        HasFixedUpdate = Overrides(t, "FixedUpdate");
        HasLateUpdate = Overrides(t, "LateUpdate");
        HasTriggerEnter = Overrides(t, "OnTriggerEnter", ColliderArgument);
        HasTriggerStay = Overrides(t, "OnTriggerStay", ColliderArgument);
        HasTriggerExit = Overrides(t, "OnTriggerExit", ColliderArgument);
    }

    private static readonly Type[] ColliderArgument = [typeof(Collider)];

    public static ComponentTypeInfo Of(Type t) => Cache.GetOrAdd(t, static x => new ComponentTypeInfo(x));

    private static bool Overrides(Type t, string method) => Overrides(t, method, Type.EmptyTypes);

    private static bool Overrides(Type t, string method, Type[] arguments)
    {
        var m = t.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, arguments);
        // The base definition is where the virtual slot began, so an override inherited from a
        // middle class counts, while an unrelated or hiding method of the same name does not.
        return m != null && m.GetBaseDefinition().DeclaringType == typeof(Component) && m.DeclaringType != typeof(Component);
    }
}
