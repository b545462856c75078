/*
 * Feeds events through StatSystem.StatEventHappened and reads back the counts, the unlocks and the
 * saved keys of AchievementSystem. Define turns a short JSON text into achievements and replaces
 * the system's list with them, so it must run before the events that are meant to count.
 * Saver.Instance is the state shared between steps: counts and unlock flags go there and are
 * looked up when achievements are built again. The last tests load the game's own definitions
 * instead and check the handling of an unknown event name.
 */
using System.Text.Json;
using Engine;

namespace Game.Tests.Meta.Achievements;

/// <summary>Achievements counted from the statistics channel, with small definitions and the game's own.</summary>
[Collection("Engine")]
public sealed class AchievementTests : IDisposable
{
    /// <summary>
    /// Seats 0, 1 and 3 stand for other players in the tests. As the local seat is not 0, an unset
    /// number cannot pass for it.
    /// </summary>
    private const int LocalSeat = 2;

    /// <summary>
    /// Neither this nor the system is readonly: the restart test replaces both, and Dispose then
    /// closes whichever game is current.
    /// </summary>
    private HeadlessGame _game = new();
    private AchievementSystem _system;

    public AchievementTests() => _system = NewSystem();

    public void Dispose() => _game.Dispose();

    private static AchievementSystem NewSystem()
    {
        var system = new SceneObject("Persistent").AddComponent<AchievementSystem>();
        // The seat is supplied by hand, and without it the system could not tell the local dog's
        // events from the others'. Every new system needs this, including the one made after a
        // restart.
        system.m_localPlayerNumberRef = new IntReference(LocalSeat);
        return system;
    }

    /// <summary>Builds the achievements given, as the loader does from the game's resource.</summary>
    private void Define(string achievementsJson)
    {
        // The array brackets are added here, so callers pass one object or several separated by
        // commas.
        using var document = JsonDocument.Parse("{\"Achievements\":[" + achievementsJson + "]}");
        var root = document.RootElement.GetProperty("Achievements");
        var list = new List<Achievement>();
        foreach (var entry in root.EnumerateArray())
        {
            var id = entry.GetProperty("AndroidID").GetString()!;
            // Only the JSON string "true" makes an achievement persistent. A missing property
            // means false, and a bare JSON true would make GetString throw.
            bool persistent = entry.TryGetProperty("Persistent", out var p) && p.GetString() == "true";
            var pass = _system.CreateRequirements(Achievement.PassCategory, entry, persistent, id);
            var fail = _system.CreateRequirements(Achievement.FailCategory, entry, persistent, id);
            // The unlock flag comes from the saver while building, so an achievement finished
            // earlier arrives here already completed.
            list.Add(new Achievement(id, "", "", "", pass, fail, Saver.Instance.GetBool(Saver.ACHIEVEMENT_COMPLETED + id, false), persistent));
        }
        // Leaves out what was completed before this call. An achievement that completes later
        // stays in the list, which is why tests can still look it up and read Completed.
        _system.m_achievements = list.FindAll(a => !a.Completed);
    }

    private static void Bark(int seat) => StatSystem.StatEventHappened(StatEvent.Bark, new IntStatMetaData(seat));

    /// <summary>
    /// Find gives null for an ID that is not in the list, including one that Define left out as
    /// completed, so the caller would then fail on a null reference.
    /// </summary>
    private Achievement Get(string id) => _system.m_achievements.Find(a => a.m_ID == id)!;

    [Fact]
    public void Three_barks_of_the_local_dog_unlock_it_and_other_dogs_barks_do_not_count()
    {
        Define("{\"AndroidID\":\"barker\",\"Persistent\":\"true\",\"PassRequirements\":[{\"StatEvent\":\"Bark\",\"RequiredTimes\":3}]}");
        Bark(LocalSeat);
        Bark(0);
        Bark(LocalSeat);
        Assert.False(Get("barker").Completed);
        // The key joins the achievement ID, the category, the event name and a fixed ending. The
        // count is 2 after three barks because the one from seat 0 is ignored.
        Assert.Equal(2, Saver.Instance.GetInt("barker_PassRequirements_Bark_RequirementTimesHappenedID", 0));

        Bark(LocalSeat);
        Assert.True(Get("barker").Completed);
        // The key is spelled out rather than taken from Saver.ACHIEVEMENT_COMPLETED, so a change
        // to that constant, which would lose players' stored unlocks, fails here.
        Assert.True(Saver.Instance.GetBool("AchievementCompletedID" + "barker", false));
        Assert.True(_game.Logged("Achievement Unlocked: barker!"));
    }

