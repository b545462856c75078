/*
 * Checks DataLibrary's lookups, ownership flags, cache recovery and icon paths against the sheets
 * and save store of a headless game. A test first puts values in Saver or text in the cached sheet
 * files, then usually calls DataLibrary.Load, and finally reads the lists and the captured log
 * lines. DataLibrary, Saver and Resources are reached through static members, so the class belongs
 * to the "Engine" collection, whose test classes xunit does not run in parallel with one another.
 */
using Engine;
using SheetDatabase;
using Acquisition = global::Data.Acquisition;

namespace Game.Tests.Foundation.Data;

[Collection("Engine")]
public sealed class DataLibraryTests : IDisposable
{
    /// <summary>
    /// xunit makes a new instance for each test case, so every theory row also starts with its own
    /// game and log.
    /// </summary>
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("Cosmetics")]
    [InlineData("WorldLevels")]
    public void A_damaged_store_value_is_logged_and_the_catalogue_still_loads(string key)
    {
        // The text is cut-off JSON, so parsing fails for either key. Load must log the failure
        // under that key and carry on to the dogs.
        Saver.Instance.SetString(key, "{ not json");
        DataLibrary.Load();
        Assert.NotNull(DataLibrary.GetDogWithID("pawmead_dog_01"));
        Assert.Contains(_game.Errors, e => e.StartsWith(key + " could not be read"));
    }

    [Fact]
    public void Lookups_find_the_first_match_and_answer_nothing_on_a_miss()
    {
        DataLibrary.Load();
        // Drops whatever Load logged, so the check for no warnings at the end covers the lookups
        // alone.
        _game.Lines.Clear();
        var dog = DataLibrary.GetDogWithID("pawmead_dog_01")!;

        // Indexes count from 1, the first row after the header, which is why index 0 finds no
        // costume below.
        Assert.Same(dog, DataLibrary.GetDogWithIndex(1));
        Assert.Same(dog, DataLibrary.GetDogWithName(dog.name));
        Assert.True(DataLibrary.ContainsDog("pawmead_dog_01"));
        Assert.False(DataLibrary.ContainsDog("Pawmead_dog_01")); // ids compare exactly
        Assert.False(DataLibrary.GetHatWithID("nope", out var hat));
        Assert.Null(hat);
        Assert.True(DataLibrary.GetCostumeWithID("pawmead_costume_01", out var costume));
        Assert.Equal(WorldType.Pawmead, costume!.world);
        Assert.Null(DataLibrary.GetCostumeWithIndex(0));

        var cupDogs = DataLibrary.GetDogsWithAcquisition(Acquisition.Cup);
        // The sequences are compared in order, so the result must keep the order of the dogs list.
        // The next line shows that each call builds a new list.
        Assert.Equal(DataLibrary.dogs.Where(d => d.acquisition == Acquisition.Cup), cupDogs);
        Assert.NotSame(DataLibrary.GetDogsWithAcquisition(Acquisition.Cup), cupDogs);
        Assert.Empty(DataLibrary.GetHatsWithAcquisition(Acquisition.None));
        Assert.All(DataLibrary.GetChallengesWithAction(Challenges.Action.POO), c => Assert.Equal(Challenges.Action.POO, c.action));
        Assert.Empty(_game.Warnings); // item lookups do not log
    }

    [Fact]
    public void Missing_park_levels_and_languages_are_warnings()
    {
        DataLibrary.Load();
        _game.Lines.Clear();
        Assert.Equal(3, DataLibrary.GetWorldUpgradeWithID(WorldType.Dino, 3)!.level);
        Assert.Null(DataLibrary.GetWorldUpgradeWithID(WorldType.Dino, 9));
        Assert.False(DataLibrary.IsWorldUpgradeInList(WorldType.None, 0));
        Assert.Null(DataLibrary.GetLanguage("Klingon"));
        // The whole list is compared in order, so the successful Dino 3 lookup must have logged
        // nothing. An upgrade is named by its world followed directly by its level: Dino and 9
        // give "Dino9".
        Assert.Equal(new[] { "Couldn't find: Dino9", "Couldn't find: None0", "Missing language with ID: Klingon" }, _game.Warnings);
    }

    [Fact]
    public void The_equipped_costume_and_hat_come_from_the_save_store()
    {
        // The key is "CurrentHat_" followed by the dog's ID. No Load is needed first, and a dog
        // with nothing saved gives an empty string instead of null.
        Saver.Instance.SetString("CurrentHat_pawmead_dog_01", "pawmead_hat_02");
        Assert.Equal("pawmead_hat_02", DataLibrary.GetEquippedDogsHat("pawmead_dog_01"));
        Assert.Equal("", DataLibrary.GetEquippedDogsHat("robo_dog_01"));
        Assert.Equal("", DataLibrary.GetEquippedDogsCostume("pawmead_dog_01"));
    }

    [Fact]
    public void Owned_items_are_the_ones_in_the_saved_cosmetics()
    {
        Saver.Instance.SetString(Saver.COSMETICS, "{\"ownedDogs\":[\"pawmead_dog_01\"],\"ownedHats\":[\"robo_hat_01\"]}");
        // Worlds are saved as numbers: 1 reads back as Pawmead and 14 as Robo. The negative level
        // must come through unchanged.
        Saver.Instance.SetString(Saver.WORLD_LEVELS, "{\"world\":[1,14],\"level\":[3,-1]}");
        DataLibrary.Load();

        Assert.True(DataLibrary.GetDogWithID("pawmead_dog_01")!.IsOwned);
        Assert.False(DataLibrary.GetDogWithID("pawmead_dog_02")!.IsOwned);
        Assert.True(DataLibrary.GetHatWithID("robo_hat_01")!.IsOwned);
        Assert.Equal(new[] { WorldType.Pawmead, WorldType.Robo }, World.Stash.data.world);
        Assert.Equal(new[] { 3, -1 }, World.Stash.data.level);
        Assert.True(_game.Logged("loading string {\"world\":[1,14],\"level\":[3,-1]}"));
    }

    [Fact]
    public void A_cache_that_does_not_parse_is_deleted_and_the_built_in_copies_are_used()
    {
        DataLibrary.Load(); // seeds the cache
        var builtInCount = DataLibrary.dogs.Count;
        File.WriteAllText(Sheets.dogs.FilePath, "header\nbroken line");
        File.WriteAllText(Sheets.hats.FilePath, "header");

        DataLibrary.Load();

        Assert.Contains(_game.Errors, e => e.StartsWith("DataLibrary failed to Load: dogs.txt line 1:"));
        Assert.Equal(builtInCount, DataLibrary.dogs.Count);
        Assert.NotEmpty(DataLibrary.hats); // every cache file went, not just the broken one
        // The hats file must hold the built-in text again, which shows that the fallback also
        // rewrites the cache on disk and does not only fill the lists.
        Assert.Equal(Resources.Load<TextAsset>("Sheets/hats")!.text, File.ReadAllText(Sheets.hats.FilePath));
    }

    [Fact]
    public void An_empty_cached_dogs_sheet_falls_back_to_the_built_in_dogs_with_a_clear_line()
    {
        DataLibrary.Load();
        var builtInCount = DataLibrary.dogs.Count;
        // The file still exists, so it is not seeded as a missing one would be. It is parsed and
        // rejected for having no rows.
        File.WriteAllText(Sheets.dogs.FilePath, "");

        DataLibrary.Load();

        Assert.Contains(_game.Errors, e => e.StartsWith("DataLibrary failed to Load: dogs.txt line 1: no rows") && e.Contains("built-in copies"));
        // Without this, two empty lists would satisfy the count comparison below.
        Assert.True(builtInCount > 0);
        Assert.Equal(builtInCount, DataLibrary.dogs.Count);
    }

    [Fact]
    public void A_second_load_replaces_every_list_and_earlier_records_stay_usable()
    {
        DataLibrary.Load();
        // Holds on to the first list and one of its records, to show that a second load puts a new
        // list in place and leaves the old record's ID alone.
        var oldDogs = DataLibrary.dogs;
        var oldDog = DataLibrary.GetDogWithID("robo_dog_01")!;
        // Edits the cached file, so the new ID can only turn up if Load prefers the cache to the
        // built-in copy.
        File.WriteAllText(Sheets.dogs.FilePath, File.ReadAllText(Sheets.dogs.FilePath).Replace("robo_dog_01", "robo_dog_99"));

        DataLibrary.Load();

        Assert.NotSame(oldDogs, DataLibrary.dogs);
        Assert.Null(DataLibrary.GetDogWithID("robo_dog_01"));
        Assert.NotNull(DataLibrary.GetDogWithID("robo_dog_99"));
        Assert.Equal("robo_dog_01", oldDog.ID);
    }

    [Fact]
    public void A_missing_cache_file_is_seeded_from_the_built_in_copy_and_a_missing_copy_gives_an_empty_file()
    {
        // No built-in sheet has this name, so Read has nothing to seed from. It creates an empty
        // file and returns empty text instead of failing.
        var fresh = new Tablio.Persistable("not-a-sheet.txt");
        Assert.Equal("", fresh.Read());
        Assert.True(File.Exists(fresh.FilePath));

        Assert.Equal(Resources.Load<TextAsset>("Sheets/world-upgrades")!.text, Sheets.worldUpgrades.Read());
        // The file is deleted after a first read, to check that the same sheet object can still be
        // read once its file is gone.
        File.Delete(Sheets.worldUpgrades.FilePath);
        Assert.StartsWith("world,level", Sheets.worldUpgrades.Read());
    }

    [Fact]
    public void Icons_are_looked_up_by_park_acquisition_and_cup_trophy()
    {
        DataLibrary.Load();
        // Both paths depend on the first row of the built-in costumes and dogs, so reordering
        // those sheets can change the expected cup. A null item gives the "None" path instead of
        // an exception.
        Assert.Equal("Acquisition/Cup_Silver", IconFinder.CupAcquisitionIconPath(DataLibrary.costumes[0]));
        Assert.Equal("Acquisition/Cup_Gold", IconFinder.CupAcquisitionIconPath(DataLibrary.dogs[0]));
        Assert.Equal("Acquisition/Cup_None", IconFinder.CupAcquisitionIconPath(null));

        var icon = DataAsset.Create<MarkerAsset>("Dino icon");
        // The factory hands back one fixed instance, so Assert.Same proves that the icon was
        // looked up under this exact path, which ends in the world's name.
        Resources.RegisterAsset("Textures/WorldIcons/Dino", () => icon);
        Assert.Same(icon, IconFinder.GetWorldIcon(WorldType.Dino));
        Assert.Null(IconFinder.GetWorldIcon(WorldType.None));
    }

    private sealed class MarkerAsset : DataAsset;
}
