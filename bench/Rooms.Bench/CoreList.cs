using System.Diagnostics;
using System.Globalization;

namespace Rooms.Bench;

/// <summary>
/// taskset core lists ("10", "10-11", "0,2-3"): the server's cores are taken out of the benchmark's own for the
/// load processes, so that the clients never run on the cores the server was pinned to.
/// </summary>
internal static class CoreList
{
    public static SortedSet<int> Parse(string list)
    {
        var cores = new SortedSet<int>();
        foreach (var part in list.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var dash = part.IndexOf('-');
            var first = int.Parse(dash < 0 ? part : part[..dash], CultureInfo.InvariantCulture);
            var last = dash < 0 ? first : int.Parse(part[(dash + 1)..], CultureInfo.InvariantCulture);
            for (var core = first; core <= last; core++)
            {
                cores.Add(core);
            }
        }

        return cores;
    }

    public static string Format(IEnumerable<int> cores) => string.Join(',', cores.Select(c => c.ToString(CultureInfo.InvariantCulture)));

    /// <summary>The cores this process may run on, less <paramref name="serverCores"/>; null when none would be left (or off Linux, where taskset is not).</summary>
    public static string? Without(string serverCores)
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        var mask = (long)Process.GetCurrentProcess().ProcessorAffinity;
        var left = new SortedSet<int>();
        for (var core = 0; core < 64; core++)
        {
            if ((mask & (1L << core)) != 0)
            {
                left.Add(core);
            }
        }

        left.ExceptWith(Parse(serverCores));
        return left.Count == 0 ? null : Format(left);
    }
}