    [Fact]
    public void A_met_fail_requirement_blocks_the_unlock_and_no_pass_requirements_unlock_at_the_first_event()
    {
        Define("{\"AndroidID\":\"quiet\",\"PassRequirements\":[{\"StatEvent\":\"Poop\",\"RequiredTimes\":1}],\"FailRequirements\":[{\"StatEvent\":\"Bark\",\"RequiredTimes\":1}]},"
            + "{\"AndroidID\":\"free\"}");
        // One bark does two jobs: it meets the fail requirement of "quiet" and, as the first event
        // to arrive, unlocks "free", whose pass list is empty.
        Bark(LocalSeat);
        Assert.True(Get("free").Completed);
        StatSystem.StatEventHappened(StatEvent.Poop);
        Assert.False(Get("quiet").Completed);
        // The poop was counted, so it is the met fail requirement that holds back the unlock, not
        // a missed event.
        Assert.Equal(1, Get("quiet").m_passRequirements[0].TimesHappened);

        // Clears the bark count as well as the poop count, as "quiet" is not persistent. The next
        // poop then takes its pass count from 0 to 1 with nothing blocking it.
        _system.ResetNonPersistentAchievementProgress();
        StatSystem.StatEventHappened(StatEvent.Poop);
        Assert.True(Get("quiet").Completed);
    }

    [Fact]
    public void Two_requirements_on_the_same_event_keep_their_own_counts_across_a_restart()
    {
        const string twice = "{\"AndroidID\":\"two\",\"Persistent\":\"true\",\"PassRequirements\":["
            + "{\"StatEvent\":\"Poop\",\"RequiredTimes\":2},{\"StatEvent\":\"Poop\",\"RequiredTimes\":5}]}";
        Define(twice);
        StatSystem.StatEventHappened(StatEvent.Poop);
        StatSystem.StatEventHappened(StatEvent.Poop);
        Get("two").m_passRequirements[1].Reset(); // the two must not be written over one another
        StatSystem.StatEventHappened(StatEvent.Poop);
        // Saving comes before the restart, and Define after it, because the counts are read back
        // when the requirements are built.
        Saver.Instance.Save();

        _game = _game.Restart();
        _system = NewSystem();
        Define(twice);
        // Two poops give counts of 2 and 2, the reset makes them 2 and 0, and the third poop 3 and
        // 1. So the first, needing 2, is complete and goes on counting past its target, while the
        // second, needing 5, is not.
        Assert.Equal([3, 1], Get("two").m_passRequirements.Select(r => r.TimesHappened));
        Assert.Equal([true, false], Get("two").m_passRequirements.Select(r => r.RequirementCompleted()));
    }

    [Fact]
    public void Progress_that_is_not_kept_starts_from_zero_at_the_next_load_though_it_was_saved()
    {
        const string oneRound = "{\"AndroidID\":\"round\",\"PassRequirements\":[{\"StatEvent\":\"Poop\",\"RequiredTimes\":3}]}";
        Define(oneRound);
        StatSystem.StatEventHappened(StatEvent.Poop);
        Assert.Equal(1, Saver.Instance.GetInt("round_PassRequirements_Poop_RequirementTimesHappenedID", 0));
        // Building the same definition again stands for the next load. The saved 1 is still under
        // its key, but a requirement that is not persistent ignores it.
        Define(oneRound);
        Assert.Equal(0, Get("round").m_passRequirements[0].TimesHappened);
    }

    /// <summary>
    /// Each row holds an event name, extra JSON fields for the requirement, the payload sent and
    /// whether it counts. For MatchCompleted the first context is matched with the integer and the
    /// second with the game mode; a first context that is not a number matches nothing, while
    /// "Arcade" is expected to accept a Tutorial match. An empty context sets no condition but the
    /// seat still matters, except for Sniffed, which counts even from seat 3.
    /// </summary>
    public static TheoryData<string, string, StatEventMetaData, bool> Filters => new()
    {
        { "MatchCompleted", "\"ContextSensitiveString\":\"1\",\"ContextSensitiveString1\":\"Cup\"", new IntegerGameModeStatMetaData(1, GameModeData.GameMode.Cup), true },
        { "MatchCompleted", "\"ContextSensitiveString\":\"1\",\"ContextSensitiveString1\":\"Cup\"", new IntegerGameModeStatMetaData(2, GameModeData.GameMode.Cup), false },
        { "MatchCompleted", "\"ContextSensitiveString1\":\"Cup\"", new IntegerGameModeStatMetaData(4, GameModeData.GameMode.Casual), false },
        { "MatchCompleted", "\"ContextSensitiveString1\":\"Arcade\"", new IntegerGameModeStatMetaData(4, GameModeData.GameMode.Tutorial), true },
        { "MatchCompleted", "\"ContextSensitiveString\":\"first\"", new IntegerGameModeStatMetaData(1, GameModeData.GameMode.Casual), false },
        { "PlayerEffectedByPowerup", "\"ContextSensitiveString\":\"Poo\"", new PlayerControlStringStatMetaData(null, "Poo", LocalSeat), true },
        { "PlayerEffectedByPowerup", "\"ContextSensitiveString\":\"Poo\"", new PlayerControlStringStatMetaData(null, "Bark", LocalSeat), false },
        { "PlayerEffectedByPowerup", "\"ContextSensitiveString\":\"\"", new PlayerControlStringStatMetaData(null, "Bark", 1), false },
        { "TerritoryCaptured", "\"ContextSensitiveString\":\"\"", new TerritoryStatMetaData(null, LocalSeat), true },
        { "PowerupCollected", "\"ContextSensitiveString\":\"\"", new IntStatMetaData(3), false },
        { "Sniffed", "\"ContextSensitiveString\":\"\"", new IntStatMetaData(3), true },
    };

