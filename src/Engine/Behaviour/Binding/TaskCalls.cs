/*
 * Binds a task method, its owner and its argument values into a parameterless delegate, once, so
 * that later calls need no reflection. Check serves methods that return bool and Act those that
 * return nothing. With no arguments the method becomes the delegate directly; otherwise Make picks
 * the generic helper for that argument count, and the helper closes over the typed values.
 */
using System.Reflection;

namespace Engine;

/// <summary>
/// Makes the delegate a task leaf calls each tick: the method closed over its owner and its argument values,
/// so a tick neither reflects nor boxes. Up to four arguments.
/// </summary>
internal static class TaskCalls
{
    /// <summary>
    /// Must match the highest numbered Check and Act helpers below, since Make finds them by count.
    /// </summary>
    public const int MaxArguments = 4;

    public static Func<bool> Check(MethodInfo m, object owner, object?[] args) => args.Length == 0
        ? m.CreateDelegate<Func<bool>>(owner)
        : (Func<bool>)Make("Check", m, owner, args);

    public static Action Act(MethodInfo m, object owner, object?[] args) => args.Length == 0
        ? m.CreateDelegate<Action>(owner)
        : (Action)Make("Act", m, owner, args);

    /// <summary>
    /// Builds the helper's name from form and argument count, so "Check" with two values finds
    /// Check2. A renamed helper still compiles but is no longer found at run time. The method's
    /// parameter types fill the type arguments, so args needs one value per parameter. An exception
    /// inside the helper arrives wrapped in a TargetInvocationException.
    /// </summary>
    private static object Make(string form, MethodInfo m, object owner, object?[] args)
    {
        var parameters = m.GetParameters();
        var types = new Type[parameters.Length];
        for (int i = 0; i < types.Length; i++) types[i] = parameters[i].ParameterType;
        var maker = typeof(TaskCalls).GetMethod(form + args.Length, BindingFlags.Static | BindingFlags.NonPublic)!.MakeGenericMethod(types);
        // The helpers take the method and owner first, so the argument values start at index 2.
        var call = new object?[2 + args.Length];
        call[0] = m;
        call[1] = owner;
        args.CopyTo(call, 2);
        return maker.Invoke(null, call)!;
    }

    private static Func<bool> Check1<A>(MethodInfo m, object o, A a)
    {
        var f = m.CreateDelegate<Func<A, bool>>(o);
        return () => f(a);
    }

    private static Func<bool> Check2<A, B>(MethodInfo m, object o, A a, B b)
    {
        var f = m.CreateDelegate<Func<A, B, bool>>(o);
        return () => f(a, b);
    }

    private static Func<bool> Check3<A, B, C>(MethodInfo m, object o, A a, B b, C c)
    {
        var f = m.CreateDelegate<Func<A, B, C, bool>>(o);
        return () => f(a, b, c);
    }

    private static Func<bool> Check4<A, B, C, D>(MethodInfo m, object o, A a, B b, C c, D d)
    {
        var f = m.CreateDelegate<Func<A, B, C, D, bool>>(o);
        return () => f(a, b, c, d);
    }

    private static Action Act1<A>(MethodInfo m, object o, A a)
    {
        var f = m.CreateDelegate<Action<A>>(o);
        return () => f(a);
    }

    private static Action Act2<A, B>(MethodInfo m, object o, A a, B b)
    {
        var f = m.CreateDelegate<Action<A, B>>(o);
        return () => f(a, b);
    }

    private static Action Act3<A, B, C>(MethodInfo m, object o, A a, B b, C c)
    {
        var f = m.CreateDelegate<Action<A, B, C>>(o);
        return () => f(a, b, c);
    }

    private static Action Act4<A, B, C, D>(MethodInfo m, object o, A a, B b, C c, D d)
    {
        var f = m.CreateDelegate<Action<A, B, C, D>>(o);
        return () => f(a, b, c, d);
    }
}
