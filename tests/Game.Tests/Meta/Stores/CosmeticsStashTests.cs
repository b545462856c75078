/*
 * Checks Cosmetics.Stash, which holds the owned and the newly marked dogs, costumes and hats,
 * along with the filter that lists items by park. Items go in through AddDog, AddItem or the
 * Unlocked methods, and the tests read Stash.data or the text stored under Saver.COSMETICS. The
 * lists follow the order of the data sheet, so DataLibrary must be loaded before a test uses them;
 * the constructor does that, and the restart test does it again.
 */
using Stash = Cosmetics.Stash;

namespace Game.Tests.Meta.Stores;

[Collection("Engine")]
public sealed class CosmeticsStashTests : IDisposable
{
    /// <summary>
    /// Not readonly, because Restart returns the game that replaces this one, and Dispose must end
    /// the current one.
    /// </summary>
    private HeadlessGame _game = new();

    public CosmeticsStashTests() => DataLibrary.Load();

    public void Dispose() => _game.Dispose();

    private static Data.Dog Dog(string id) => DataLibrary.GetDogWithID(id)!;
    private static Data.Hat Hat(string id) => DataLibrary.GetHatWithID(id)!;

    [Fact]
    public void Owned_and_new_items_round_trip_through_the_save_file_in_the_stored_format()
    {
        Stash.AddDog(Dog("robo_dog_01"), isNew: true);
        Stash.AddDog(Dog("pawmead_dog_02"), isNew: false);
        Stash.AddItem(DataLibrary.GetCostumeWithID("pawmead_costume_03"), isNew: true);
        Stash.AddItem(Hat("robo_hat_02"), isNew: true);
        Stash.AddItem(Hat("pawmead_hat_03"), isNew: true);

        // The robo dog and hat were added before the pawmead ones but come second, as the lists
        // are stored in sheet order.
        const string expected = "{\"ownedDogs\":[\"pawmead_dog_02\",\"robo_dog_01\"],\"ownedCostumes\":[\"pawmead_costume_03\"],"
            + "\"ownedHats\":[\"pawmead_hat_03\",\"robo_hat_02\"],\"newDogs\":[\"robo_dog_01\"],\"newCostumes\":[\"pawmead_costume_03\"],"
            + "\"newHats\":[\"pawmead_hat_03\",\"robo_hat_02\"]}";
        Assert.Equal(expected, Saver.Instance.GetString(Saver.COSMETICS, ""));
        Saver.Instance.Save();

        _game = _game.Restart();
        DataLibrary.Load();
        Assert.True(Dog("robo_dog_01").IsOwned);
        Assert.False(Dog("pawmead_dog_01").IsOwned);
        Assert.Equal(["pawmead_hat_03", "robo_hat_02"], Stash.data.newHats);
        // One dog, one costume and two hats; pawmead_dog_02 was added as not new and does not
        // count.
        Assert.Equal(4, Stash.GetNewItemsCount());
        Assert.True(Stash.AreNewItemsAvailable());
    }

    [Fact]
    public void A_dog_owned_already_keeps_one_entry_greets_once_and_is_marked_new_once()
    {
        Stash.AddDog(Dog("robo_dog_02"), isNew: true);
        Assert.True(World.NewDogSounds.IsSet(WorldType.Robo));
        World.NewDogSounds.Clear(WorldType.Robo); // the park's dogs played the sound

        // The dog is owned by now, so this must add no entry and must not set the sound mark
        // again, or the park would greet the same dog twice.
        Stash.AddDog(Dog("robo_dog_02"), isNew: true);

        Assert.Equal(["robo_dog_02"], Stash.data.ownedDogs);
        Assert.Equal(["robo_dog_02"], Stash.data.newDogs);
        Assert.False(World.NewDogSounds.IsSet(WorldType.Robo));
    }

    [Fact]
    public void New_marks_keep_sheet_order_whatever_the_order_they_arrive_in()
    {
        var rows = DataLibrary.hats.Where(h => h.index is 2 or 5 or 7).ToDictionary(h => h.index, h => h.ID);
        Stash.NewHatUnlocked(rows[7]);
        Stash.NewHatUnlocked(rows[2]);
        Stash.NewHatUnlocked(rows[5]);
        // A repeated mark, which must not make a second entry.
        Stash.NewHatUnlocked(rows[2]);
        Assert.Equal([rows[2], rows[5], rows[7]], Stash.data.newHats);
        Assert.Equal("", Saver.Instance.GetString(Saver.COSMETICS, "")); // marks alone do not save
    }

    [Fact]
    public void An_id_the_sheet_no_longer_has_stays_marked_after_the_known_ones()
    {
        // Put into the list directly, standing for an id from an older save. It has no place in
        // the sheet to sort by, so known ids go in front of it.
        Stash.data.newDogs.Add("retired_dog");
        Stash.NewDogUnlocked("pawmead_dog_04");
        Stash.NewDogUnlocked("pawmead_dog_02");
        Assert.Equal(["pawmead_dog_02", "pawmead_dog_04", "retired_dog"], Stash.data.newDogs);
    }

    /// <summary>
    /// Experience stands for level here: level 2 begins at 121, so 120 is still level 1. Owning a
    /// given item makes it purchasable even in a locked park, while buying the park does not.
    /// </summary>
    [Theory]
    // Bought items: the park must be unlocked and the level reached.
    [InlineData("pawmead_dog_02", 121, false, false, true)]  // level 2 of 2
    [InlineData("pawmead_dog_02", 120, false, false, false)] // level 1 of 2
    [InlineData("robo_dog_01", 1585, false, false, false)]   // Robo locked
    [InlineData("robo_dog_01", 40, true, false, true)]       // Robo bought, level 1
    // Given items: only once owned, whatever the level or park.
    [InlineData("pawmead_dog_03", 1585, false, false, false)]
    [InlineData("pawmead_dog_03", 0, false, true, true)]
    [InlineData("robo_dog_04", 0, false, true, true)]
    [InlineData("robo_dog_04", 1585, true, false, false)]
    public void Purchasable_items(string dogId, int exp, bool roboBought, bool owned, bool purchasable)
    {
        Saver.Instance.SetInt(Saver.TOTAL_EXP, exp);
        World.Stash.DoesContain(WorldType.Robo);
        if (roboBought) World.Stash.SetWorldLevel(WorldType.Robo, 0);
        // Written straight into the data, so that ownership is the one thing that changes, with no
        // new mark or sound.
        if (owned) Stash.data.ownedDogs.Add(dogId);
        Assert.Equal(purchasable, Stash.IsItemPurchasable(Dog(dogId)));
    }

    [Fact]
    public void Filter_lists_the_items_of_one_park_in_sheet_order()
    {
        var items = Cosmetics.Filter.GetItemsFromWorld(WorldType.Robo);
        Assert.Equal(["robo_dog_01", "robo_dog_02", "robo_dog_03", "robo_dog_04"], items.dogs.Select(d => d.ID));
        Assert.All(items.costumes, c => Assert.Equal(WorldType.Robo, c.world));
        Assert.Equal(DataLibrary.hats.Count(h => h.world == WorldType.Robo), items.hats.Count);
        // None is no park, and the filter answers with an empty list, not null.
        Assert.Empty(Cosmetics.Filter.GetItemsFromWorld(WorldType.None).dogs);
    }
}
