/*
 * Checks DEX.Progress, which keeps play statistics per dog. Each Add method counts for the dog
 * named by Saver.CURRENT_DOG at the time of the call, creating its entry on first use. Storing
 * takes two steps: Progress.Save puts the JSON into Saver, and Saver.Save carries it over a
 * restart, after which Progress.Load must run.
 */
using Progress = DEX.Progress;

namespace Game.Tests.Meta.Stores;

[Collection("Engine")]
public sealed class DexProgressTests : IDisposable
{
    private HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Counts_go_to_the_current_dog_and_are_stored_in_order_of_first_use_only_when_saved()
    {
        Saver.Instance.SetString(Saver.CURRENT_DOG, "robo_dog_01");
        Progress.AddBark(10);
        Progress.AddBark(5);
        Progress.AddPoop(2);
        Progress.AddCapture();
        Progress.AddPee();
        Progress.AddPlay();
        Progress.AddWin();
        Progress.AddFirst();
        // Changing the current dog moves later counts to a new entry and leaves the first one as
        // it is.
        Saver.Instance.SetString(Saver.CURRENT_DOG, "pawmead_dog_01");
        Progress.AddPlay();
        Progress.AddLoss();
        Progress.AddFourth();
        // Asking through GetStats adds an entry of zeros, seen last in the JSON below.
        // GetStatsWithID does not add one and returns null for an unknown id.
        Progress.GetStats("never_played");
        Assert.False(Saver.Instance.HasKey(Saver.DEX_STATS));

        Progress.Save();

        Assert.Equal("{\"list\":["
            + "{\"id\":\"robo_dog_01\",\"wins\":1,\"losses\":0,\"plays\":1,\"firsts\":1,\"seconds\":0,\"thirds\":0,\"fourths\":0,\"captures\":1,\"poops\":2,\"pees\":1,\"barks\":15},"
            + "{\"id\":\"pawmead_dog_01\",\"wins\":0,\"losses\":1,\"plays\":1,\"firsts\":0,\"seconds\":0,\"thirds\":0,\"fourths\":1,\"captures\":0,\"poops\":0,\"pees\":0,\"barks\":0},"
            + "{\"id\":\"never_played\",\"wins\":0,\"losses\":0,\"plays\":0,\"firsts\":0,\"seconds\":0,\"thirds\":0,\"fourths\":0,\"captures\":0,\"poops\":0,\"pees\":0,\"barks\":0}]}",
            Saver.Instance.GetString(Saver.DEX_STATS, ""));

        Saver.Instance.Save();
        _game = _game.Restart();
        Progress.Load();
        Assert.Equal(15, Progress.GetStatsWithID("robo_dog_01")!.barks);
        Assert.Null(Progress.GetStatsWithID("pawmead_dog_02"));
    }

    /// <summary>
    /// No current dog is set here, so the count must still land in an entry that can be found,
    /// without failing.
    /// </summary>
    [Fact]
    public void Counts_made_before_any_dog_is_chosen_go_to_the_empty_id()
    {
        Progress.AddPee();
        Assert.Equal("", Progress.CurrentDog());
        Assert.Equal(1, Progress.GetStatsWithID("")!.pees);
    }
}
