/// <summary>One saved pair; the value is the stored text, or null when a caller stored none.</summary>
public sealed class KeyValueEntry
{
    public KeyValueEntry(string key, string? value)
    {
        this.key = key;
        this.value = value;
    }

    public string key { get; }
    public string? value { get; set; }
}
