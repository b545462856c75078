using Tablio;

namespace SheetDatabase;

/// <summary>
/// The word tables: the header names the languages (columns whose header holds '*' are notes and are
/// dropped), each later line gives a word id and its text in each language, matched by position.
/// </summary>
public sealed class LocalizationSheet : DataSheet<Dictionary<string, Data.Language>>
{
    public const string File = "localization.txt";

    public LocalizationSheet() : base(Format.TSV, File) { }

    public override Dictionary<string, Data.Language> Parse(string[] rows)
    {
        var result = new Dictionary<string, Data.Language>(StringComparer.Ordinal);
        var header = new List<string>();
        foreach (var cell in rows[0].Split(delimiter))
            if (!cell.Contains('*')) header.Add(cell);

        var languages = new Data.Language[header.Count];
        for (int j = 1; j < header.Count; j++)
        {
            languages[j] = new Data.Language(header[j]);
            if (!result.TryAdd(header[j], languages[j]))
                throw new SheetFormatException(fileName, 0, $"the language \"{header[j]}\" is there twice");
        }

        for (int line = 1; line < rows.Length; line++)
        {
            var cells = rows[line].Split(delimiter);
            if (cells.Length < 2) continue;
            int last = Math.Min(cells.Length, header.Count);
            for (int j = 1; j < last; j++)
            {
                try { languages[j].AddWord(cells[0], cells[j]); }
                catch (FormatException e) { throw new SheetFormatException(fileName, line, e.Message); }
            }
        }
        return result;
    }
}
