/*
 * Turns each line after the header into a challenge record, reading eight cells by position. A
 * malformed number or target throws with the file and line, whereas an unknown action, difficulty,
 * condition or type becomes that enum's 0 without an error.
 */
using Tablio;

namespace SheetDatabase;

/// <summary>The challenge templates; the value cell is empty, one target, or a range "x-y".</summary>
public sealed class ChallengesSheet : DataSheet<List<Data.Challenge>>
{
    public const string File = "challenges.txt";

    public ChallengesSheet() : base(Format.CSV, File) { }

    public override List<Data.Challenge> Parse(string[] rows)
    {
        var result = new List<Data.Challenge>(rows.Length);
        for (int line = 1; line < rows.Length; line++)
        {
            var r = Row(rows, line, 8);
            result.Add(new Data.Challenge
            {
                ID = r.Int(0),
                name = r.Text(1),
                action = r.Enum<Challenges.Action>(2),
                difficulty = r.Enum<Challenges.Difficulty>(3),
                condition = r.Enum<Challenges.Condition>(4),
                value = Range(r, line),
                rank = r.Int(6),
                type = r.Enum<Challenges.Type>(7),
            });
        }
        return result;
    }

    private Data.IntPair Range(SheetRow r, int line)
    {
        var cell = r.Text(5);
        // An empty cell is valid and gives the pair 0, 0.
        if (cell.Length == 0) return new Data.IntPair(0, 0);
        // The first dash splits the cell: "10-20" gives 10 and 20, and "5" without a dash gives 5
        // and 5. A leading dash leaves nothing before it, so "-5" throws.
        int dash = cell.IndexOf('-');
        if (dash < 0) return ParseUtility.TryInt(cell, out var both) ? new Data.IntPair(both, both) : throw BadRange(line, cell);
        if (ParseUtility.TryInt(cell[..dash], out var x) && ParseUtility.TryInt(cell[(dash + 1)..], out var y))
            return new Data.IntPair(x, y);
        throw BadRange(line, cell);
    }

    private SheetFormatException BadRange(int line, string cell)
        => new(fileName, line, $"cell 5 \"{cell}\" is not a target or a range x-y");
}
