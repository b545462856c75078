/*
 * Appends values to one byte array, with Length marking both the end of the message and the place
 * of the next write. Each write makes room through Ensure before it touches the array, and Reset
 * starts the next message in the same array. The bare writers put down only the data, so the
 * reader must know what comes next. The WriteValue overloads put a WireType byte first and then
 * call a bare writer. Boxed values go through one type switch, which calls itself for arrays and
 * tables and counts the depth.
 */
using System.Buffers.Binary;
using System.Numerics;
using System.Text;

namespace Rooms.Wire;

/// <summary>
/// Builds one message in a growable buffer that is reused between sends (per-tick writes allocate nothing).
/// Integers are zig-zag varints, floats are little-endian IEEE, strings are UTF-8 with a varint length.
/// </summary>
public sealed class WireWriter
{
    /// <summary>
    /// Only the first Length bytes belong to the message. Growth replaces the array, so a reference
    /// or span taken earlier keeps pointing at the old one.
    /// </summary>
    private byte[] _buffer;

    public WireWriter(int capacity = 256)
    {
        // The floor of 16 keeps the size above zero, because Ensure grows by doubling and zero
        // doubled would never reach the needed size.
        _buffer = new byte[Math.Max(16, capacity)];
    }

    public int Length { get; private set; }

    /// <summary>
    /// The whole array, including leftovers past Length, so it must be read together with Length.
    /// </summary>
    public byte[] Buffer => _buffer;

    /// <summary>
    /// A view, not a copy: writes after a Reset change what it shows. ToArray gives bytes that stay
    /// as they are.
    /// </summary>
    public ReadOnlySpan<byte> Span => _buffer.AsSpan(0, Length);

    public void Reset() => Length = 0;

    public byte[] ToArray() => Span.ToArray();

    public void WriteByte(byte value)
    {
        Ensure(1);
        _buffer[Length++] = value;
    }

    public void WriteBool(bool value) => WriteByte(value ? (byte)1 : (byte)0);

    /// <summary>Unsigned varint: lengths, counts and ids that are never negative.</summary>
    public void WriteVarUInt(uint value)
    {
        // Five bytes hold 32 bits at seven bits each, so the worst case is reserved once and the
        // loop needs no check.
        Ensure(5);
        // The lowest seven bits go first, and a set high bit means that more follow. 300 becomes
        // AC 02: its low seven bits are 44, sent as 44 + 128, and 300 >> 7 leaves 2.
        while (value >= 0x80)
        {
            _buffer[Length++] = (byte)(value | 0x80);
            value >>= 7;
        }

        _buffer[Length++] = (byte)value;
    }

    /// <summary>
    /// The sign moves to the lowest bit, so small negative numbers stay short: 0, -1, 1, -2 become
    /// 0, 1, 2, 3. Without this, -1 would take all five bytes.
    /// </summary>
    public void WriteInt(int value) => WriteVarUInt((uint)((value << 1) ^ (value >> 31)));

    public void WriteLong(long value)
    {
        var zig = (ulong)((value << 1) ^ (value >> 63));
        // 64 bits at seven bits a byte need at most ten bytes.
        Ensure(10);
        while (zig >= 0x80)
        {
            _buffer[Length++] = (byte)(zig | 0x80);
            zig >>= 7;
        }

        _buffer[Length++] = (byte)zig;
    }

    public void WriteFloat(float value)
    {
        Ensure(4);
        BinaryPrimitives.WriteSingleLittleEndian(_buffer.AsSpan(Length), value);
        Length += 4;
    }

    public void WriteDouble(double value)
    {
        Ensure(8);
        BinaryPrimitives.WriteDoubleLittleEndian(_buffer.AsSpan(Length), value);
        Length += 8;
    }

    public void WriteString(string value)
    {
        // The length goes before the text, so it is measured first. The limit counts UTF-8 bytes,
        // not characters: "é" counts as two. A string over it throws before its prefix is written.
        var byteCount = Encoding.UTF8.GetByteCount(value);
        if (byteCount > WireLimits.MaxStringBytes)
        {
            throw new ArgumentException($"String of {byteCount} bytes is longer than the wire allows.", nameof(value));
        }

        WriteVarUInt((uint)byteCount);
        // Room must be made before the span is taken, since growth swaps the array.
        Ensure(byteCount);
        Length += Encoding.UTF8.GetBytes(value, _buffer.AsSpan(Length));
    }

    public void WriteBytes(ReadOnlySpan<byte> value)
    {
        WriteVarUInt((uint)value.Length);
        WriteRaw(value);
    }

    /// <summary>Copies bytes without a length prefix (relaying a stream entry as it came).</summary>
    public void WriteRaw(ReadOnlySpan<byte> value)
    {
        Ensure(value.Length);
        value.CopyTo(_buffer.AsSpan(Length));
        Length += value.Length;
    }

    public void WriteVector2(Vector2 value)
    {
        WriteFloat(value.X);
        WriteFloat(value.Y);
    }

    public void WriteVector3(Vector3 value)
    {
        WriteFloat(value.X);
        WriteFloat(value.Y);
        WriteFloat(value.Z);
    }

    public void WriteQuaternion(Quaternion value)
    {
        WriteFloat(value.X);
        WriteFloat(value.Y);
        WriteFloat(value.Z);
        WriteFloat(value.W);
    }

