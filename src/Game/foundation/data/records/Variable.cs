using System.Globalization;

namespace Data;

/// <summary>
/// One tuning variable of the variables sheet: a key and its values in sheet order. The plain reads
/// clamp the index into the list; the reads with a fallback are for callers that must not fail on a
/// short list or a value of the wrong type.
/// </summary>
public sealed class Variable
{
    private readonly string[] _values;

    public Variable(string key, IEnumerable<string> values)
    {
        this.key = key;
        _values = values.ToArray();
    }

    public string key { get; }
    public IReadOnlyList<string> values => _values;

    /// <summary>The value at the index clamped into the list: below 0 reads the first, past the end the last.</summary>
    public string Get(int index)
    {
        if (_values.Length == 0) throw new InvalidOperationException($"Variable {key} has no values");
        return _values[Math.Clamp(index, 0, _values.Length - 1)];
    }

    public string AsString(int index) => Get(index);
    public int AsInt(int index) => int.Parse(Get(index), NumberStyles.Integer, CultureInfo.InvariantCulture);
    public float AsFloat(int index) => float.Parse(Get(index), NumberStyles.Float, CultureInfo.InvariantCulture);
    public bool AsBool(int index) => bool.Parse(Get(index));

    public string AsString(int index, string fallback) => TryGet(index, fallback, out var text) ? text : fallback;

    public int AsInt(int index, int fallback)
    {
        if (!TryGet(index, fallback, out var text)) return fallback;
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v)) return v;
        return Unreadable(index, text, "an int", fallback);
    }

    public float AsFloat(int index, float fallback)
    {
        if (!TryGet(index, fallback, out var text)) return fallback;
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v)) return v;
        return Unreadable(index, text, "a number", fallback);
    }

    public bool AsBool(int index, bool fallback)
    {
        if (!TryGet(index, fallback, out var text)) return fallback;
        if (bool.TryParse(text, out var v)) return v;
        return Unreadable(index, text, "True or False", fallback);
    }

    private bool TryGet<T>(int index, T fallback, out string text)
    {
        if (_values.Length > 0 && index < _values.Length)
        {
            text = _values[Math.Max(index, 0)];
            return true;
        }
        text = "";
        Log.Warning($"Variable {key} has {_values.Length} values, value {index} is needed; using {fallback}");
        return false;
    }

    private T Unreadable<T>(int index, string text, string expected, T fallback)
    {
        Log.Warning($"Variable {key} value {index} \"{text}\" is not {expected}; using {fallback}");
        return fallback;
    }

    public override string ToString() => key + ": " + string.Join(",", _values);
}
