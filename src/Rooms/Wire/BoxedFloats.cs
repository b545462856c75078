namespace Rooms.Wire;

/// <summary>
/// Kept boxes of the floats calls carry again and again (bark ranges, speeds, a poo's reach), so reading
/// one as a value makes no garbage once it has been seen. A small table by bit pattern: a float that finds
/// another in its slot gets a new box, which then takes the slot. A box is never written to, so sharing one
/// is safe; two threads filling the same slot at once just make one box more.
/// </summary>
public static class BoxedFloats
{
    private const int Slots = 256;

    private static readonly object?[] Boxes = new object?[Slots];

    /// <summary>The value boxed: the kept box of the same bits when there is one, else a new one, kept.</summary>
    public static object Of(float value)
    {
        var bits = BitConverter.SingleToInt32Bits(value);
        ref var slot = ref Boxes[(int)((uint)(bits ^ (bits >>> 16) ^ (bits >>> 24)) % Slots)];
        // The bits, not the value: 0 and -0 are equal yet distinct, and NaNs equal nothing.
        var box = slot;
        if (box is float kept && BitConverter.SingleToInt32Bits(kept) == bits)
        {
            return box;
        }

        box = value;
        slot = box;
        return box;
    }
}
