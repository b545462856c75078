/// <summary>
/// Log lines of one prefix and an enum value, each made once: lines written for every event of play (a stat, a
/// challenge deed) would otherwise build a new string each time.
/// </summary>
public sealed class LogLines<TEnum>(string prefix) where TEnum : struct, Enum
{
    private readonly Dictionary<TEnum, string> _lines = new();

    public string For(TEnum value)
    {
        if (!_lines.TryGetValue(value, out var line))
        {
            line = prefix + value;
            _lines[value] = line;
        }
        return line;
    }
}
