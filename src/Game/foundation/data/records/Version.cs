namespace Data;

/// <summary>
/// The version tab: the lowest application version the sheet data is meant for, and the data
/// version. Versions compare by <see cref="build"/> only, as dotted numbers.
/// </summary>
public sealed class Version : IComparable<Version>
{
    public Version(string build, string sheets)
    {
        this.build = build;
        this.sheets = sheets;
    }

    public string build { get; }
    /// <summary>Compared as text; -1 asks every client to download every sheet.</summary>
    public string sheets { get; }

    public Version WithBuild(string newBuild) => new(newBuild, sheets);

    /// <summary>Compares the builds part by part; a build that is no dotted version throws a format error.</summary>
    public int CompareTo(Version? other)
    {
        if (other is null) return 1;
        return ParseBuild(build).CompareTo(ParseBuild(other.build));
    }

    private static System.Version ParseBuild(string text)
    {
        if (System.Version.TryParse(text, out var v)) return v;
        throw new FormatException($"\"{text}\" is not a dotted version such as 1.4.2");
    }

    public static bool operator >(Version a, Version b) => a.CompareTo(b) > 0;
    public static bool operator <(Version a, Version b) => a.CompareTo(b) < 0;
    public static bool operator >=(Version a, Version b) => a.CompareTo(b) >= 0;
    public static bool operator <=(Version a, Version b) => a.CompareTo(b) <= 0;

    public override string ToString() => "Build: (" + build + "), Sheets: (" + sheets + ")";
}
