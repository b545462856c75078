namespace Rooms.Wire;

/// <summary>The one-byte tag in front of every self-describing value (call arguments, properties, streams).</summary>
public enum WireType : byte
{
    Null = 0,
    False = 1,
    True = 2,
    Int = 3,
    Float = 4,
    Double = 5,
    String = 6,
    Bytes = 7,
    Vector2 = 8,
    Vector3 = 9,
    Quaternion = 10,
    Array = 11,
    IntArray = 12,
    FloatArray = 13,
    Table = 14,
    Long = 15,
}
