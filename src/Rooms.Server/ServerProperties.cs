using Rooms.Wire;

namespace Rooms.Server;

/// <summary>
/// A room's property table with the size of every entry kept beside it, so that an update that would take
/// the table past the key or byte limit is refused whole before anything changes.
/// </summary>
internal sealed class ServerProperties
{
    private readonly Dictionary<string, int> _sizes = new(StringComparer.Ordinal);
    private readonly RoomServerSettings _settings;
    private readonly ValueSizes _measure;
    private long _bytes;

    public ServerProperties(RoomServerSettings settings, ValueSizes measure)
    {
        _settings = settings;
        _measure = measure;
    }

    public PropertyTable Table { get; } = new();

    public long Bytes => _bytes;

    /// <summary>Applies the update, or leaves the table as it was and says why it was refused.</summary>
    public string? TryMerge(IReadOnlyDictionary<string, object?> changes)
    {
        if (_measure.Check(changes) is { } problem)
        {
            return problem;
        }

        long count = Table.Count;
        var bytes = _bytes;
        foreach (var (key, value) in changes)
        {
            var old = _sizes.GetValueOrDefault(key, -1);
            if (old >= 0)
            {
                count--;
                bytes -= old;
            }

            if (value is not null)
            {
                count++;
                bytes += _measure.EntrySize(key, value);
            }
        }

        if (count > _settings.MaxPropertyKeys)
        {
            return $"the room's properties would have {count} keys; the limit is {_settings.MaxPropertyKeys}";
        }

        if (bytes > _settings.MaxPropertyBytes)
        {
            return $"the room's properties would take {bytes} bytes; the limit is {_settings.MaxPropertyBytes}";
        }

        foreach (var (key, value) in changes)
        {
            if (value is null)
            {
                Table.Remove(key);
                _sizes.Remove(key);
            }
            else
            {
                Table[key] = value;
                _sizes[key] = _measure.EntrySize(key, value);
            }
        }

        _bytes = bytes;
        return null;
    }
}
