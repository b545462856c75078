

/*
 * Checks the helpers around WorldType: parsing a sheet cell, the display order of the parks, their
 * asset folders and their translated names. The HeadlessGame made for each test collects log
 * lines, which the parse cases use to tell accepted text from rejected text.
 */
namespace Game.Tests.Foundation.Data;

[Collection("Engine")]
public sealed class WorldTypeTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("Dino", WorldType.Dino, null)]
    [InlineData(" dino!", WorldType.Dino, null)]
    [InlineData("3", WorldType.Dino, null)]
    [InlineData("FFR", WorldType.FFR, null)]
    [InlineData("Far-East", WorldType.None, "Here: Far-East")]
    [InlineData("None", WorldType.None, "Here: None")]
    [InlineData("99", WorldType.None, "Here: 99")]
    public void A_park_cell_ignores_case_and_stray_characters(string text, WorldType expected, string? logged)
    {
        Assert.Equal(expected, WorldTypeX.Parse(text));
        // A null here means the text was accepted, so the log must be completely empty. The cell
        // "None" gives the same result as an unknown park and is logged like one.
        if (logged != null) Assert.True(_game.Logged(logged));
        else Assert.Empty(_game.Lines);
    }

    [Fact]
    public void The_parks_are_sorted_for_display_with_the_starter_park_first()
    {
        var sorted = WorldTypeX.SortedWorlds();
        Assert.Equal(new[] { WorldType.Pawmead, WorldType.Robo, WorldType.Monster }, sorted.Take(3));
        Assert.Equal(WorldType.Vegas, sorted[19]);
        // Both sides are put in enum order, so this compares membership only: each value except
        // the first, None, must appear exactly once.
        Assert.Equal(Enum.GetValues<WorldType>().Skip(1).OrderBy(w => w), sorted.OrderBy(w => w));
        Assert.Equal(4, WorldTypeX.FindWorldIndex(sorted, WorldType.Steampunk));
        Assert.Equal(-1, WorldTypeX.FindWorldIndex(sorted, WorldType.None));
        sorted[0] = WorldType.None;
        Assert.Equal(WorldType.Pawmead, WorldTypeX.SortedWorlds()[0]); // callers get their own copy
    }

    /// <summary>
    /// Folder names can't be built from the enum names: Medieval lives in "medievil_world" and
    /// Pawmead in "park_world". None and a number outside the parks give an empty path instead of
    /// throwing.
    /// </summary>
    [Theory]
    [InlineData(WorldType.Steampunk, "AO Meshes/World Assets/steampunk_world/steampunk_world_dogs")]
    [InlineData(WorldType.Medieval, "AO Meshes/World Assets/medievil_world/medievil_dogs")]
    [InlineData(WorldType.Pawmead, "AO Meshes/World Assets/park_world/park_dogs")]
    [InlineData(WorldType.None, "")]
    [InlineData((WorldType)21, "")]
    public void Asset_directories_follow_the_park_folders(WorldType world, string expected)
    {
        Assert.Equal(expected, world.GetAssetDirectory("dogs"));
    }

    [Fact]
    public void Display_names_are_the_words_of_the_park_ids()
    {
        DataLibrary.Load();
        Assert.Equal("world.far_east.name", WorldType.Fareast.ToPrettyNameId());
        Assert.Equal(global::Localization.Translator.GetWord("world.dino.name"), WorldType.Dino.ToPrettyName());
        // Without this check the comparison above would also pass if both sides returned the
        // missing-word text.
        Assert.NotEqual(global::Data.Language.Missing, WorldType.Dino.ToPrettyName());
        Assert.Equal("", WorldType.None.ToPrettyName());
    }
}
