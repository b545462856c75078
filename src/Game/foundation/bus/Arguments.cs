namespace Derud;

/// <summary>
/// Turns a published argument into the type a callback takes. A value type must be present and of
/// exactly that type; a class type takes nothing, an instance of the class or of a derived class.
/// A mismatch is a programming error and reaches the publisher.
/// </summary>
internal static class Arguments
{
    public static T Get<T>(string topic, object?[] args, int index)
    {
        if (index >= args.Length)
            throw new ArgumentException($"Topic '{topic}' was published with {args.Length} argument(s); its callback takes {index + 1} or more.", nameof(args));
        object? value = args[index];
        if (value is T typed) return typed;
        // default(T) is null only for class, interface and nullable types: those accept nothing.
        if (value is null && default(T) is null) return default!;
        throw new InvalidCastException(
            $"Topic '{topic}': argument {index} is {(value is null ? "nothing" : value.GetType().FullName)}, but the callback takes {typeof(T).FullName}.");
    }
}
