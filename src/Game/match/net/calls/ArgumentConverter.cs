using System.Globalization;

namespace Net;

/// <summary>
/// Fits a call's arguments to a handler's parameters. What crosses the wire is int, float, double, bool,
/// string and vectors, and offline the sender's own values arrive untouched, so a float parameter must
/// accept an int and an enum parameter its number. Nothing is guessed beyond numbers: a text never
/// becomes a number, and a fraction never becomes an int. A NaN or an infinity never fits: no handler
/// of the game means one, and one reaching a position or a clock would spoil the round for everybody.
/// </summary>
internal static class ArgumentConverter
{
    public static bool TryConvert(object? value, Type target, out object? result)
    {
        result = null;
        if (!IsFinite(value))
        {
            return false;
        }

        if (value is null)
        {
            return !target.IsValueType || Nullable.GetUnderlyingType(target) is not null;
        }

        var underlying = Nullable.GetUnderlyingType(target) ?? target;
        if (underlying.IsInstanceOfType(value))
        {
            result = value;
            return true;
        }

        if (underlying.IsEnum)
        {
            if (!IsIntegral(value.GetType()))
            {
                return false;
            }

            result = Enum.ToObject(underlying, value);
            return true;
        }

        var source = value.GetType();
        if (source.IsEnum && IsIntegral(underlying))
        {
            value = Convert.ChangeType(value, Enum.GetUnderlyingType(source), CultureInfo.InvariantCulture);
            source = value.GetType();
        }

        if (!IsNumber(source) || !IsNumber(underlying))
        {
            return false;
        }

        if (IsIntegral(underlying) && !IsIntegral(source))
        {
            var real = Convert.ToDouble(value, CultureInfo.InvariantCulture);
            if (Math.Truncate(real) != real)
            {
                return false;
            }
        }

        try
        {
            // A whole number or a double sent for a float, as ranges and speeds are, takes a kept box.
            result = underlying == typeof(float)
                ? Rooms.Wire.BoxedFloats.Of(Convert.ToSingle(value, CultureInfo.InvariantCulture))
                : Convert.ChangeType(value, underlying, CultureInfo.InvariantCulture);
            return true;
        }
        catch (OverflowException)
        {
            return false;
        }
    }

    /// <summary>False for a float, double or vector that is or holds a NaN or an infinity; true for anything else.</summary>
    public static bool IsFinite(object? value) => value switch
    {
        float f => float.IsFinite(f),
        double d => double.IsFinite(d),
        System.Numerics.Vector2 v => float.IsFinite(v.X) && float.IsFinite(v.Y),
        System.Numerics.Vector3 v => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z),
        System.Numerics.Vector4 v => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z) && float.IsFinite(v.W),
        System.Numerics.Quaternion q => float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W),
        _ => true,
    };

    private static bool IsIntegral(Type type) => Type.GetTypeCode(type) is TypeCode.SByte or TypeCode.Byte or TypeCode.Int16
        or TypeCode.UInt16 or TypeCode.Int32 or TypeCode.UInt32 or TypeCode.Int64 or TypeCode.UInt64;

    private static bool IsNumber(Type type) => !type.IsEnum && (IsIntegral(type) || Type.GetTypeCode(type) is TypeCode.Single or TypeCode.Double);
}
