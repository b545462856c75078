/*
 * Checks how the save's list of parks fills up, changes and survives a restart. Asking through
 * DoesContain or IsWorldUnlocked adds a real park that is not yet listed, while reading or setting
 * a level does not. The list is two parallel arrays, world and level, matched by index, with level
 * -1 for locked. Each test works on the shared Stash and Saver of a running headless game, which
 * Dispose closes.
 */
using Stash = World.Stash;

namespace Game.Tests.Meta.Stores;

[Collection("Engine")]
public sealed class WorldStashTests : IDisposable
{
    private HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    private static string Saved => Saver.Instance.GetString(Saver.WORLD_LEVELS, "");

    [Fact]
    public void Asking_about_a_park_records_it_the_starter_park_as_bought_and_the_rest_as_locked()
    {
        Assert.True(Stash.IsWorldUnlocked(WorldType.Pawmead));
        Assert.Equal("{\"world\":[1],\"level\":[0]}", Saved);
        Assert.False(Stash.IsWorldUnlocked(WorldType.Fabulous));
        Assert.Equal("{\"world\":[1,5],\"level\":[0,-1]}", Saved);
        Assert.True(Stash.DoesContain(WorldType.Fabulous)); // known now, though locked

        Stash.SetWorldLevel(WorldType.Fabulous, 2);
        Assert.Equal(2, Stash.GetWorldLevel(WorldType.Fabulous));
        Assert.True(Stash.IsWorldUnlocked(WorldType.Fabulous));
        Assert.True(_game.Logged("Saving string {\"world\":[1,5],\"level\":[0,2]}"));
    }

    [Fact]
    public void A_park_not_in_the_list_reads_locked_and_ignores_a_new_level()
    {
        // Unlike IsWorldUnlocked, reading a level leaves an unlisted park out of the list, so the
        // set that follows finds no entry to change.
        Assert.Equal(-1, Stash.GetWorldLevel(WorldType.Dino));
        Stash.SetWorldLevel(WorldType.Dino, 3);
        Assert.Empty(Stash.data.world);
        Assert.Equal(-1, Stash.GetWorldLevel(WorldType.Dino));
    }

    [Theory]
    [InlineData(WorldType.None)]
    [InlineData((WorldType)42)]
    public void Something_that_is_no_park_is_answered_without_writing_to_the_save(WorldType notAPark)
    {
        Assert.False(Stash.DoesContain(notAPark));
        Assert.False(Stash.IsWorldUnlocked(notAPark));
        Assert.Empty(Stash.data.world);
        Assert.False(Saver.Instance.HasKey(Saver.WORLD_LEVELS));
    }

    [Fact]
    public void The_parks_come_back_at_the_next_start_and_clear_empties_them()
    {
        // Called for their side effect: each adds its park, without which SetWorldLevel would be
        // ignored.
        Stash.DoesContain(WorldType.Pawmead);
        Stash.DoesContain(WorldType.Zombie);
        Stash.SetWorldLevel(WorldType.Pawmead, 3);
        Saver.Instance.Save();

        // The field takes the restarted game so that Dispose closes that one.
        _game = _game.Restart();
        Stash.Load();
        Assert.Equal([WorldType.Pawmead, WorldType.Zombie], Stash.data.world);
        Assert.Equal([3, -1], Stash.data.level);

        Stash.Clear();
        Assert.Equal("{\"world\":[],\"level\":[]}", Saved);
    }
}
