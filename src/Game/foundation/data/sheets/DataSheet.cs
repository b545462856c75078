using Tablio;

namespace SheetDatabase;

/// <summary>A data tab of the game's document with its parser: the cached text becomes a finished container.</summary>
public abstract class DataSheet<T> : Sheet
{
    protected DataSheet(Format format, string fileName)
        : base(Documents.Database, Documents.TabId(fileName), format, fileName) { }

    /// <summary>Parses the cached (or built-in) text; the first bad line throws.</summary>
    public T Parse() => ParseLines(Rows());

    /// <summary>Parses the copy built into the game, leaving the cache alone.</summary>
    public T ParseBuiltIn() => ParseText(ReadBuiltIn());

    /// <summary>Parses a text that is not in the cache yet (a download).</summary>
    public T ParseText(string text) => ParseLines(TextLines.Split(text));

    /// <summary>
    /// Whether the game cannot do without a row of this tab (no dogs, no words): an empty tab is then a
    /// broken file or download, never an update.
    /// </summary>
    protected virtual bool NeedsRows => true;

    /// <summary>
    /// A text that ends with a line break (as editors and exports write it) has no row after it; a tab
    /// that needs rows and has none fails like a bad line.
    /// </summary>
    private T ParseLines(string[] rows)
    {
        if (rows.Length > 1 && rows[^1].Length == 0) rows = rows[..^1];
        if (NeedsRows && rows.Length < 2) throw new SheetFormatException(fileName, rows.Length, "no rows after the header, and the game needs them");
        return Parse(rows);
    }

    /// <summary>Parses the lines of the tab, line 0 being the header.</summary>
    public abstract T Parse(string[] rows);

    public override void Validate(string text) => ParseText(text);

    protected SheetRow Row(string[] rows, int line, int needed) => new(fileName, line, rows[line], delimiter, needed);
}
