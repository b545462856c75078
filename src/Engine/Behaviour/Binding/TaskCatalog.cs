using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>
/// The tasks a script can name on one set of owners (the components of a bot's brain object): every method
/// marked [Task], by its name. A name found twice (on two components, or an overload) is ambiguous, and a
/// script that names it fails at load rather than calling one of them at random.
/// </summary>
internal sealed class TaskCatalog
{
    private static readonly ConcurrentDictionary<Type, MethodInfo[]> MethodsByType = new();

    private readonly Dictionary<string, (object owner, MethodInfo method)> _tasks = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _ambiguous = new(StringComparer.Ordinal);

    public TaskCatalog(IEnumerable<object> owners)
    {
        foreach (var owner in owners)
            foreach (var method in TasksOf(owner.GetType()))
            {
                if (_tasks.TryGetValue(method.Name, out var first))
                    _ambiguous[method.Name] = _ambiguous.TryGetValue(method.Name, out var seen)
                        ? $"{seen}, {Describe(method)}"
                        : $"{Describe(first.method)}, {Describe(method)}";
                else _tasks.Add(method.Name, (owner, method));
            }
    }

    public bool TryGet(string name, out object owner, out MethodInfo method, out string? ambiguity)
    {
        ambiguity = _ambiguous.GetValueOrDefault(name);
        if (_tasks.TryGetValue(name, out var found))
        {
            (owner, method) = found;
            return true;
        }
        owner = null!;
        method = null!;
        return false;
    }

    private static MethodInfo[] TasksOf(Type type) => MethodsByType.GetOrAdd(type, static t =>
    {
        var tasks = new List<MethodInfo>();
        foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
            if (m.IsDefined(typeof(TaskAttribute), inherit: true)) tasks.Add(m);
        return tasks.ToArray();
    });

    public static string Describe(MethodInfo m)
    {
        var parameters = m.GetParameters();
        var types = new string[parameters.Length];
        for (int i = 0; i < types.Length; i++) types[i] = TaskArguments.TypeName(parameters[i].ParameterType);
        return $"{TaskArguments.TypeName(m.DeclaringType!)}.{m.Name}({string.Join(", ", types)})";
    }
}
