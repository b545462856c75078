using System.Text;
using Rooms.Wire;

namespace Rooms.Server;

/// <summary>
/// Checks what a client put in call arguments, object data and properties against the server's string and
/// blob limits, and measures property entries as they travel. The wire reader already bounds every length
/// by what one packet can hold; these limits are the tighter ones a room keeps.
/// </summary>
internal sealed class ValueSizes
{
    private readonly int _maxString;
    private readonly int _maxBlob;
    private readonly WireWriter _scratch = new(256);

    public ValueSizes(RoomServerSettings settings)
    {
        _maxString = settings.MaxStringBytes;
        _maxBlob = settings.MaxBlobBytes;
    }

    /// <summary>Null when every string and byte array in the value is within the limits, else what is too long.</summary>
    public string? Check(object? value) => value switch
    {
        string text => CheckString(text),
        byte[] blob when blob.Length > _maxBlob => $"a byte array of {blob.Length} bytes is over the {_maxBlob} byte limit",
        object?[] array => Check(array),
        IReadOnlyDictionary<string, object?> table => Check(table),
        _ => null,
    };

    public string? Check(object?[] values)
    {
        foreach (var value in values)
        {
            if (Check(value) is { } problem)
            {
                return problem;
            }
        }

        return null;
    }

    public string? Check(IReadOnlyDictionary<string, object?> table)
    {
        foreach (var pair in table)
        {
            if ((CheckString(pair.Key) ?? Check(pair.Value)) is { } problem)
            {
                return problem;
            }
        }

        return null;
    }

    public string? CheckString(string text)
    {
        // Cheap first: a string no longer in UTF-16 units than the limit can be at most three times it in UTF-8.
        if (text.Length * 3 <= _maxString)
        {
            return null;
        }

        var bytes = Encoding.UTF8.GetByteCount(text);
        return bytes > _maxString ? $"a string of {bytes} bytes is over the {_maxString} byte limit" : null;
    }

    /// <summary>Bytes one property entry takes on the wire, key included.</summary>
    public int EntrySize(string key, object? value)
    {
        _scratch.Reset();
        _scratch.WriteString(key);
        _scratch.WriteValue(value);
        return _scratch.Length;
    }
}
