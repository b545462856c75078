/*
 * Collects the variables into a dictionary by case-sensitive key, leaving values as text that is
 * converted only when read. A repeated key throws.
 */
using Tablio;

namespace SheetDatabase;

/// <summary>The tuning variables: a key, then its values up to the first empty cell.</summary>
public sealed class VariablesSheet : DataSheet<Dictionary<string, Data.Variable>>
{
    public const string File = "variables.txt";

    public VariablesSheet() : base(Format.CSV, File) { }

    public override Dictionary<string, Data.Variable> Parse(string[] rows)
    {
        var result = new Dictionary<string, Data.Variable>(StringComparer.Ordinal);
        var values = new List<string>();
        for (int line = 1; line < rows.Length; line++)
        {
            var cells = rows[line].Split(delimiter);
            // One list serves all lines; this works because Variable copies the values into its
            // own array.
            values.Clear();
            // An empty cell ends the list, so "k,1,,3" keeps only "1".
            for (int i = 1; i < cells.Length && cells[i].Length > 0; i++) values.Add(cells[i]);
            var key = cells[0];
            if (!result.TryAdd(key, new Data.Variable(key, values)))
                throw new SheetFormatException(fileName, line, $"the key \"{key}\" is there twice");
        }
        return result;
    }
}
