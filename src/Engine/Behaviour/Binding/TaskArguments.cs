/*
 * Matches the literals of one task line to a method's parameters by position and yields boxed
 * values. The array overload of Convert compares the counts, then passes each pair to the
 * single-value overload, which picks its rule by parameter type. Errors are built by the caller's
 * fault function and thrown here, so the converter needs no knowledge of scripts.
 */
using System.Reflection;

namespace Engine;

/// <summary>
/// Turns a task line's literals into the method's argument values, once at load: int (an integer literal),
/// float (any number), string (a quoted string) and enums (a member's name, alone or after the enum's name).
/// </summary>
internal static class TaskArguments
{
    /// <summary>
    /// Each type accepted here needs its own branch in the single-value Convert; one without a
    /// branch would fall through to the enum code.
    /// </summary>
    public static bool IsSupported(Type t) => t == typeof(int) || t == typeof(float) || t == typeof(string) || t.IsEnum;

    public static string TypeName(Type t)
    {
        if (t == typeof(int)) return "int";
        if (t == typeof(float)) return "float";
        if (t == typeof(string)) return "string";
        if (t == typeof(bool)) return "bool";
        if (t == typeof(void)) return "void";
        // A nested type's '+' becomes a dot, so Engine.Bot+Pace reads Engine.Bot.Pace, a spelling
        // also accepted as an enum qualifier.
        return (t.FullName ?? t.Name).Replace('+', '.');
    }

    /// <summary>The values for <paramref name="parameters"/>; the fault message when they do not fit.</summary>
    public static object?[] Convert(string task, ParameterInfo[] parameters, List<BehaviourToken> args, Func<string, Exception> fault)
    {
        // The count must match exactly, so a parameter with a default value still needs a literal.
        if (args.Count != parameters.Length) throw fault(CountMismatch(task, parameters, args.Count));
        var values = new object?[parameters.Length];
        for (int i = 0; i < values.Length; i++)
            values[i] = Convert(task, i, parameters[i].ParameterType, args[i], fault);
        return values;
    }

    private static string CountMismatch(string task, ParameterInfo[] parameters, int got)
    {
        if (parameters.Length == 0) return $"'{task}' takes no arguments, got {got}";
        var types = new string[parameters.Length];
        for (int i = 0; i < types.Length; i++) types[i] = TypeName(parameters[i].ParameterType);
        string noun = parameters.Length == 1 ? "argument" : "arguments";
        return $"'{task}' takes {parameters.Length} {noun} ({string.Join(", ", types)}), got {got}";
    }

    private static object Convert(string task, int index, Type type, BehaviourToken arg, Func<string, Exception> fault)
    {
        string wanted = TypeName(type);
        Exception Mismatch(string? extra = null)
            => fault($"argument {index + 1} of '{task}' must be {Article(wanted)} {wanted}{extra}, got {arg.Text}");

        if (type == typeof(int))
        {
            if (arg.Kind != BehaviourTokenKind.Int) throw Mismatch();
            // Tested before the cast, which could not hold the written number: 3000000000 is
            // refused here.
            if (arg.Number < int.MinValue || arg.Number > int.MaxValue) throw fault($"argument {index + 1} of '{task}' is out of range for an int: {arg.Text}");
            return (int)arg.Number;
        }
        if (type == typeof(float))
        {
            if (!arg.IsNumber) throw Mismatch();
            return (float)arg.Number;
        }
        if (type == typeof(string))
        {
            if (arg.Kind != BehaviourTokenKind.String) throw Mismatch(" (in double quotes)");
            return arg.Value;
        }
        // Enums: the member's name as declared, optionally qualified ("Fast" or "Pace.Fast").
        var names = Enum.GetNames(type);
        if (arg.Kind == BehaviourTokenKind.Word)
        {
            string member = arg.Text;
            // Splitting at the last dot keeps a dotted qualifier whole: Engine.Pace.Fast gives
            // Engine.Pace and Fast. With a wrong qualifier the text stays uncut, matches no member
            // and ends in the mismatch below.
            int dot = member.LastIndexOf('.');
            if (dot >= 0)
            {
                string qualifier = member[..dot];
                if (qualifier == type.Name || qualifier == wanted) member = member[(dot + 1)..];
            }
            // The exact, case-sensitive comparison comes first because Enum.Parse alone would also
            // take numeric text or comma-separated names.
            foreach (var name in names)
                if (name == member) return Enum.Parse(type, name);
        }
        throw Mismatch($" ({string.Join(", ", names)})");
    }

    /// <summary>
    /// Goes by the first letter only, giving "an int" but "a float".
    /// </summary>
    private static string Article(string word) => word.Length > 0 && "aeiouAEIOU".Contains(word[0]) ? "an" : "a";
}
