/*
 * Carries a string array as a varint count, then each string in order; Read mirrors Write.
 */
using Rooms.Wire;

namespace Rooms.Protocol;

/// <summary>A counted list of strings (lobby-visible keys).</summary>
internal static class StringList
{
    public static void Write(WireWriter writer, string[] values)
    {
        writer.WriteVarUInt((uint)values.Length);
        foreach (var value in values)
        {
            writer.WriteString(value);
        }
    }

    public static string[] Read(WireReader reader)
    {
        // ReadCount throws on a count above 4096 or above the bytes left, before the array is
        // allocated.
        var values = new string[reader.ReadCount()];
        for (var i = 0; i < values.Length; i++)
        {
            values[i] = reader.ReadString();
        }

        return values;
    }
}
