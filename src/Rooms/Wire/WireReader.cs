using System.Buffers.Binary;
using System.Numerics;
using System.Text;

namespace Rooms.Wire;

/// <summary>
/// Reads what <see cref="WireWriter"/> wrote. Every read is bounds-checked and every length is capped
/// by <see cref="WireLimits"/>: bad input ends in a <see cref="WireFormatException"/>, never in a crash or a huge allocation.
/// The reader can be pointed at a new buffer, so one instance serves every incoming packet.
/// </summary>
public sealed class WireReader
{
    // Throws on bytes that are not UTF-8 rather than putting in replacement characters; shared, as it keeps no state.
    private static readonly UTF8Encoding Strict = new(false, true);

    private byte[] _buffer = [];
    private int _end;

    public WireReader()
    {
    }

    public WireReader(byte[] buffer)
    {
        SetSource(buffer, 0, buffer.Length);
    }

    public WireReader(byte[] buffer, int offset, int length)
    {
        SetSource(buffer, offset, length);
    }

    /// <summary>Where short strings read are kept and taken from; none: every string is read as a new one.</summary>
    public StringPool? Strings { get; set; }

    public int Position { get; private set; }

    public int Remaining => _end - Position;

    public bool AtEnd => Position >= _end;

    public byte[] Buffer => _buffer;

    public void SetSource(byte[] buffer, int offset, int length)
    {
        if (offset < 0 || length < 0 || offset + length > buffer.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(length));
        }

