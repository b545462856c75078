/// <summary>The fault a reference reports when it must read a variable that nobody wired.</summary>
internal static class ReferenceErrors
{
    public static InvalidOperationException NoVariable(string reference)
        => new($"{reference} reads its variable, but none is wired to it.");
}