    [Theory]
    [MemberData(nameof(Filters))]
    public void Filtered_events_count_only_for_the_local_player_and_a_matching_context(string stat, string context, StatEventMetaData payload, bool counts)
    {
        // The context is pasted into the JSON as it stands, so a row must supply whole name and
        // value pairs. With RequiredTimes at 1, Completed tells directly whether the single event
        // counted.
        Define("{\"AndroidID\":\"f\",\"PassRequirements\":[{\"StatEvent\":\"" + stat + "\",\"RequiredTimes\":1," + context + "}]}");
        StatSystem.StatEventHappened(Enum.Parse<StatEvent>(stat), payload);
        Assert.Equal(counts, Get("f").Completed);
    }

    [Fact]
    public void A_disabled_system_hears_nothing_and_listens_again_when_enabled()
    {
        Define("{\"AndroidID\":\"barker\",\"PassRequirements\":[{\"StatEvent\":\"Bark\",\"RequiredTimes\":2}]}");
        _system.enabled = false;
        Bark(LocalSeat);
        _system.enabled = true;
        Bark(LocalSeat);
        // Exactly 1 rules out two mistakes: the bark sent while disabled being delivered late, and
        // enabling subscribing a second time, either of which would give 2.
        Assert.Equal(1, Get("barker").m_passRequirements[0].TimesHappened);
        Bark(LocalSeat);
        Assert.True(Get("barker").Completed);
    }

    [Fact]
    public void The_games_achievements_load_and_an_unlocked_one_is_not_loaded_again()
    {
        // Set before loading, since the flag is looked up while the list is built.
        Saver.Instance.SetBool(Saver.ACHIEVEMENT_COMPLETED + "fetch", true);
        _system.LoadAllAchievementsFromJson();

        Assert.InRange(_system.m_achievements.Count, 5, 20);
        Assert.DoesNotContain(_system.m_achievements, a => a.m_ID == "fetch");
        Assert.Empty(_game.Errors);
        Assert.All(_system.m_achievements, a =>
        {
            Assert.NotEmpty(a.m_title);
            Assert.NotEmpty(a.m_incompleteDescription);
            // A name that is not a known event leaves InvalidStatEvent in the requirement, so this
            // catches misspelled events in the game's data.
            Assert.All(a.m_passRequirements, r => Assert.NotEqual(StatEvent.InvalidStatEvent, r.RequirementStat));
        });
        Bark(LocalSeat);
        Assert.True(Saver.Instance.GetBool(Saver.ACHIEVEMENT_COMPLETED + "first_woof", false));
        Assert.Equal("Capture 50 trees.", AchievementSystem.GetDescriptionIDForAchievement("tree_hugger"));
        Assert.Equal("No description Found", AchievementSystem.GetDescriptionIDForAchievement("nope"));
    }

    [Fact]
    public void A_requirement_on_no_stat_event_waits_for_the_invalid_event()
    {
        // "Howl" is no StatEvent. The error is logged but the requirement is kept, tied to
        // InvalidStatEvent, so a bark does not advance it and raising that very event does.
        Define("{\"AndroidID\":\"odd\",\"PassRequirements\":[{\"StatEvent\":\"Howl\",\"RequiredTimes\":1}]}");
        Assert.Contains("Error: Loading Achievement with invalid Stat Howl ", _game.Errors);
        Bark(LocalSeat);
        Assert.False(Get("odd").Completed);
        StatSystem.StatEventHappened(StatEvent.InvalidStatEvent);
        Assert.True(Get("odd").Completed);
    }
}
