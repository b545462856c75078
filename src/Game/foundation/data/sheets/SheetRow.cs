using System.Numerics;

namespace SheetDatabase;

/// <summary>One line of a sheet split into cells, read by position; a bad cell names its line and column.</summary>
public readonly struct SheetRow
{
    private readonly string _fileName;
    private readonly string[] _cells;

    /// <summary>Splits the line; fewer cells than <paramref name="needed"/> fails the parse (an empty line too).</summary>
    public SheetRow(string fileName, int line, string text, char delimiter, int needed)
    {
        _fileName = fileName;
        Line = line;
        _cells = text.Split(delimiter);
        if (_cells.Length < needed)
            throw new SheetFormatException(fileName, line, $"{_cells.Length} cells, {needed} needed");
    }

    public int Line { get; }
    public int Count => _cells.Length;

    public string Text(int i) => _cells[i];

    public int Int(int i) => ParseUtility.TryInt(_cells[i], out var v) ? v : throw Bad(i, "an int");

    public float Float(int i) => ParseUtility.TryFloat(_cells[i], out var v) ? v : throw Bad(i, "a number");

    public bool Bool(int i) => bool.TryParse(_cells[i], out var v) ? v : throw Bad(i, "True or False");

    public T Enum<T>(int i) where T : struct, System.Enum => ParseUtility.EnumOrDefault<T>(_cells[i]);

    public WorldType Park(int i) => WorldTypeX.Parse(_cells[i]);

    public Vector3 Vector(int i, float scale)
    {
        try { return ParseUtility.SplitVector(_cells[i], scale); }
        catch (FormatException e) { throw new SheetFormatException(_fileName, Line, $"cell {i}: {e.Message}"); }
    }

    private SheetFormatException Bad(int i, string expected)
        => new(_fileName, Line, $"cell {i} \"{_cells[i]}\" is not {expected}");
}
