using System.Linq.Expressions;
using System.Reflection;

namespace Net;

/// <summary>One handler of a remote call: the method, the parameters the call's arguments fill, and whether it takes the call's info.</summary>
internal sealed class RemoteMethod
{
    private readonly Type[] _argumentTypes;
    private Action<object, object?[], MessageInfo>? _invoke;

    public RemoteMethod(MethodInfo method)
    {
        Method = method;
        var parameters = method.GetParameters();
        TakesInfo = parameters.Length > 0 && parameters[^1].ParameterType == typeof(MessageInfo);
        _argumentTypes = new Type[TakesInfo ? parameters.Length - 1 : parameters.Length];
        for (var i = 0; i < _argumentTypes.Length; i++)
        {
            _argumentTypes[i] = parameters[i].ParameterType;
        }
    }

    public MethodInfo Method { get; }

    public bool TakesInfo { get; }

    /// <summary>How many of the call's arguments the handler takes (the info not counted).</summary>
    public int ArgumentCount => _argumentTypes.Length;

    /// <summary>The parameters as they read in a log line: "float, int".</summary>
    public string Signature => string.Join(", ", Array.ConvertAll(_argumentTypes, t => t.Name));

    /// <summary>Fills <paramref name="bound"/> (of <see cref="ArgumentCount"/> slots) with the call arguments converted to the parameters; false when they do not fit.</summary>
    public bool TryBind(object?[] args, object?[] bound)
    {
        if (args.Length != _argumentTypes.Length)
        {
            return false;
        }

        for (var i = 0; i < args.Length; i++)
        {
            if (!ArgumentConverter.TryConvert(args[i], _argumentTypes[i], out bound[i]))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Calls the handler on <paramref name="component"/> with arguments bound by <see cref="TryBind"/>. Through a
    /// delegate made on the first call: calls arrive many times a second in a round, and reflection's invoke
    /// costs far more per call.
    /// </summary>
    public void Invoke(object component, object?[] bound, MessageInfo info) => (_invoke ??= Compile())(component, bound, info);

    private Action<object, object?[], MessageInfo> Compile()
    {
        var target = Expression.Parameter(typeof(object), "component");
        var args = Expression.Parameter(typeof(object?[]), "bound");
        var info = Expression.Parameter(typeof(MessageInfo), "info");
        var values = new List<Expression>(_argumentTypes.Length + 1);
        for (var i = 0; i < _argumentTypes.Length; i++)
        {
            values.Add(Expression.Convert(Expression.ArrayIndex(args, Expression.Constant(i)), _argumentTypes[i]));
        }

        if (TakesInfo)
        {
            values.Add(info);
        }

        var call = Expression.Call(Expression.Convert(target, Method.DeclaringType!), Method, values);
        return Expression.Lambda<Action<object, object?[], MessageInfo>>(call, target, args, info).Compile();
    }
}
