using Tablio;

namespace SheetDatabase;

/// <summary>A data tab of the game's document with its parser: the cached text becomes a finished container.</summary>
public abstract class DataSheet<T> : Sheet
{
    protected DataSheet(Format format, string fileName)
        : base(Documents.Database, Documents.TabId(fileName), format, fileName) { }

    /// <summary>Parses the cached (or built-in) text; the first bad line throws.</summary>
    public T Parse() => Parse(Rows());

    /// <summary>Parses a text that is not in the cache yet (a download).</summary>
    public T ParseText(string text) => Parse(TextLines.Split(text));

    /// <summary>Parses the lines of the tab, line 0 being the header.</summary>
    public abstract T Parse(string[] rows);

    public override void Validate(string text) => ParseText(text);

    protected SheetRow Row(string[] rows, int line, int needed) => new(fileName, line, rows[line], delimiter, needed);
}
