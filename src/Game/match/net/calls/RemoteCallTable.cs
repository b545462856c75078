using System.Collections.Concurrent;
using System.Reflection;
using Engine;

namespace Net;

/// <summary>
/// The remote-call handlers of each component class by call name, found by reflection the first time
/// a call reaches that class and kept for the process (classes do not change at run time).
/// </summary>
internal static class RemoteCallTable
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, Dictionary<string, RemoteMethod[]>> Cache = new();

    /// <summary>The handlers of <paramref name="name"/> on the class, most derived first; null when it has none.</summary>
    public static RemoteMethod[]? Find(Type componentType, string name)
    {
        var table = Cache.GetOrAdd(componentType, static t => Build(t));
        return table.GetValueOrDefault(name);
    }

    private static Dictionary<string, RemoteMethod[]> Build(Type type)
    {
        var found = new Dictionary<string, List<RemoteMethod>>(StringComparer.Ordinal);
        var seen = new HashSet<MethodInfo>();
        for (var t = type; t is not null && t != typeof(Component) && t != typeof(object); t = t.BaseType)
        {
            foreach (var method in t.GetMethods(Declared))
            {
                // An override and the method it overrides are one handler: invoking both would run the override twice.
                if (!seen.Add(method.GetBaseDefinition()))
                {
                    continue;
                }

                var attribute = method.GetCustomAttribute<RemoteCallAttribute>(inherit: true);
                if (attribute is null)
                {
                    continue;
                }

                var name = attribute.Name ?? method.Name;
                if (!found.TryGetValue(name, out var list))
                {
                    found[name] = list = [];
                }

                list.Add(new RemoteMethod(method));
            }
        }

        var table = new Dictionary<string, RemoteMethod[]>(found.Count, StringComparer.Ordinal);
        foreach (var pair in found)
        {
            table[pair.Key] = pair.Value.ToArray();
        }

        return table;
    }
}
