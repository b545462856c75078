using Tablio;

namespace SheetDatabase;

/// <summary>The censored words: every line after the header, whole.</summary>
public sealed class CensorSheet : DataSheet<List<string>>
{
    public const string File = "censor.txt";

    public CensorSheet() : base(Format.CSV, File) { }

    /// <summary>A game may censor no names at all.</summary>
    protected override bool NeedsRows => false;

    public override List<string> Parse(string[] rows)
    {
        var result = new List<string>(rows.Length);
        for (int line = 1; line < rows.Length; line++) result.Add(rows[line]);
        return result;
    }
}
