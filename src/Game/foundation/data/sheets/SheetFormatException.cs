namespace SheetDatabase;

/// <summary>A sheet text that does not read as its tab: names the file, the line and the cell.</summary>
public sealed class SheetFormatException : FormatException
{
    public SheetFormatException(string fileName, int line, string problem)
        : base($"{fileName} line {line}: {problem}") { }
}
