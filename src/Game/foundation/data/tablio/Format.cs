namespace Tablio;

/// <summary>Export format of a spreadsheet tab.</summary>
public enum Format
{
    CSV = 0,
    TSV = 1,
}
