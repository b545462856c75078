namespace Data;

/// <summary>Two ints, the range a challenge's target is drawn from.</summary>
public readonly record struct IntPair(int x, int y);
