using System.Globalization;
using System.Numerics;

namespace SheetDatabase;

/// <summary>Cell readers shared by the sheet parsers.</summary>
public static class ParseUtility
{
    /// <summary>Three numbers separated by ',' (x, y, z), each divided by the column's scale.</summary>
    public static Vector3 SplitVector(string cell, float scale)
    {
        var parts = cell.Split(',');
        if (parts.Length < 3) throw new FormatException($"\"{cell}\" is not three numbers x,y,z");
        return new Vector3(Number(parts[0]) / scale, Number(parts[1]) / scale, Number(parts[2]) / scale);
    }

    public static bool TryInt(string cell, out int value)
        => int.TryParse(cell, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    public static bool TryFloat(string cell, out float value)
        => float.TryParse(cell, NumberStyles.Float, CultureInfo.InvariantCulture, out value);

    /// <summary>
    /// An enumeration cell: the value's name with exact letter case, or its number. Any other text,
    /// the empty cell included, is the enumeration's 0 and is no fault.
    /// </summary>
    public static T EnumOrDefault<T>(string cell) where T : struct, Enum
        => Enum.TryParse<T>(cell, false, out var value) && Enum.IsDefined(value) ? value : default;

    private static float Number(string text)
    {
        if (TryFloat(text, out var v)) return v;
        throw new FormatException($"\"{text}\" is not a number");
    }
}
