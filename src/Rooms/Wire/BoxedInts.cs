namespace Rooms.Wire;

/// <summary>
/// Shared boxes of the small whole numbers that tables carry most (points, seats, parks, modes), so writing
/// or reading one as a value makes no garbage. A box is never written to, so sharing one is safe; two
/// threads filling the same slot at once just make one box more.
/// </summary>
public static class BoxedInts
{
    public const int Min = -128;
    public const int Max = 4095;

    private static readonly object?[] Boxes = new object?[Max - Min + 1];

    /// <summary>The value boxed: a shared box inside <see cref="Min"/>..<see cref="Max"/>, a new one outside.</summary>
    public static object Of(int value)
    {
        if (value < Min || value > Max)
        {
            return value;
        }

        ref var slot = ref Boxes[value - Min];
        return slot ??= value;
    }
}