    public void WriteIntArray(ReadOnlySpan<int> values)
    {
        // The prefix counts elements, not bytes: each element is a varint of one to five bytes.
        WriteVarUInt((uint)values.Length);
        foreach (var value in values)
        {
            WriteInt(value);
        }
    }

    // Tagged values: the self-describing form used for call arguments, properties and streams.
    // The typed overloads exist so per-tick stream writes do not box.
    public void WriteValue(int value)
    {
        // The value 5 travels as 03 0A: the Int tag, then 5 in zig-zag form, which is 10.
        WriteByte((byte)WireType.Int);
        WriteInt(value);
    }

    public void WriteValue(float value)
    {
        WriteByte((byte)WireType.Float);
        WriteFloat(value);
    }

    public void WriteValue(double value)
    {
        WriteByte((byte)WireType.Double);
        WriteDouble(value);
    }

    /// <summary>
    /// The tag itself carries the value, so a tagged bool is one byte, 2 or 1, where WriteBool
    /// writes 1 or 0.
    /// </summary>
    public void WriteValue(bool value) => WriteByte((byte)(value ? WireType.True : WireType.False));

    public void WriteValue(Vector3 value)
    {
        WriteByte((byte)WireType.Vector3);
        WriteVector3(value);
    }

    public void WriteValue(Quaternion value)
    {
        WriteByte((byte)WireType.Quaternion);
        WriteQuaternion(value);
    }

    public void WriteValue(object? value) => WriteValue(value, 0);

    public void WriteValues(object?[] values)
    {
        // Writes a count and tagged values but no Array tag. The list still counts as a level, so
        // its items start at depth 1.
        WriteVarUInt((uint)values.Length);
        foreach (var value in values)
        {
            WriteValue(value, 1);
        }
    }

    public void WriteTable(IReadOnlyDictionary<string, object?> table) => WriteTable(table, 0);

    private void WriteTable(IReadOnlyDictionary<string, object?> table, int depth)
    {
        // The count comes first, then each key as a bare string and each value with its tag, in
        // the table's own enumeration order.
        WriteVarUInt((uint)table.Count);

        // A property table is walked as itself: through the interface its enumerator would be boxed on every write.
        if (table is PropertyTable properties)
        {
            foreach (var pair in properties)
            {
                WriteString(pair.Key);
                WriteValue(pair.Value, depth + 1);
            }

            return;
        }

        foreach (var pair in table)
        {
            WriteString(pair.Key);
            WriteValue(pair.Value, depth + 1);
        }
    }

    private void WriteValue(object? value, int depth)
    {
        // A value at exactly MaxDepth still passes. An array that contains itself ends here
        // instead of recursing without end.
        if (depth > WireLimits.MaxDepth)
        {
            throw new ArgumentException("Value is nested deeper than the wire allows.");
        }

        switch (value)
        {
            case null:
                WriteByte((byte)WireType.Null);
                break;
            case bool b:
                WriteValue(b);
                break;
            case int i:
                WriteValue(i);
                break;
            // There is no typed overload for long, and a long converts implicitly to float, so the
            // tag and the varint are written here directly.
            case long l:
                WriteByte((byte)WireType.Long);
                WriteLong(l);
                break;
            case float f:
                WriteValue(f);
                break;
            case double d:
                WriteValue(d);
                break;
            case string s:
                WriteByte((byte)WireType.String);
                WriteString(s);
                break;
            case byte[] bytes:
                WriteByte((byte)WireType.Bytes);
                WriteBytes(bytes);
                break;
            case Vector2 v2:
                WriteByte((byte)WireType.Vector2);
                WriteVector2(v2);
                break;
            case Vector3 v3:
                WriteValue(v3);
                break;
            case Quaternion q:
                WriteValue(q);
                break;
            case int[] ints:
                WriteByte((byte)WireType.IntArray);
                WriteIntArray(ints);
                break;
            case float[] floats:
                WriteByte((byte)WireType.FloatArray);
                WriteVarUInt((uint)floats.Length);
                foreach (var f in floats)
                {
                    WriteFloat(f);
                }

                break;
            // Array covariance brings string[] here too, and each item then carries its own tag.
            // Arrays of value types, such as int[], do not match object[] and need their own
            // cases.
            case object?[] array:
                WriteByte((byte)WireType.Array);
                WriteVarUInt((uint)array.Length);
                foreach (var item in array)
                {
                    WriteValue(item, depth + 1);
                }

                break;
            case IReadOnlyDictionary<string, object?> table:
                WriteByte((byte)WireType.Table);
                // The depth is passed on unchanged because WriteTable adds the one level for its
                // values.
                WriteTable(table, depth);
                break;
            // Boxed values match by exact type with no widening, so a short, a uint or an enum
            // ends here.
            default:
                throw new ArgumentException($"Type {value.GetType().Name} cannot travel over the room service.");
        }
    }

    private void Ensure(int extra)
    {
        var needed = Length + extra;
        if (needed <= _buffer.Length)
        {
            return;
        }

        // Doubling keeps reallocations rare as a message grows: from 256 bytes, a need of 1000
        // gives 512, then 1024.
        var size = _buffer.Length * 2;
        while (size < needed)
        {
            size *= 2;
        }

        Array.Resize(ref _buffer, size);
    }
}
