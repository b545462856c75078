namespace Data;

/// <summary>One language column of the localisation sheet: word id to text.</summary>
public sealed class Language
{
    public const string Missing = "MISSING";

    private readonly Dictionary<string, string> _words = new(StringComparer.Ordinal);

    public Language(string name) => this.name = name;

    /// <summary>The column header, such as "English".</summary>
    public string name { get; }
    public IReadOnlyDictionary<string, string> words => _words;

    /// <summary>Adds a word while the sheet is read; a repeated id is a sheet fault.</summary>
    internal void AddWord(string id, string text)
    {
        if (!_words.TryAdd(id, text))
            throw new FormatException($"language {name} has the word id {id} twice");
    }

    public string GetWord(string ID)
    {
        if (_words.TryGetValue(ID, out var word)) return word;
        Log.Warning("Language: " + name + " is missing word: " + ID);
        return Missing;
    }
}
