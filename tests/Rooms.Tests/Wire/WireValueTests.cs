/*
 * Checks that values written by `WireWriter` come back unchanged through `WireReader`, and that
 * broken bytes end in `WireFormatException`. Most tests fill a writer, take its bytes with
 * `ToArray` and read them in the same order, since neither side names or seeks to a value. The two
 * theories draw on `Values` for round trips and `Malformed` for bad packets, and run both without
 * a `StringPool` and with one. The remaining tests pin down float bits, string reuse, typed reads,
 * int size and refused types.
 */
using System.Numerics;
using Rooms.Tests.Support;
using Rooms.Wire;

namespace Rooms.Tests.Wire;

public sealed class WireValueTests
{
    /// <summary>
    /// The ints sit on both sides of each `BoxedInts` bound, so an off-by-one there shows up. The
    /// non-ASCII string has characters of two, three and four UTF-8 bytes, the last a surrogate
    /// pair.
    /// </summary>
    public static TheoryData<object?> Values => new()
    {
        null,
        true,
        false,
        0,
        -1,
        BoxedInts.Min - 1,
        BoxedInts.Min,
        BoxedInts.Max,
        BoxedInts.Max + 1,
        int.MaxValue,
        int.MinValue,
        long.MinValue,
        1.5f,
        float.NaN,
        -0.0,
        double.MaxValue,
        "",
        "Pawmead Park \u00e9\u4e2d\ud83d\udc36",
        new byte[] { 0, 255, 7 },
        new Vector2(1, -2),
        new Vector3(0.5f, -3, 1e9f),
        new Quaternion(0.1f, 0.2f, 0.3f, 0.9f),
        new[] { 1, -2, int.MaxValue },
        new[] { 0.25f, -8f },
        new object?[] { 1, "two", null, new object?[] { 3.0, new Vector3(1, 2, 3) } },
        NetSession.Props(("Points;1001;", 12), ("Ready;1001;", true), ("nested", NetSession.Props(("x", 1.5f)))),
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void A_value_reads_back_as_written(object? value)
    {
        var writer = new WireWriter(4);
        writer.WriteValue(value);

        // Read with kept strings too, as a client reads, twice, so the second read takes them from the pool.
        var pool = new StringPool();
        foreach (var strings in new[] { null, pool, pool })
        {
            var reader = new WireReader(writer.ToArray()) { Strings = strings };
            DeepEqual.AssertEqual(value, reader.ReadValue());
            // An equal value is not enough: a leftover byte would be taken as the start of the
            // next value in a longer packet.
            Assert.True(reader.AtEnd);
        }
    }

    [Fact]
    public void Floats_read_again_and_again_come_back_bit_for_bit()
    {
        // Enough values that some share a kept box's slot, with the ones equal by value but not by bits.
        var floats = new List<float> { 0f, -0f, float.NaN, BitConverter.Int32BitsToSingle(-1), float.Epsilon, -float.Epsilon };
        // Gives -40 to 109.75 in steps of 0.25, and passes through 0 again at i = 160.
        for (var i = 0; i < 600; i++) floats.Add(i * 0.25f - 40f);
        var writer = new WireWriter();
        foreach (var f in floats) writer.WriteValue(f);
        var bytes = writer.ToArray();

        // The second round uses a new reader after each value has been read once, so a box that
        // outlives its reader is met again.
        for (var round = 0; round < 2; round++)
        {
            var reader = new WireReader(bytes);
            // Compares bits because 0f equals -0f, and a NaN equals another NaN with a different
            // payload, so a wrong box would pass a plain comparison.
            foreach (var f in floats)
                Assert.Equal(BitConverter.SingleToInt32Bits(f), BitConverter.SingleToInt32Bits(Assert.IsType<float>(reader.ReadValue())));
        }
    }

    [Fact]
    public void A_pool_hands_back_the_string_it_keeps_and_keeps_only_short_ones_up_to_its_capacity()
    {
        var writer = new WireWriter();
        foreach (var text in new[] { "Points;100003;", "Points;100003;", "héllo", "héllo", "a-longer-name", "a-longer-name", "third", "third", "fourth", "fourth" })
        {
            writer.WriteString(text);
        }

        // With these limits "Points;100003;" (14 characters) and "a-longer-name" (13) are too long
        // to keep. "héllo" and "third" fill both places, so "fourth" is short enough but finds no
        // room.
        var pool = new StringPool(capacity: 2, longest: 8);
        var reader = new WireReader(writer.ToArray()) { Strings = pool };
        // `ToArray` runs the ten reads once; left lazy, each later use would read on from where
        // the reader stopped.
        var read = Enumerable.Range(0, 10).Select(_ => reader.ReadString()).ToArray();

        Assert.Equal(["Points;100003;", "Points;100003;", "héllo", "héllo", "a-longer-name", "a-longer-name", "third", "third", "fourth", "fourth"], read);
        Assert.NotSame(read[0], read[1]);
        Assert.Same(read[2], read[3]);
        Assert.NotSame(read[4], read[5]);
        Assert.Same(read[6], read[7]);
        Assert.NotSame(read[8], read[9]);
        Assert.Equal(2, pool.Count);
    }

    [Fact]
    public void Typed_stream_writes_read_back_in_order()
    {
        var writer = new WireWriter();
        writer.WriteValue(3);
        writer.WriteValue(0.75f);
        writer.WriteValue(true);
        writer.WriteValue(12.5);
        writer.WriteValue(new Vector3(1, 2, 3));
        writer.WriteValue(Quaternion.Identity);
        var reader = new WireReader(writer.ToArray());

        Assert.Equal(3, reader.ReadIntValue());
        Assert.Equal(0.75f, reader.ReadFloatValue());
        Assert.True(reader.ReadBoolValue());
        Assert.Equal(12.5, reader.ReadDoubleValue());
        Assert.Equal(new Vector3(1, 2, 3), reader.ReadVector3Value());
        Assert.Equal(Quaternion.Identity, reader.ReadQuaternionValue());
        // All six values are consumed, so reading past the end must give the format error and not
        // an index error.
        Assert.Throws<WireFormatException>(() => reader.ReadIntValue());
    }

    [Fact]
    public void Small_ints_take_one_byte()
    {
        var writer = new WireWriter();
        writer.WriteInt(-3);
        writer.WriteInt(63);
        // One byte each; 63 is the largest value that fits when seven bits carry a signed number.
        Assert.Equal(2, writer.Length);
    }

    [Fact]
    public void A_type_that_cannot_travel_is_refused_when_written()
    {
        var writer = new WireWriter();
        // `Assert.Throws` wants exactly `ArgumentException`; a derived type would fail the test.
        Assert.Throws<ArgumentException>(() => writer.WriteValue(new object()));
        Assert.Throws<ArgumentException>(() => writer.WriteValue(DateTime.Now));
    }

    /// <summary>
    /// Each case breaks one rule. For example, 0x80 promises another varint byte that never comes,
    /// five varint bytes carry up to 35 bits, and 0xC3 needs a continuation byte, which 0x28 is
    /// not. The last case nests twenty one-element arrays, so the depth limit must stay below that.
    /// </summary>
    public static TheoryData<string, byte[]> Malformed => new()
    {
        { "empty", [] },
        { "unknown tag", [200] },
        { "int cut short", [(byte)WireType.Int, 0x80] },
        { "varint longer than 32 bits", [(byte)WireType.Int, 0xFF, 0xFF, 0xFF, 0xFF, 0x7F] },
        { "float cut short", [(byte)WireType.Float, 1, 2] },
        { "string longer than the packet", [(byte)WireType.String, 10, (byte)'a'] },
        { "string longer than the limit", [(byte)WireType.String, 0xFF, 0xFF, 0x7F] },
        { "invalid UTF-8", [(byte)WireType.String, 2, 0xC3, 0x28] },
        { "array count beyond the bytes left", [(byte)WireType.Array, 0xFF, 0xFF, 0x03] },
        { "table key cut short", [(byte)WireType.Table, 1, 5, (byte)'k'] },
        { "nesting deeper than allowed", Enumerable.Repeat(new byte[] { (byte)WireType.Array, 1 }, 20).SelectMany(b => b).Append((byte)0).ToArray() },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void Malformed_input_fails_with_a_format_error(string what, byte[] bytes)
    {
        foreach (var strings in new[] { null, new StringPool() })
        {
            var reader = new WireReader(bytes) { Strings = strings };
            var error = Record.Exception(() => reader.ReadValue());
            // `Record.Exception` returns null when nothing is thrown, so a read that wrongly
            // succeeds also fails here, reported as "none".
            Assert.True(error is WireFormatException, $"{what}: expected a format error, got {error?.GetType().Name ?? "none"}");
        }
    }
}
