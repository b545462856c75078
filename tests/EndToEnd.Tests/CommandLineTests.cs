/*
 * Starts the built game as a separate process for each case and judges it only by its exit code
 * and printed lines. The tests go through Run, which waits for the process to end and then splits
 * its combined output into stdout and stderr lines. The refusal tests expect exit code 2 and a
 * single stderr line, while the help test expects exit code 0 and an empty stderr.
 */
using EndToEnd.Tests.Support;

namespace EndToEnd.Tests;

/// <summary>
/// The game's command line as a newcomer types it: a bad one ends at once with one line that names the
/// option and its value, and exit code 2, before any window, data folder or log is made.
/// </summary>
public sealed class CommandLineTests
{
    /// <summary>
    /// The limit for one process. A bad command line that was accepted by mistake could keep the
    /// game running, and this turns that into a failure.
    /// </summary>
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    public static TheoryData<string[], string> BadCommandLines => new()
    {
        { ["--scene", "NoSuchScene"], "--scene takes a scene the game knows, not 'NoSuchScene'" },
        { ["--data", "/dev/null"], "--data '/dev/null' is a file, not a folder" },
        { ["--data", "/proc/version"], "--data '/proc/version' is a file, not a folder" },
        { ["--data", "/proc/pawmead-data"], "--data '/proc/pawmead-data' cannot be written to" },
        { ["--frames", "0"], "--frames takes a whole number of at least 1, not '0'" },
        { ["--frames", "ten"], "--frames takes a whole number of at least 1, not 'ten'" },
        { ["--frames", "5", "--frames", "6"], "'--frames'" },
        { ["--route", "park"], "--route takes casual, cup or tutorial, not 'park'" },
        { ["--park", "3"], "--park takes a park name from Pawmead to Zombie, not '3'" },
        { ["--hazards", "Trains,lava"], "--hazards takes park, all, or hazard names (Fireballs, Geysers, Bushes, Trains, Zoomies, TreeRing) separated by commas, not 'Trains,lava'" },
        { ["--time-scale", "50"], "--time-scale takes a number above 0 and at most 20, not '50'" },
        { ["--dogs", "9"], "--dogs takes a whole number from 2 to 8, not '9'" },
        { ["--dogs", "1"], "--dogs takes a whole number from 2 to 8, not '1'" },
        { ["--server", "host:99999"], "--server 'host:99999'" },
        { ["--screenshot", "shot.jpg"], "--screenshot takes a file ending in .png, not 'shot.jpg'" },
        { ["--headless", "--screenshot", "shot.png"], "--screenshot needs the window; it cannot be used with --headless" },
        { ["--result", "r.json"], "--result ends the run when the round is over; it needs --headless" },
        { ["--host", "--server", "127.0.0.1"], "--host plays through its own server; it cannot be used with --server" },
        { ["--route", "cup", "--room", "Biscuit Club"], "--room names the room of a casual round; it needs --route casual" },
        { ["--route", "casual", "--room", "\u200B"], "--room takes a room name" },
        { ["--no-such-option"], "'--no-such-option'" },
    };

    [Theory]
    [MemberData(nameof(BadCommandLines))]
    public void A_bad_command_line_ends_with_one_line_naming_the_fault_and_exit_2(string[] args, string expected)
    {
        var (code, stdout, stderr) = Run(args);

        Assert.Equal(2, code);
        // Fails on no line as well as on two or more, so a stack trace after the message would not
        // pass.
        var line = Assert.Single(stderr);
        Assert.StartsWith("Pawmead: ", line);
        Assert.Contains(expected, line);
        Assert.Empty(stdout);
    }

    [Fact]
    public void Without_a_display_the_window_is_refused_in_one_line_that_points_to_headless()
    {
        // The arguments are valid in themselves, which leaves the missing display as the reason
        // for the refusal.
        var (code, _, stderr) = Run(["--frames", "5"], withoutDisplay: true);

        Assert.Equal(2, code);
        var line = Assert.Single(stderr);
        Assert.Contains("needs a display", line);
        Assert.Contains("--headless", line);
    }

    [Fact]
    public void Help_lists_every_option_and_every_scene_that_scene_opens()
    {
        var (code, stdout, stderr) = Run(["--help"]);

        // Asking for help is a success, so the text belongs on stdout and stderr stays empty.
        Assert.Equal(0, code);
        Assert.Empty(stderr);
        var help = string.Join('\n', stdout);
        foreach (var option in new[] { "--headless", "--frames", "--screenshot", "--data", "--screen", "--scene", "--route", "--park", "--server", "--host", "--time-scale", "--autoplay", "--result", "--hazards" })
            Assert.Contains(option, help);
        foreach (var scene in new[] { "Splash", "PrivacyConsent", "Overworld", "Loader", "Game_Casual", "Game_Cup", "Game_Tutorial", "Zombie_Casual" })
            Assert.Contains(scene, help);
    }

    private static (int Code, List<string> Stdout, List<string> Stderr) Run(string[] args, bool withoutDisplay = false)
    {
        // Both variables are named because either X11 or Wayland could offer a display.
        using var game = new ChildProcess("game", BuiltOutputs.Game, args, withoutDisplay ? ["DISPLAY", "WAYLAND_DISPLAY"] : []);
        // The exit code and the full output are read only after the process has ended; on a
        // timeout the output so far goes into the failure message.
        Assert.True(game.WaitForExit(Timeout), $"the game still ran after {Timeout.TotalSeconds:F0} s:\n{game.Output}");
        // Blank lines are dropped here, so they do not count when a test asks for a single line.
        var lines = game.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // The "[stderr] " mark decides the list and is then cut off: "[stderr] Pawmead: x" becomes
        // "Pawmead: x", which lets the tests check how the line starts.
        return (game.ExitCode,
            lines.Where(l => !l.StartsWith("[stderr] ", StringComparison.Ordinal)).ToList(),
            lines.Where(l => l.StartsWith("[stderr] ", StringComparison.Ordinal)).Select(l => l["[stderr] ".Length..]).ToList());
    }
}
