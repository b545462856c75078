/// <summary>
/// Rich-text helpers kept for call sites that decorate log text; they return the text unchanged so
/// the log carries no colour markup.
/// </summary>
public static class StringX
{
    public static string Color(this string s, Engine.Color color) => s;
    public static string B(this string s) => s;
    public static string I(this string s) => s;
    public static string Red(this string s) => s;
    public static string Green(this string s) => s;
    public static string Blue(this string s) => s;
    public static string Cyan(this string s) => s;
    public static string Yellow(this string s) => s;
    public static string Magenta(this string s) => s;
    public static string Black(this string s) => s;
    public static string White(this string s) => s;
    public static string Gray(this string s) => s;
}
