/*
 * Feeds short hand-written texts to the sheet parsers and checks the records, the rejections and
 * the version ordering that result. ParseText turns a tab's text into records, and Validate throws
 * a FormatException that rejects the whole tab. Apart from the version tab, the first line is a
 * header, and cells are split by tabs or commas depending on the sheet. No cache file is involved,
 * but a HeadlessGame is still set up for each test and captures the warnings.
 */
using System.Numerics;
using SheetDatabase;
using Acquisition = global::Data.Acquisition;

namespace Game.Tests.Foundation.Data;

[Collection("Engine")]
public sealed class SheetFormatTests : IDisposable
{
    /// <summary>
    /// The names are for the reader: other tests pass just "h" as the header, so dog cells are read
    /// by position.
    /// </summary>
    private const string DogHeader = "ID\tasset\tname\tcost\tunlockLevel\tworld\tacquisition\theadScale\theadSize\thatOffset\thatStamp";
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("")]
    [InlineData("header")]
    [InlineData("header\n")]
    [InlineData("header\r\n")]
    public void A_tab_without_rows_is_rejected_unless_the_game_can_do_without_them(string text)
    {
        // Two sheets are left out: the version tab has no header or rows, and an empty censor list
        // is valid, as checked after the loop.
        foreach (var sheet in Sheets.All().Where(s => s is not VersionSheet and not CensorSheet))
        {
            var e = Assert.ThrowsAny<FormatException>(() => sheet.Validate(text));
            Assert.Contains("no rows", e.Message);
        }
        Assert.Empty(Sheets.censor.ParseText(text));
    }

    [Theory]
    [InlineData("\n")]
    [InlineData("\r\n")]
    public void A_final_line_break_and_windows_line_ends_are_read_as_the_same_rows(string end)
    {
        var line = "rex\tpug\tn\t1\t1\tDino\tBuy\t1\t1,1,1\t1,1,1\tFalse";
        // The text ends in a line break, which must not produce a third, empty row. That matters
        // most for the censor list, which keeps empty lines elsewhere.
        var text = DogHeader + end + line + end + line.Replace("rex", "max") + end;

        Assert.Equal(["rex", "max"], Sheets.dogs.ParseText(text).Select(d => d.ID));
        Assert.Equal(["a", "b"], Sheets.censor.ParseText("h" + end + "a" + end + "b" + end));
    }

    [Fact]
    public void A_dog_line_reads_every_column_and_builds_its_part_paths()
    {
        // The world cell " dino!" still gives Dino, so case, the leading space and the exclamation
        // mark do not count there. Acquisition cells are matched strictly.
        var dogs = Sheets.dogs.ParseText(DogHeader + "\nrex_01\tbulldog\tdog.rex.name\t250\t4\t dino!\tBuy\t1.25\t10,20,30\t1,2,3\tTRUE");

        var d = Assert.Single(dogs);
        Assert.Equal((1, "rex_01", "dog.rex.name", 250, 4, WorldType.Dino, Acquisition.Buy), (d.index, d.ID, d.name, d.cost, d.unlockLevel, d.world, d.acquisition));
        Assert.Equal(1.25f, d.headScale);
        // Head sizes are divided by 20, so 10,20,30 becomes 0.5, 1, 1.5.
        Assert.Equal(new Vector3(0.5f, 1f, 1.5f), d.headSize);
        // Hat offsets are divided by 10, so 1 and 3 become 0.1 and 0.3, compared to five decimals
        // because of float rounding.
        Assert.Equal(0.1f, d.hatOffset.X, 5);
        Assert.Equal(0.3f, d.hatOffset.Z, 5);
        Assert.True(d.hatStamp);
        Assert.Equal("AO Meshes/World Assets/dino_world/dino_dogs/bulldog_head", d.head.path);
        Assert.Equal("AO Meshes/World Assets/dino_world/dino_dogs/bulldog_tail", d.tail.path);
    }

    [Fact]
    public void Costume_and_hat_lines_build_their_paths_in_their_own_folders()
    {
        // A costume needs seven cells. The two extra ones here are ignored, whereas a line with
        // only six is rejected.
        var costume = Assert.Single(Sheets.costumes.ParseText("header\nc1\ttoga\tcostume.c1.name\t100\t2\tOlympus\tCup\textra\tcells"));
        Assert.Equal("AO Meshes/World Assets/olympus_world/olympus_costumes/toga_foot", costume.foot.path);
        Assert.Equal(Acquisition.Cup, costume.acquisition);

        var hat = Assert.Single(Sheets.hats.ParseText("header\nh1\ttop_hat\that.h1.name\t80\t1\tsteampunk\tDaily\t0,5,10\t0.8\t0,90,-15\tfalse"));
        // A hat is a single part, so its path ends in the asset name without a suffix. Its offset
        // is divided by 10 like a dog's, but its rotation is taken as written.
        Assert.Equal("AO Meshes/World Assets/steampunk_world/steampunk_world_accs/top_hat", hat.part.path);
        Assert.Equal(new Vector3(0, 0.5f, 1f), hat.offset);
        Assert.Equal(new Vector3(0, 90, -15), hat.rotation);
        Assert.Equal((0.8f, false, WorldType.Steampunk), (hat.scale, hat.stamp, hat.world));
    }

    /// <summary>
    /// Pairs a sheet's file name, without the extension, with a text holding one fault. An empty
    /// line counts as a fault only between rows, since a final line break is accepted. Repeated
    /// keys, words and languages are faults too, so a later entry does not silently replace an
    /// earlier one.
    /// </summary>
    public static TheoryData<string, string> TabsWithABadLine() => new()
    {
        { "dogs", DogHeader + "\nrex\tpug\tn\t1\t1\tDino\tBuy\t1\t1,1,1\t1,1,1\tFalse\n\nmax\tpug\tn\t1\t1\tDino\tBuy\t1\t1,1,1\t1,1,1\tFalse" }, // an empty line between rows
        { "dogs", DogHeader + "\nrex\tpug\tn\tcheap\t1\tDino\tBuy\t1\t1,1,1\t1,1,1\tFalse" }, // text for a number
        { "dogs", DogHeader + "\nrex\tpug\tn\t1\t1\tDino\tBuy\t1\t1,1\t1,1,1\tFalse" }, // a vector of two
        { "dogs", DogHeader + "\nrex\tpug\tn\t1\t1\tDino\tBuy\t1\t1,1,1\t1,1,1\t1" }, // 1 is no bool
        { "costumes", "h\nc1\ttoga\tn\t1\t1\tDino" }, // a cell short
        { "hats", "h\nh1\tcap\tn\t1\t1\tDino\tBuy\t0,0,0\tbig\t0,0,0\tFalse" },
        { "world-upgrades", "h\r\nDino,one,100,0,3,Dog,dino_dog_03\r\n" },
        { "daily-rewards", "h\nday one,Coins,100" },
        { "challenges", "h\n0,c,BARK,EASY,None,3-x,0,COUNT" },
        { "iap", "h\nx,n,t,free,1,0,True,False" },
        { "variables", "key\na,1\na,2" }, // a repeated key
        { "localization", "key\tEnglish\nhello\tHello\nhello\tHi" }, // a repeated word
        { "localization", "key\tEnglish\tEnglish" }, // a repeated language
    };

    [Theory]
    [MemberData(nameof(TabsWithABadLine))]
    public void A_bad_line_fails_the_whole_tab_and_the_message_names_it(string tab, string text)
    {
        // Single throws when no sheet matches, so a misspelt tab name in the data fails the test.
        var sheet = Sheets.All().Single(s => s.fileName == tab + ".txt");
        var e = Assert.ThrowsAny<FormatException>(() => sheet.Validate(text));
        Assert.StartsWith(tab + ".txt line ", e.Message);
    }

    /// <summary>
    /// "buy" differs in case and gives None. "5" is read as a number and gives Cup, while 77 has no
    /// member and gives None, although Enum.TryParse alone would accept it.
    /// </summary>
    [Theory]
    [InlineData("Buy", Acquisition.Buy)]
    [InlineData("buy", Acquisition.None)]
    [InlineData("", Acquisition.None)]
    [InlineData("5", Acquisition.Cup)]
    [InlineData("77", Acquisition.None)]
    public void An_enumeration_cell_matches_its_name_exactly_and_never_fails(string cell, Acquisition expected)
    {
        var costume = Assert.Single(Sheets.costumes.ParseText($"h\nc\ta\tn\t1\t1\tDino\t{cell}"));
        Assert.Equal(expected, costume.acquisition);
    }

    /// <summary>
    /// "3-5" splits into x 3 and y 5, a lone 4 fills both ends, and an empty cell gives 0 for both.
    /// </summary>
    [Theory]
    [InlineData("3-5", 3, 5)]
    [InlineData("4", 4, 4)]
    [InlineData("", 0, 0)]
    public void A_challenge_value_is_a_target_or_a_range(string cell, int x, int y)
    {
        var c = Assert.Single(Sheets.challenges.ParseText($"h\n0,challenges.task.bark,HOLD_TERRITORY,SUPER_HARD,CONCURRENT,{cell},2,BOOL"));
        Assert.Equal((x, y), (c.value.x, c.value.y));
        Assert.Equal((Challenges.Action.HOLD_TERRITORY, Challenges.Difficulty.SUPER_HARD, Challenges.Condition.CONCURRENT, 2, Challenges.Type.BOOL),
            (c.action, c.difficulty, c.condition, c.rank, c.type));
    }

    [Fact]
    public void Variables_take_their_values_up_to_the_first_empty_cell()
    {
        // Spot comes after an empty cell and is dropped. A key without any values is kept, with an
        // empty list.
        var v = Sheets.variables.ParseText("key,values\nbot_names,Rex,Fido,,Spot\nlonely\n");
        Assert.Equal(new[] { "Rex", "Fido" }, v["bot_names"].values);
        Assert.Empty(v["lonely"].values);
        Assert.False(v.ContainsKey(""), "the final line break made a row");
    }

    [Fact]
    public void Localisation_columns_with_a_star_are_notes_and_rows_fill_languages_by_position()
    {
        // The starred column makes no language, and the empty line is skipped here, unlike in the
        // dogs tab. The "bye" row stops after English, so asking French for it returns the Missing
        // text and logs a warning.
        var languages = Sheets.localization.ParseText("key\tEnglish\tFrench\t*notes\nhello\tHello\tBonjour\tsaid on the title\n\nbye\tBye\n");

        Assert.Equal(new[] { "English", "French" }, languages.Keys);
        Assert.Equal("Bonjour", languages["French"].GetWord("hello"));
        Assert.Equal("Bye", languages["English"].GetWord("bye"));
        Assert.Equal(global::Data.Language.Missing, languages["French"].GetWord("bye"));
        Assert.Contains("Language: French is missing word: bye", _game.Warnings);
    }

    [Fact]
    public void The_censor_list_is_every_line_after_the_header_whole()
    {
        // A lone carriage return also ends a line, so the text holds an empty line before "worse",
        // and it is kept. Commas do not split a line.
        Assert.Equal(new[] { "bad,word", "", "worse" }, Sheets.censor.ParseText("words\r\nbad,word\r\n\rworse"));
    }

    [Theory]
    [InlineData("1.4.2,12", "1.4.2", "12")]
    [InlineData("1.4,12,ignored\n", "1.4", "12")]
    public void The_version_tab_is_build_and_data_version(string text, string build, string sheets)
    {
        var v = VersionSheet.Parse(text);
        Assert.Equal((build, sheets), (v.build, v.sheets));
        Assert.Equal($"Build: ({build}), Sheets: ({sheets})", v.ToString());
    }

    /// <summary>
    /// Parts are compared as numbers, so 1.10 is above 1.9, which text order would reverse.
    /// </summary>
    [Theory]
    [InlineData("1.5.0", "1.4.9", 1)]
    [InlineData("1.10", "1.9", 1)]
    [InlineData("1.4", "1.4.0", -1)] // a missing part counts lower
    [InlineData("2.0.0.0", "2.0.0.0", 0)]
    public void Versions_compare_their_builds_part_by_part(string a, string b, int sign)
    {
        // The data versions "x" and "y" differ, yet equal builds still give 0, so only the build
        // decides. Math.Sign is used because CompareTo promises a sign, not an exact value.
        Assert.Equal(sign, Math.Sign(new global::Data.Version(a, "x").CompareTo(new global::Data.Version(b, "y"))));
    }

    [Fact]
    public void A_version_text_without_a_comma_or_a_build_that_is_no_version_is_a_format_error()
    {
        Assert.Throws<FormatException>(() => VersionSheet.Parse("1.0.0"));
        // The lambda covers both construction and comparison, so the test leaves open which of
        // them rejects "one".
        Assert.Throws<FormatException>(() => new global::Data.Version("one", "1").CompareTo(new global::Data.Version("1.0", "1")));
    }
}
