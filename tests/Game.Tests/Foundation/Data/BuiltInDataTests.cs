/*
 * Checks the sheets shipped with the game, first each file by itself and then the loaded rows
 * against each other. The constructor loads DataLibrary, and the tests read its lists from there.
 * Cross-checks follow ids from one sheet to another: park rewards to items, park items back to
 * rewards, names to the language tables. Log lines are part of the result too, since a bad cell or
 * variable may show up there and not as an exception.
 */
using Engine;
using SheetDatabase;
using Acquisition = global::Data.Acquisition;
using DayReward = global::Data.DailyReward.RewardType;
using Item = global::Data.Item;
using LevelReward = global::Data.WorldUpgrade.RewardType;

namespace Game.Tests.Foundation.Data;

/// <summary>
/// The data that ships with the game. A failure here is a build fault: an installed game falls back on
/// exactly these copies when its cache does not parse.
/// </summary>
[Collection("Engine")]
public sealed class BuiltInDataTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    /// <summary>
    /// The _game field is set up before this body runs, so the load has a running engine for its
    /// resources.
    /// </summary>
    public BuiltInDataTests() => DataLibrary.Load();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Gives file names without extension: the resource is found as "Sheets/dogs", while the
    /// sheet's own fileName is "dogs.txt".
    /// </summary>
    public static TheoryData<string> SheetFiles()
    {
        var files = new TheoryData<string>();
        foreach (var f in new[] { "version", "variables", "dogs", "costumes", "hats", "world-upgrades", "daily-rewards", "challenges", "iap", "localization", "censor" })
            files.Add(f);
        return files;
    }

    [Theory]
    [MemberData(nameof(SheetFiles))]
    public void Every_sheet_has_a_built_in_copy_that_parses(string name)
    {
        var text = Resources.Load<TextAsset>("Sheets/" + name);
        Assert.NotNull(text);
        // Single also fails when no sheet, or more than one, claims the file name.
        var sheet = Sheets.All().Single(s => s.fileName == name + ".txt");
        sheet.Validate(text.text); // throws on the first bad line
    }

    [Fact]
    public void The_library_loads_the_built_in_data_without_an_error()
    {
        Assert.True(DataLibrary.IsLoaded);
        Assert.Empty(_game.Errors);
        Assert.DoesNotContain(_game.Lines, l => l.text.StartsWith("Here: ")); // every park cell names a park
        var version = Sheets.version.Parse();
        // Holds when this build's version is equal to or newer than the one the data names.
        Assert.True(new global::Data.Version(BuildInfo.Version, "") >= version, "the built-in data is meant for this build");
    }

    [Fact]
    public void Every_park_has_dogs_costumes_and_hats_and_the_default_dog_exists()
    {
        var dog = DataLibrary.GetDogWithID("pawmead_dog_01");
        Assert.NotNull(dog);
        // The default dog is a bought item at price 0 and unlock level 0, which is why the price
        // rule for bought items leaves this id out.
        Assert.Equal((WorldType.Pawmead, Acquisition.Buy, 0, 0), (dog.world, dog.acquisition, dog.cost, dog.unlockLevel));
        foreach (var world in WorldTypeX.SortedWorlds())
        {
            Assert.True(DataLibrary.dogs.Count(d => d.world == world) >= 3, $"{world} dogs");
            Assert.True(DataLibrary.costumes.Count(d => d.world == world) >= 2, $"{world} costumes");
            Assert.True(DataLibrary.hats.Count(d => d.world == world) >= 2, $"{world} hats");
            Assert.Contains(DataLibrary.dogs, d => d.world == world && d.acquisition == Acquisition.Buy);
        }
        // Distinct keeps a park listed twice from making up the number.
        Assert.Equal(20, WorldTypeX.SortedWorlds().Distinct().Count());
    }

    [Fact]
    public void Item_ids_and_names_are_unique_and_bought_items_have_a_price()
    {
        // Dogs, costumes and hats share one space of ids and names, so a hat may not repeat a
        // dog's id.
        var items = DataLibrary.dogs.Cast<Item>().Concat(DataLibrary.costumes).Concat(DataLibrary.hats).ToList();
        Assert.Equal(items.Count, items.Select(i => i.ID).Distinct().Count());
        Assert.Equal(items.Count, items.Select(i => i.name).Distinct().Count());
        Assert.All(items.Where(i => i.acquisition == Acquisition.Buy && i.ID != "pawmead_dog_01"), i => Assert.True(i.cost > 0, i.ID));
        Assert.All(items, i => Assert.NotEqual(Acquisition.None, i.acquisition));
    }

    [Fact]
    public void Every_reward_pool_has_items_to_give()
    {
        foreach (var a in new[] { Acquisition.Daily, Acquisition.Challenge, Acquisition.Cup })
        {
            Assert.NotEmpty(DataLibrary.GetDogsWithAcquisition(a));
            Assert.NotEmpty(DataLibrary.GetCostumesWithAcquisition(a));
            Assert.NotEmpty(DataLibrary.GetHatsWithAcquisition(a));
        }
    }

    [Fact]
    public void Every_park_has_nine_levels_whose_item_rewards_are_its_own_park_items()
    {
        foreach (var world in WorldTypeX.SortedWorlds())
        {
            var rows = DataLibrary.worldUpgrades.Where(u => u.world == world).ToList();
            // Levels 0 to 8, once each and in sheet order; the checks below rely on this when they
            // take rows[0] as the purchase row.
            Assert.Equal(Enumerable.Range(0, 9), rows.Select(r => r.level));
            if (world == WorldType.Pawmead) Assert.Equal(0, rows[0].boneCost); // the starter park is owned from the start
            else Assert.True(rows[0].boneCost > 0, $"{world} costs bones");
            Assert.Equal((LevelReward.Upgrade, "1"), (rows[0].rewardType, rows[0].rewardValue)); // a bought park shows tier 1
            // Row 0 is priced in bones, so the coin rule starts at level 1.
            Assert.True(rows.Skip(1).All(r => r.coinCost > 0), $"{world} upgrades cost coins");
            // Pairs each row with the next one; equal player levels pass and a drop fails, so 1,
            // 3, 3, 5 is fine and 1, 3, 2 is not.
            Assert.True(rows.Zip(rows.Skip(1)).All(p => p.Second.playerLevel >= p.First.playerLevel), $"{world} level gates rise");
            foreach (var r in rows)
            {
                Item? item = r.rewardType switch
                {
                    LevelReward.Dog => DataLibrary.GetDogWithID(r.rewardValue),
                    LevelReward.Costume => DataLibrary.GetCostumeWithID(r.rewardValue),
                    LevelReward.Hat => DataLibrary.GetHatWithID(r.rewardValue),
                    _ => null,
                };
                // An item reward has to belong to the same park and be marked as a park item. When
                // item is null, any reward type but None needs a number above 0.
                if (item != null) Assert.Equal((world, Acquisition.Park), (item.world, item.acquisition));
                else if (r.rewardType != LevelReward.None) Assert.True(r.RewardValueAsInt > 0, r.ToString());
            }
        }
        var parkItems = DataLibrary.dogs.Cast<Item>().Concat(DataLibrary.costumes).Concat(DataLibrary.hats)
            .Where(i => i.acquisition == Acquisition.Park);
        // The other direction: a park item that no upgrade row names would be marked as a park
        // reward without being given by one.
        Assert.All(parkItems, i => Assert.Contains(DataLibrary.worldUpgrades, u => u.rewardValue == i.ID));
    }

    [Fact]
    public void Every_tuning_variable_the_game_reads_is_there_with_values_of_its_type()
    {
        // Earlier log lines are dropped so that the warning check at the end is about the reads
        // made here.
        _game.Lines.Clear();
        foreach (var key in VariableKeys.All) Assert.NotNull(DataLibrary.GetVariable(key));
        Assert.InRange(DataLibrary.GetVariable("offline_timeout")!.AsFloat(0), 3f, 30f);
        Assert.True(DataLibrary.GetVariable("show_ad_game_interval")!.AsInt(1) > 0);
        Assert.Equal(4, DataLibrary.GetVariable("bot_names")!.values.Distinct().Count());
        Assert.Equal(4, DataLibrary.GetVariable("cup_mode_placement_points")!.values.Count);
        var points = DataLibrary.GetVariable("cup_mode_placement_points")!;
        // First to third place fall strictly, and fourth may equal third: 10, 6, 3, 3 passes, 10,
        // 6, 6, 3 does not.
        Assert.True(points.AsInt(0) > points.AsInt(1) && points.AsInt(1) > points.AsInt(2) && points.AsInt(2) >= points.AsInt(3));
        Assert.True(DataLibrary.GetVariable("cup_mode_rewards")!.AsInt(1) > 0);
        Assert.InRange(DataLibrary.GetVariable("incentivised_pop_up_chance")!.AsFloat(0), 0f, 1f);
        Assert.True(DataLibrary.GetVariable("credits_scroll_speed_loop_seconds")!.AsFloat(0) > 0);
        Assert.True(DataLibrary.GetVariable("daily_rewards_exhaust_coins_reward")!.AsInt(0) > 0);
        // Index 0 is checked as an hour and index 1 as a minute.
        Assert.InRange(DataLibrary.GetVariable("daily_rewards_utc_time")!.AsInt(0), 0, 23);
        Assert.InRange(DataLibrary.GetVariable("daily_rewards_utc_time")!.AsInt(1), 0, 59);
        Assert.True(DataLibrary.GetVariable("allow_notifications_ask_again_day_interval")!.AsInt(0) >= 1);
        Assert.InRange(DataLibrary.GetVariable("purchase_item_with_ad_discount")!.AsFloat(0), 0f, 0.9f);
        Assert.True(DataLibrary.GetVariable("tutorial_reward")!.AsInt(1) >= 0);
        // Starts at 0, so the easy reward must be above 0 and each harder one above the one
        // before.
        int previousCoins = 0;
        foreach (var key in new[] { "easy_challenge_reward", "medium_challenge_reward", "hard_challenge_reward", "super_hard_challenge_reward" })
        {
            var v = DataLibrary.GetVariable(key)!;
            Assert.True(v.AsInt(0) > previousCoins, key);
            previousCoins = v.AsInt(0);
            // The results of these two reads are not used; they are made for the warnings they may
            // log, which the last line checks.
            v.AsInt(1);
            v.AsBool(2);
        }
        Assert.Empty(_game.Warnings);
    }

    [Fact]
    public void The_daily_rewards_cover_five_days_in_order()
    {
        Assert.Equal(Enumerable.Range(0, 5), DataLibrary.dailyRewards.Select(r => r.day));
        Assert.All(DataLibrary.dailyRewards.Where(r => r.rewardType is DayReward.Coins or DayReward.Bones),
            r => Assert.True(r.RewardValueAsInt > 0));
        Assert.Contains(DataLibrary.dailyRewards, r => r.rewardType == DayReward.Dog);
        Assert.Contains(DataLibrary.dailyRewards, r => r.rewardType == DayReward.Item);
    }

    [Fact]
    public void The_challenges_cover_every_action_difficulty_and_condition_with_reachable_targets()
    {
        var rows = DataLibrary.challenges;
        // ID has to equal the row's place in the list, so a row put in the middle would change
        // what a saved set means.
        Assert.Equal(Enumerable.Range(0, rows.Count), rows.Select(c => c.ID)); // saved sets name rows by position
        // Asks for the full grid of action and difficulty; a condition or type need just appear in
        // some row.
        foreach (var action in Enum.GetValues<Challenges.Action>())
            foreach (var difficulty in Enum.GetValues<Challenges.Difficulty>())
                Assert.Contains(rows, c => c.action == action && c.difficulty == difficulty);
        foreach (var condition in Enum.GetValues<Challenges.Condition>()) Assert.Contains(rows, c => c.condition == condition);
        foreach (var type in Enum.GetValues<Challenges.Type>()) Assert.Contains(rows, c => c.type == type);
        // x is the low end of the target and y the high end: 3 to 5 or 4 to 4 pass, 0 to 5 and 5
        // to 3 fail.
        Assert.All(rows, c => Assert.True(c.value.x > 0 && c.value.y >= c.value.x, c.ToString()));
        Assert.All(rows.Where(c => c.action == Challenges.Action.PLACEMENT), c => Assert.InRange(c.rank, 1, 3));
    }

    [Fact]
    public void The_currency_store_has_an_advert_offer()
    {
        Assert.Contains(DataLibrary.IAP, o => o.isWatchAD && o.coins > 0);
        Assert.Equal(DataLibrary.IAP.Count, DataLibrary.IAP.Select(o => o.ID).Distinct().Count());
    }

    [Fact]
    public void Every_word_the_data_shows_is_in_every_language()
    {
        // A lazy query: it runs again for each language below, over lists that the test does not
        // change in between.
        var ids = DataLibrary.dogs.Select(d => d.name).Concat(DataLibrary.costumes.Select(c => c.name))
            .Concat(DataLibrary.hats.Select(h => h.name)).Concat(DataLibrary.challenges.Select(c => c.name))
            .Concat(DataLibrary.IAP.Select(o => o.name)).Concat(WorldTypeX.SortedWorlds().Select(w => w.ToPrettyNameId()));
        Assert.NotEmpty(DataLibrary.languages);
        foreach (var language in DataLibrary.languages.Values)
        {
            var missing = ids.Where(id => !language.words.ContainsKey(id)).ToList();
            Assert.True(missing.Count == 0, $"{language.name} lacks {missing.Count} words, such as {string.Join(", ", missing.Take(5))}");
        }
    }
}