        _buffer = buffer;
        Position = offset;
        _end = offset + length;
    }

    /// <summary>Fails when bytes are left over: a message of a known type must be read exactly.</summary>
    public void ExpectEnd()
    {
        if (!AtEnd)
        {
            throw new WireFormatException($"{Remaining} unexpected bytes after the message.");
        }
    }

    public byte ReadByte()
    {
        Need(1);
        return _buffer[Position++];
    }

    public bool ReadBool()
    {
        var value = ReadByte();
        return value switch
        {
            0 => false,
            1 => true,
            _ => throw new WireFormatException($"Bad bool byte {value}."),
        };
    }

    public uint ReadVarUInt()
    {
        uint result = 0;
        for (var shift = 0; shift < 35; shift += 7)
        {
            var b = ReadByte();
            if (shift == 28 && b > 0x0F)
            {
                throw new WireFormatException("Varint overflows 32 bits.");
            }

            result |= (uint)(b & 0x7F) << shift;
            if ((b & 0x80) == 0)
            {
                return result;
            }
        }

        throw new WireFormatException("Varint is too long.");
    }

    public int ReadInt()
    {
        var zig = ReadVarUInt();
        return (int)(zig >> 1) ^ -(int)(zig & 1);
    }

    public long ReadLong()
    {
        ulong zig = 0;
        for (var shift = 0; shift < 70; shift += 7)
        {
            var b = ReadByte();
            if (shift == 63 && b > 1)
            {
                throw new WireFormatException("Varint overflows 64 bits.");
            }

            zig |= (ulong)(b & 0x7F) << shift;
            if ((b & 0x80) == 0)
            {
                return (long)(zig >> 1) ^ -(long)(zig & 1);
            }
        }

        throw new WireFormatException("Varint is too long.");
    }

    /// <summary>A count of elements that each take at least one byte: capped, and never more than the bytes left.</summary>
    public int ReadCount()
    {
        var count = ReadVarUInt();
        if (count > WireLimits.MaxCollectionCount || count > Remaining)
        {
            throw new WireFormatException($"Collection of {count} elements is too large.");
        }

        return (int)count;
    }

    public float ReadFloat()
    {
        Need(4);
        var value = BinaryPrimitives.ReadSingleLittleEndian(_buffer.AsSpan(Position));
        Position += 4;
        return value;
    }

    public double ReadDouble()
    {
        Need(8);
        var value = BinaryPrimitives.ReadDoubleLittleEndian(_buffer.AsSpan(Position));
        Position += 8;
        return value;
    }

    public string ReadString()
    {
        var length = ReadVarUInt();
        if (length > WireLimits.MaxStringBytes)
        {
            throw new WireFormatException($"String of {length} bytes is too long.");
        }

        Need((int)length);
        string value;
        try
        {
            var bytes = _buffer.AsSpan(Position, (int)length);
            if (Strings is { } pool && bytes.Length <= pool.Longest)
            {
                // A character per byte at most, so a short string decodes on the stack and is looked up there.
                Span<char> chars = stackalloc char[bytes.Length];
                value = pool.Get(chars[..Strict.GetChars(bytes, chars)]);
            }
            else
            {
                value = Strict.GetString(bytes);
            }
        }
        catch (DecoderFallbackException)
        {
            throw new WireFormatException("String is not valid UTF-8.");
        }

        Position += (int)length;
        return value;
    }

    /// <summary>A length-prefixed byte run, returned as a slice of the packet (no copy).</summary>
    public ReadOnlySpan<byte> ReadBytesSpan()
    {
        var length = ReadVarUInt();
        if (length > WireLimits.MaxPacketBytes)
        {
            throw new WireFormatException($"Byte run of {length} bytes is too long.");
        }

        Need((int)length);
        var span = _buffer.AsSpan(Position, (int)length);
        Position += (int)length;
        return span;
    }

    public byte[] ReadBytes() => ReadBytesSpan().ToArray();

    /// <summary>Moves past <paramref name="count"/> bytes (the server skips stream payloads it relays untouched).</summary>
    public void Skip(int count)
    {
        Need(count);
        Position += count;
    }

    public Vector2 ReadVector2() => new(ReadFloat(), ReadFloat());

    public Vector3 ReadVector3() => new(ReadFloat(), ReadFloat(), ReadFloat());

    public Quaternion ReadQuaternion() => new(ReadFloat(), ReadFloat(), ReadFloat(), ReadFloat());

    public int[] ReadIntArray()
    {
        var values = new int[ReadCount()];
        for (var i = 0; i < values.Length; i++)
        {
            values[i] = ReadInt();
        }

        return values;
    }

    // Typed reads of tagged values, for streams that know what comes next.
    public int ReadIntValue()
    {
        ExpectTag(WireType.Int);
        return ReadInt();
    }

    public float ReadFloatValue()
    {
        ExpectTag(WireType.Float);
        return ReadFloat();
    }

    public double ReadDoubleValue()
    {
        ExpectTag(WireType.Double);
        return ReadDouble();
    }

    public bool ReadBoolValue()
    {
        var tag = (WireType)ReadByte();
        return tag switch
        {
            WireType.True => true,
            WireType.False => false,
            _ => throw new WireFormatException($"Expected a bool, found {tag}."),
        };
    }

    public Vector3 ReadVector3Value()
    {
        ExpectTag(WireType.Vector3);
        return ReadVector3();
    }

    public Quaternion ReadQuaternionValue()
    {
        ExpectTag(WireType.Quaternion);
        return ReadQuaternion();
    }

    public object? ReadValue() => ReadValue(0);

    public object?[] ReadValues() => ReadValues(static count => new object?[count]);

    /// <summary>As <see cref="ReadValues()"/>, into an array of the count read that <paramref name="take"/> hands out (a lent one).</summary>
    public object?[] ReadValues(Func<int, object?[]> take)
    {
        var values = take(ReadCount());
        for (var i = 0; i < values.Length; i++)
        {
            values[i] = ReadValue(1);
        }

        return values;
    }

    public PropertyTable ReadTable() => ReadTable(0);

    /// <summary>Reads a table into <paramref name="into"/>, which is emptied first, instead of a new one.</summary>
    public void ReadTable(PropertyTable into)
    {
        into.Clear();
        var count = ReadCount();
        for (var i = 0; i < count; i++)
        {
            var key = ReadString();
            into[key] = ReadValue(1);
        }
    }

    private PropertyTable ReadTable(int depth)
    {
        var count = ReadCount();
        var table = new PropertyTable();
        for (var i = 0; i < count; i++)
        {
            var key = ReadString();
            table[key] = ReadValue(depth + 1);
        }

        return table;
    }

    private object? ReadValue(int depth)
    {
        if (depth > WireLimits.MaxDepth)
        {
            throw new WireFormatException("Value is nested too deeply.");
        }

        var tag = (WireType)ReadByte();
        switch (tag)
        {
            case WireType.Null:
                return null;
            case WireType.False:
                return false;
            case WireType.True:
                return true;
            case WireType.Int:
                return BoxedInts.Of(ReadInt());
            case WireType.Long:
                return ReadLong();
            case WireType.Float:
                return BoxedFloats.Of(ReadFloat());
            case WireType.Double:
                return ReadDouble();
            case WireType.String:
                return ReadString();
            case WireType.Bytes:
                return ReadBytes();
            case WireType.Vector2:
                return ReadVector2();
            case WireType.Vector3:
                return ReadVector3();
            case WireType.Quaternion:
                return ReadQuaternion();
            case WireType.IntArray:
                return ReadIntArray();
            case WireType.FloatArray:
            {
                var count = ReadCount();
                var floats = new float[count];
                for (var i = 0; i < count; i++)
                {
                    floats[i] = ReadFloat();
                }

                return floats;
            }

            case WireType.Array:
            {
                var array = new object?[ReadCount()];
                for (var i = 0; i < array.Length; i++)
                {
                    array[i] = ReadValue(depth + 1);
                }

                return array;
            }

            case WireType.Table:
                return ReadTable(depth);
            default:
                throw new WireFormatException($"Unknown value tag {(byte)tag}.");
        }
    }

    private void ExpectTag(WireType expected)
    {
        var tag = (WireType)ReadByte();
        if (tag != expected)
        {
            throw new WireFormatException($"Expected {expected}, found {tag}.");
        }
    }

    private void Need(int count)
    {
        if (count < 0 || Position + count > _end)
        {
            throw new WireFormatException("Message ends too early.");
        }
    }
}
