using System.Reflection;

namespace Net;

/// <summary>One handler of a remote call: the method, the parameters the call's arguments fill, and whether it takes the call's info.</summary>
internal sealed class RemoteMethod
{
    private readonly Type[] _argumentTypes;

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

    /// <summary>The parameters as they read in a log line: "float, int".</summary>
    public string Signature => string.Join(", ", Array.ConvertAll(_argumentTypes, t => t.Name));

    /// <summary>The invoke arguments for these call arguments, or false when they do not fit.</summary>
    public bool TryBind(object?[] args, MessageInfo info, out object?[] bound)
    {
        bound = [];
        if (args.Length != _argumentTypes.Length)
        {
            return false;
        }

        var values = new object?[TakesInfo ? args.Length + 1 : args.Length];
        for (var i = 0; i < args.Length; i++)
        {
            if (!ArgumentConverter.TryConvert(args[i], _argumentTypes[i], out values[i]))
            {
                return false;
            }
        }

        if (TakesInfo)
        {
            values[^1] = info;
        }

        bound = values;
        return true;
    }
}
