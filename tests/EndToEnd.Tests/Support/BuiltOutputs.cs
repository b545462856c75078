namespace EndToEnd.Tests.Support;

/// <summary>
/// Where the built game and room server are: beside this test assembly's own build, in the same
/// configuration (a Release test run plays the Release game). Nothing is built here.
/// </summary>
internal static class BuiltOutputs
{
    public static string Game => Find("Pawmead", "Pawmead.dll");

    public static string RoomServer => Find("Rooms.Server", "Rooms.Server.dll");

    /// <summary>The dotnet host that runs this test, so the children run on the same runtime.</summary>
    public static string DotnetHost => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";

    private static string Find(string project, string dll)
    {
        // The test assembly lies in tests/EndToEnd.Tests/bin/<configuration>/<framework>/.
        var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var framework = here.Name;
        var configuration = here.Parent?.Name ?? "Debug";
        var root = here;
        while (root != null && !File.Exists(Path.Combine(root.FullName, "Pawmead.sln"))) root = root.Parent;
        if (root == null) throw new InvalidOperationException($"No Pawmead.sln above {AppContext.BaseDirectory}.");
        var path = Path.Combine(root.FullName, "src", project, "bin", configuration, framework, dll);
        if (!File.Exists(path))
            throw new InvalidOperationException($"{path} is missing: build the solution in {configuration} before these tests.");
        return path;
    }
}
