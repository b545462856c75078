using System.Runtime.CompilerServices;

namespace Net;

/// <summary>
/// The argument arrays and boxes of the calls a round sends many times a second (a dog starting to drink or pee,
/// a box taken, a bark). A call is written to the wire and run here inside the send, and nothing keeps its array
/// after that, so the arrays are lent for the send; a handler may send a call of its own within it, so they are
/// lent per call, not shared. True and false, small whole numbers, 0 and 1 go in boxes made once.
/// </summary>
internal static class CallArguments
{
    private const int MostLent = 4;
    private const int SmallestInt = -1;
    private const int LargestInt = 63;

    private static readonly object True = true;
    private static readonly object False = false;
    private static readonly object ZeroF = 0f;
    private static readonly object OneF = 1f;
    private static readonly object[] SmallInts = MakeSmallInts();

    [ThreadStatic] private static Stack<object?[]>[]? _free;

    public static object?[] Rent(int count)
    {
        var free = _free ??= MakeStacks();
        return free[count].Count > 0 ? free[count].Pop() : new object?[count];
    }

    public static void Return(object?[] args)
    {
        Array.Clear(args);
        _free![args.Length].Push(args);
    }

    /// <summary>The value as the wire takes it, in a kept box where one is kept.</summary>
    public static object? Box<T>(T value)
    {
        if (typeof(T) == typeof(bool)) return Unsafe.As<T, bool>(ref value) ? True : False;
        if (typeof(T) == typeof(int))
        {
            int i = Unsafe.As<T, int>(ref value);
            if (i >= SmallestInt && i <= LargestInt) return SmallInts[i - SmallestInt];
        }
        if (typeof(T) == typeof(float))
        {
            // By bits: -0 is a value of its own on the wire.
            int bits = BitConverter.SingleToInt32Bits(Unsafe.As<T, float>(ref value));
            if (bits == 0) return ZeroF;
            if (bits == BitConverter.SingleToInt32Bits(1f)) return OneF;
        }
        return value;
    }

    private static Stack<object?[]>[] MakeStacks()
    {
        var stacks = new Stack<object?[]>[MostLent + 1];
        for (int i = 0; i < stacks.Length; i++) stacks[i] = new Stack<object?[]>();
        return stacks;
    }

    private static object[] MakeSmallInts()
    {
        var boxes = new object[LargestInt - SmallestInt + 1];
        for (int i = 0; i < boxes.Length; i++) boxes[i] = i + SmallestInt;
        return boxes;
    }
}
