using System.Runtime.CompilerServices;

namespace Net;

/// <summary>
/// The argument arrays and boxes of the calls a round sends many times a second (a dog starting to drink or pee,
/// a box taken, a bark). A call is written to the wire and run here inside the send, and nothing keeps its array
/// after that, so the arrays are lent for the send; a handler may send a call of its own within it, so they are
/// lent per call, not shared. True and false, small whole numbers, 0 and 1 go in boxes made once; other plain
/// values in boxes lent for the call like the arrays (a handler gets the values, never the boxes).
/// </summary>
internal static class CallArguments
{
    private const int MostLent = 5;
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

    /// <summary>
    /// The value as the wire takes it: in a box made once where one is kept; any other plain value (a range, a
    /// place) in a box lent for the call, to be given back with <see cref="GiveBack"/> once the call is sent.
    /// </summary>
    public static object? Lend<T>(T value)
    {
        if (TryShared(value, out var shared)) return shared;
        if (!IsLendable<T>()) return value;
        return LentBoxes<T>.Rent(value);
    }

    /// <summary>Takes back the box <see cref="Lend"/> gave for <paramref name="value"/>; kept boxes and references stay as they are.</summary>
    public static void GiveBack<T>(T value, object? box)
    {
        if (box is null || !IsLendable<T>() || TryShared(value, out _)) return;
        LentBoxes<T>.Return(box);
    }

    private static bool TryShared<T>(T value, out object? box)
    {
        box = null;
        if (typeof(T) == typeof(bool))
        {
            box = Unsafe.As<T, bool>(ref value) ? True : False;
            return true;
        }
        if (typeof(T) == typeof(int))
        {
            int i = Unsafe.As<T, int>(ref value);
            if (i >= SmallestInt && i <= LargestInt) box = SmallInts[i - SmallestInt];
        }
        if (typeof(T) == typeof(float))
        {
            // By bits: -0 is a value of its own on the wire.
            int bits = BitConverter.SingleToInt32Bits(Unsafe.As<T, float>(ref value));
            if (bits == 0) box = ZeroF;
            else if (bits == BitConverter.SingleToInt32Bits(1f)) box = OneF;
        }
        return box != null;
    }

    // Only plain values without references are lent (their bytes are written into the box); a box of a
    // nullable holds the value inside, not the nullable, so those are not.
    private static bool IsLendable<T>() =>
        typeof(T).IsValueType && !RuntimeHelpers.IsReferenceOrContainsReferences<T>() && Nullable.GetUnderlyingType(typeof(T)) == null;

    /// <summary>The layout of a box: its value starts where this field does.</summary>
    private sealed class BoxData
    {
        public byte First;
    }

    /// <summary>Boxes of one type, lent for a call: each send takes its own, as a handler may send within it.</summary>
    private static class LentBoxes<T>
    {
        [ThreadStatic] private static Stack<object>? _free;

        public static object Rent(T value)
        {
            if (_free is not { Count: > 0 } free) return value!;
            var box = free.Pop();
            Unsafe.As<byte, T>(ref Unsafe.As<BoxData>(box).First) = value;
            return box;
        }

        public static void Return(object box) => (_free ??= new()).Push(box);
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
