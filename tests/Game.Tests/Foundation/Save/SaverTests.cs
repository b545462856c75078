/*
 * Pins down the key-value save store: the exact text of its JSON file, how stored strings are read
 * back as other types, and what survives a failed write, a broken file or a restore from bytes.
 * Tests act through the static Saver.Instance, then look at the file, the recorded log or a second
 * game that Restart makes on the same folder. The store is read from disk on first use, so a test
 * that plants its own file must write it before touching Saver.Instance.
 */
using System.Globalization;
using System.Text;

namespace Game.Tests.Foundation.Save;

[Collection("Engine")]
public sealed class SaverTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Every_value_kind_survives_a_save_and_the_next_start()
    {
        var when = new DateTime(2024, 5, 17, 8, 30, 0, DateTimeKind.Utc);
        var previousCulture = CultureInfo.CurrentCulture;
        // The invariant culture is read-only, so its separators can only be changed on a clone.
        var commaCulture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        commaCulture.NumberFormat.NumberDecimalSeparator = ",";
        commaCulture.NumberFormat.NumberGroupSeparator = ".";
        CultureInfo.CurrentCulture = commaCulture; // a device's comma as decimal separator must not leak into the file
        try
        {
            // The setters and Save both run under the comma culture, so the check holds whichever
            // of them turns 12.5f into text.
            var s = Saver.Instance;
            // Outer and double spaces, quotes and a non-ASCII letter: trimming, poor escaping or a
            // wrong encoding would each change this value.
            s.SetString(Saver.PLAYER_NAME, "  Sir \"Woof\"  von Bärk ");
            s.SetInt(Saver.TOTAL_COINS, -42);
            s.SetBool(Saver.NAMED_DOG, true);
            s.SetBool(Saver.POWER_SAVER, false);
            s.SetFloat(Saver.TIME_PLAYED, 12.5f);
            s.SetDateTime("Stamp", when);
            s.SetString(Saver.COSMETICS, "{\"ownedDogs\":[\"pawmead_dog_01\"]}");
            s.Save();
        }
        finally { CultureInfo.CurrentCulture = previousCulture; }

        var text = File.ReadAllText(_game.SavePath);
        Assert.Contains("{\"key\":\"TimePlayed\",\"value\":\"12.5\"}", text);
        Assert.EndsWith("]\n", text);
        Assert.DoesNotContain('\n', text.TrimEnd('\n'));
        // ReadAllText drops a byte-order mark silently, so only the raw bytes can show one; 0xEF
        // is the first byte of the UTF-8 mark.
        Assert.False(File.ReadAllBytes(_game.SavePath)[0] == 0xEF, "no byte-order mark");

        using var next = _game.Restart();
        var r = Saver.Instance;
        // Each default passed below differs from the stored value, so a lost key cannot pass for a
        // correct read.
        Assert.Equal("  Sir \"Woof\"  von Bärk ", r.GetString(Saver.PLAYER_NAME, ""));
        Assert.Equal(-42, r.GetInt(Saver.TOTAL_COINS, 0));
        Assert.True(r.GetBool(Saver.NAMED_DOG, false));
        Assert.False(r.GetBool(Saver.POWER_SAVER, true));
        Assert.Equal(12.5f, r.GetFloat(Saver.TIME_PLAYED, 0));
        Assert.Equal(when, r.GetDateTime("Stamp", default));
        // DateTime equality compares ticks and ignores the kind, so the kind needs a check of its
        // own.
        Assert.Equal(DateTimeKind.Utc, r.GetDateTime("Stamp", default).Kind);
        Assert.Equal("{\"ownedDogs\":[\"pawmead_dog_01\"]}", r.GetString(Saver.COSMETICS, ""));
    }

    /// <summary>
    /// Any integer except zero reads as true, negative ones included.
    /// </summary>
    [Theory]
    [InlineData("2", true)]
    [InlineData("-1", true)]
    [InlineData("0", false)]
    [InlineData("true", false)] // not an int: the default (false here)
    public void A_bool_is_read_as_an_int(string stored, bool expected)
    {
        Saver.Instance.SetString("Flag", stored);
        Assert.Equal(expected, Saver.Instance.GetBool("Flag", false));
    }

    /// <summary>
    /// Parsing is strict: "12.5" is not cut to 12 and a leading space is refused, but a leading
    /// minus sign is accepted. The default of 7 matches none of the stored numbers.
    /// </summary>
    [Theory]
    [InlineData("12.5", 7)]
    [InlineData("abc", 7)]
    [InlineData(" 12", 7)]
    [InlineData("-12", -12)]
    public void An_int_that_does_not_parse_gives_the_default(string stored, int expected)
    {
        Saver.Instance.SetString("Count", stored);
        Assert.Equal(expected, Saver.Instance.GetInt("Count", 7));
    }

    [Fact]
    public void Setting_a_key_keeps_its_place_and_a_new_key_is_appended()
    {
        var s = Saver.Instance;
        s.SetInt("A", 1);
        s.SetInt("B", 2);
        s.SetInt("A", 3);
        // A missing key counts as zero for the cumulative setter, so C goes 0 + 5 - 2 = 3. A was
        // overwritten above and must still come first in the file.
        s.SetIntCumulative("C", 5);
        s.SetIntCumulative("C", -2);
        s.Save();
        Assert.Equal("[{\"key\":\"A\",\"value\":\"3\"},{\"key\":\"B\",\"value\":\"2\"},{\"key\":\"C\",\"value\":\"3\"}]\n",
            File.ReadAllText(_game.SavePath));
    }

    [Fact]
    public void Delete_removes_every_entry_of_the_key()
    {
        // Planted before the first use of the store, with A twice and a null value for B, neither
        // of which the setters in these tests produce.
        File.WriteAllText(_game.SavePath, "[{\"key\":\"A\",\"value\":\"1\"},{\"key\":\"B\",\"value\":null},{\"key\":\"A\",\"value\":\"2\"}]");
        var s = Saver.Instance;
        // With duplicates the first entry wins. A null value reads as the default, although the
        // key itself still counts as present below.
        Assert.Equal("1", s.GetString("A", ""));
        Assert.Equal("none", s.GetString("B", "none"));
        // Removing only the first A would uncover the second one, and HasKey would still answer
        // true.
        s.DeleteKey("A");
        Assert.False(s.HasKey("A"));
        Assert.True(s.HasKey("B"));
    }

    [Fact]
    public void A_crash_in_the_middle_of_a_save_keeps_the_previous_file()
    {
        Saver.Instance.SetInt(Saver.TOTAL_COINS, 100);
        Saver.Instance.Save();
        var before = File.ReadAllText(_game.SavePath);

        Saver.Instance.SetInt(Saver.TOTAL_COINS, 999);
        // Stands in for a failure just before the new file takes the old one's place. The hook is
        // static, so it has to be cleared again before a later save can succeed.
        AtomicFile.BeforeReplace = _ => throw new IOException("power cut");
        Saver.Instance.Save(); // returns: the game goes on with the store in memory
        AtomicFile.BeforeReplace = null;

        Assert.Equal(before, File.ReadAllText(_game.SavePath));
        Assert.Contains(_game.Errors, e => e.Contains("power cut"));
        // The failed attempt also cleans up its temporary file.
        Assert.False(File.Exists(_game.SavePath + AtomicFile.TempSuffix));
        using var next = _game.Restart();
        // The new game reads the file, so it sees 100 and not the 999 that lived only in memory.
        Assert.Equal(100, ResourceStash.GetCoins());
    }

    /// <summary>
    /// Each case breaks a different rule: JSON cut off midway, an empty file, an object where an
    /// array is expected, array items that are not objects, and a value that is a number instead of
    /// a string.
    /// </summary>
    [Theory]
    [InlineData("[{\"key\":\"TotalCoins\",\"val")]
    [InlineData("")]
    [InlineData("{\"key\":\"TotalCoins\",\"value\":\"5\"}")]
    [InlineData("[1,2]")]
    [InlineData("[{\"key\":\"TotalCoins\",\"value\":5}]")]
    public void A_save_file_that_does_not_parse_is_kept_aside_and_the_game_starts_on_defaults(string content)
    {
        File.WriteAllText(_game.SavePath, content);

        // This first use of the store loads the bad file, moves its content aside and leaves an
        // empty store, hence 0 coins.
        Assert.Equal(0, ResourceStash.GetCoins());
        var aside = Directory.GetFiles(_game.DataPath, "savedata.json.corrupt-*");
        Assert.Single(aside);
        Assert.Equal(content, File.ReadAllText(aside[0]));
        Assert.Contains(_game.Errors, e => e.StartsWith("Saver: the save file could not be read"));

        ResourceStash.AddCoins(5, "Gameplay", "Reward");
        Saver.Instance.Save();
        // The new file holds only the coins added after the failure; nothing of the broken content
        // is carried over.
        Assert.Equal("[{\"key\":\"TotalCoins\",\"value\":\"5\"}]\n", File.ReadAllText(_game.SavePath));
    }

    [Fact]
    public void A_restore_that_does_not_parse_keeps_the_store_and_still_writes_the_file()
    {
        Saver.Instance.SetString(Saver.PLAYER_NAME, "Rex");
        // Valid JSON but not an array, so it is rejected. FromBytes does not throw; it keeps the
        // current entries and saves them, which is how "Rex" reaches the file without a call to
        // Save here.
        Saver.Instance.FromBytes(Encoding.UTF8.GetBytes("{\"not\":\"an array\"}"));

        Assert.Equal("Rex", Saver.Instance.GetString(Saver.PLAYER_NAME, ""));
        Assert.Contains("Rex", File.ReadAllText(_game.SavePath));
        Assert.True(_game.LoggedStarting("From Bytes: Exception: "));
        Assert.True(_game.Logged("From Bytes: leave empty"));
    }

    [Fact]
    public void A_restore_replaces_the_store_with_the_bytes_it_exported()
    {
        Saver.Instance.SetString(Saver.PLAYER_NAME, "Big  Bad  Wolf");
        Saver.Instance.SetInt(Saver.TOTAL_BONES, 3);
        var bytes = Saver.Instance.ToBytes();
        // The exported bytes lack the closing newline that the file has.
        Assert.False(Encoding.UTF8.GetString(bytes).EndsWith('\n'));

        // Changes the store after the export, so the restore has to bring back a deleted key and
        // turn 0 bones into 3 again.
        Saver.Instance.DeleteKey(Saver.PLAYER_NAME);
        Saver.Instance.SetInt(Saver.TOTAL_BONES, 0);
        Saver.Instance.FromBytes(bytes);

        Assert.Equal("Big  Bad  Wolf", Saver.Instance.GetString(Saver.PLAYER_NAME, ""));
        Assert.Equal(3, ResourceStash.GetBones());
        // No Save was called, so the name can only be found after the restart if FromBytes wrote
        // the file itself.
        using var next = _game.Restart();
        Assert.Equal("Big  Bad  Wolf", Saver.Instance.GetString(Saver.PLAYER_NAME, ""));
    }

    [Fact]
    public void A_save_adds_the_play_time_since_the_previous_save()
    {
        var persistent = new Engine.SceneObject("Persistent").AddComponent<PersistentScripts>();
        Saver.Instance.SetFloat(Saver.TIME_PLAYED, 10f);
        // Play time is measured from this wall-clock stamp, so moving it back replaces waiting: 10
        // + 90 gives about 100 seconds, with some room above for a slow run.
        persistent.SetTimeStamp(DateTime.UtcNow.AddSeconds(-90));

        Saver.Instance.Save();

        Assert.InRange(Saver.Instance.GetFloat(Saver.TIME_PLAYED, 0), 99.9f, 102f);
        Assert.True(_game.LoggedStarting("Time Saved As: "));
        // Save moves the stamp to now; otherwise the next save would count the same 90 seconds
        // again.
        Assert.InRange((DateTime.UtcNow - persistent.GetTimeStamp()).TotalSeconds, 0, 2);
    }

    [Fact]
    public void A_save_logs_what_was_saved_but_never_the_player_s_data()
    {
        Saver.Instance.SetString(Saver.PLAYER_NAME, "Biscuit of Elm Lane");
        // A log line that quoted even a small piece of this value would contain "xxxx".
        Saver.Instance.SetString(Saver.COSMETICS, new string('x', 100_000));
        Saver.Instance.Save();
        Saver.Instance.ToBytes();

        Assert.DoesNotContain(_game.Lines, l => l.text.Contains("Biscuit") || l.text.Contains("xxxx"));
        Assert.Contains(_game.Lines, l => l.text.StartsWith("Saved ") && l.text.Contains(" keys (") && l.text.Contains(" bytes) to "));
    }

    [Fact]
    public void Time_in_the_background_is_not_play_time()
    {
        var persistent = new Engine.SceneObject("Persistent").AddComponent<PersistentScripts>();
        Saver.Instance.SetFloat(Saver.TIME_PLAYED, 10f);
        persistent.SetTimeStamp(DateTime.UtcNow.AddSeconds(-30));

        // Pausing adds the time played so far without an explicit Save: 10 + 30 gives about 40.
        _game.Host.NotifyPause(true);
        Assert.InRange(Saver.Instance.GetFloat(Saver.TIME_PLAYED, 0), 39.9f, 42f);
        // An hour away, with a save in the middle of it.
        persistent.SetTimeStamp(DateTime.UtcNow.AddHours(-1));
        // Saving while paused must add nothing, or the total would jump by 3600 seconds.
        Saver.Instance.Save();
        _game.Host.NotifyPause(false);
        // Resuming restarts the measurement, so this save adds only the moment since then and not
        // the hour away; the total stays near 40.
        Saver.Instance.Save();

        Assert.InRange(Saver.Instance.GetFloat(Saver.TIME_PLAYED, 0), 39.9f, 44f);
    }

    [Fact]
    public void With_cloud_saving_chosen_a_save_still_writes_the_file_when_the_cloud_is_unavailable()
    {
        Saver.Instance.SetBool(Saver.USE_CLOUD_SAVE, true);
        // The headless game has no cloud services running, so the cloud write ends in a warning,
        // while the local file is written whatever the setting says.
        Saver.Instance.Save();

        Assert.Contains("UseCloudSave", File.ReadAllText(_game.SavePath));
        Assert.Contains("Cloud Save (Write): GameServices are not initialized!", _game.Warnings);
    }

    [Fact]
    public void Requirement_keys_are_built_from_the_achievement_category_and_stat_event()
    {
        Saver.Instance.SaveRequirement("ach_1", "PassRequirements", "TerritoryCaptured", 4, true);

        Assert.Equal(4, Saver.Instance.GetInt("ach_1_PassRequirements_TerritoryCaptured_RequirementTimesHappenedID", 0));
        Saver.Instance.GetRequirementData("ach_1", "PassRequirements", "TerritoryCaptured", out var times, out var done);
        Assert.Equal((4, true), (times, done));
        // The variables still hold 4 and true from the call above, so 0 and false show that
        // unknown keys overwrite them with defaults.
        Saver.Instance.GetRequirementData("ach_1", "FailRequirements", "TerritoryCaptured", out times, out done);
        Assert.Equal((0, false), (times, done));
    }
}
