/*
 * Plays one offline round of the built game as a headless child process, then checks the JSON
 * result file it leaves behind. The test waits for the process to end and checks its exit code
 * before it opens the file. Game data and result share one uniquely named temp folder, which
 * Dispose removes.
 */
using System.Text.Json;
using EndToEnd.Tests.Support;

namespace EndToEnd.Tests;

/// <summary>--dogs gives the room that many seats, and the round fills those nobody takes with bots.</summary>
public sealed class RoomSeatsTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "pawmead-e2e-" + Guid.NewGuid().ToString("N")[..8]);

    public void Dispose()
    {
        // A folder that was never created raises DirectoryNotFoundException, an IOException, so
        // cleaning up after an early failure does not hide that failure.
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    [Fact]
    public void An_offline_round_of_eight_seats_ends_with_the_local_dog_and_seven_bots_ranked_one_to_eight()
    {
        var result = Path.Combine(_folder, "result.json");
        using var game = new ChildProcess("game", BuiltOutputs.Game,
            ["--headless", "--data", Path.Combine(_folder, "data"), "--scene", "Game_Casual", "--dogs", "8", "--time-scale", "20", "--result", result]);
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(120)), $"the game still ran:\n{game.Output}");
        Assert.Equal(0, game.ExitCode);

        using var json = JsonDocument.Parse(File.ReadAllText(result));
        var dogs = json.RootElement.GetProperty("dogs").EnumerateArray().ToList();
        Assert.Equal(8, dogs.Count);
        Assert.Equal(7, dogs.Count(d => d.GetProperty("bot").GetBoolean()));
        // Sorting first makes this a check for the exact set: a shared or skipped rank fails.
        Assert.Equal(Enumerable.Range(1, 8), dogs.Select(d => d.GetProperty("rank").GetInt32()).Order());
        Assert.Equal(Enumerable.Range(0, 8), dogs.Select(d => d.GetProperty("seat").GetInt32()).Order());
    }
}
