/*
 * Checks what the daily calendar shows before anything is claimed: which five days appear, what
 * each tile offers, and how dogs and items are picked for their days. Each test lays out reward
 * rows with Calendar, may set the claimed day and the stored next-claim moment with Claimed, and
 * then opens the screen and reads its tiles. Days shown count from 1, while dayItems is keyed from
 * 0. Calendars shorter than five rows repeat to fill the window.
 */
using Engine;
using Game.Tests.Foundation.Services.Adverts;
using Screen;
using static Game.Tests.Menus.Daily.DailyScene;

namespace Game.Tests.Menus.Daily;

[Collection("Engine")]
public sealed class DailyCalendarTests : IDisposable
{
    private readonly HeadlessGame _game;
    private readonly FakeAdvertDisplay _adverts;

    public DailyCalendarTests() => _game = NewGame(out _adverts);

    public void Dispose() => _game.Dispose();

    private static DateTime Now => Clock.UtcNow.ToLocalTime();

    /// <summary>
    /// With 5 claimed of 7, day 6 is next and opens the window. Once today's claim is made the
    /// window steps back to the day just claimed: 6 gives day 6, and 0, the value after a full
    /// round, gives day 7. A stored 12 wraps over 7 rows to 5, so day 6 leads again.
    /// </summary>
    public static TheoryData<int, int, bool, int[]> Windows => new()
    {
        // rows, "ClaimedDay", claimed today, days shown
        { 7, 0, false, [1, 2, 3, 4, 5] },
        { 7, 5, false, [6, 7, 1, 2, 3] },
        { 7, 6, true, [6, 7, 1, 2, 3] },
        { 7, 0, true, [7, 1, 2, 3, 4] },
        { 3, 2, false, [3, 1, 2, 3, 1] },
        { 7, 12, false, [6, 7, 1, 2, 3] },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_calendar_starts_at_the_day_to_claim_or_the_day_just_claimed_and_wraps(int rows, int claimedDay, bool claimedToday, int[] days)
    {
        Calendar(Enumerable.Range(0, rows).Select(d => "C" + (100 + d)).ToArray());
        // A stored moment in the future means today's reward has been taken; one already past
        // means the next may be claimed.
        Claimed(claimedDay, claimedToday ? Now.AddHours(3) : Now.AddMinutes(-1));

        var screen = _game.Open();

        Assert.Equal(days, screen.Days());
        Assert.Equal(!claimedToday, screen.ClaimShown());
        Assert.Equal(claimedToday, screen.currentDayElement!.check!.activeSelf);
        Assert.Equal(claimedToday, screen.timeText!.sceneObject.activeSelf);
        Assert.Equal(claimedToday ? "" : "Day " + days[0], screen.dayText!.text);
    }

    /// <summary>
    /// The same coin row appears twice, so the second case shows that it is the claim made today,
    /// not the kind of reward, that removes the advert.
    /// </summary>
    [Theory]
    [InlineData("C100", false, true)]
    [InlineData("C100", true, false)]
    [InlineData("B2", false, false)]
    [InlineData("D", false, false)]
    [InlineData("I", false, false)]
    public void Only_a_coin_day_that_can_be_claimed_offers_the_doubling_advert(string row, bool claimedToday, bool advert)
    {
        Calendar(row, "C1");
        Claimed(0, claimedToday ? Now.AddHours(3) : null);

        Assert.Equal(advert, _game.Open().AdvertOn());
    }

    [Fact]
    public void Coin_and_bone_days_show_their_amounts_in_gold_on_the_first_day_and_grey_on_the_others()
    {
        Calendar("C100", "B2", "C250");

        var screen = _game.Open();

        // Sorted by sibling index, the order on screen. The three rows wrap to 100, 2, 250, 100,
        // 2, and the repeat of day 1 in the fourth tile is grey because only the leading tile is
        // gold.
        var amounts = screen.elementToDailyReward.Keys.OrderBy(k => k.transform.GetSiblingIndex()).Select(k => k.rewardText!.text).ToArray();
        Assert.Equal(["<sprite=0> 100", "<sprite=3> 2", "<sprite=2> 250", "<sprite=2> 100", "<sprite=3> 2"], amounts);
    }

    [Fact]
    public void A_day_shows_the_same_pick_every_time_whatever_order_the_dog_book_left_the_dogs_in()
    {
        Calendar("D", "I", "D", "I", "C5");
        var first = _game.Open().dayItems.ToDictionary(p => p.Key, p => p.Value.ID);
        Display.Remove<DailyRewardsScreen>();
        _game.Step();

        // Reversing the library's lists would change any pick made by list position.
        DataLibrary.dogs.Reverse();
        DataLibrary.costumes.Reverse();
        var again = _game.Open().dayItems.ToDictionary(p => p.Key, p => p.Value.ID);

        Assert.Equal(4, first.Count);
        Assert.Equal(first, again);
        // Of the four picks two are dogs, and counting distinct ids shows that the two dog days do
        // not share one.
        Assert.Equal(2, first.Values.Distinct().Count(id => DataLibrary.GetDogWithID(id) != null));
    }

    [Fact]
    public void With_one_daily_dog_left_the_first_dog_day_shows_it_and_the_second_the_exhaust_coins()
    {
        var daily = DataLibrary.GetDogsWithAcquisition(Data.Acquisition.Daily);
        // Leaves exactly one daily dog unowned. Day 1 takes it, so day 3, key 2 in dayItems, has
        // none left and falls back to coins.
        foreach (var dog in daily.Skip(1)) Cosmetics.Stash.AddDog(dog, false);
        Calendar("D", "C5", "D");

        var screen = _game.Open();

        var tiles = screen.elementToDailyReward.Keys.OrderBy(k => k.transform.GetSiblingIndex()).ToArray();
        Assert.Equal(daily[0].ID, screen.dayItems[0].ID);
        Assert.False(screen.dayItems.ContainsKey(2));
        Assert.True(tiles[0].rawImage!.enabled);
        Assert.True(tiles[0].dogIcon!.sceneObject.activeSelf);
        Assert.False(tiles[2].rawImage!.enabled);
        Assert.False(tiles[2].dogIcon!.sceneObject.activeSelf);
        Assert.Equal(DailyRewardsScreen.ExhaustCoins.ToString(System.Globalization.CultureInfo.InvariantCulture), tiles[2].rewardText!.text);
        // Takes the label's own alpha over, so only the colour channels are compared.
        Assert.Equal(DailyRewardsScreen.ExhaustColor.WithAlpha(tiles[2].rewardText!.color.a), tiles[2].rewardText!.color);
    }

    [Fact]
    public void Dog_and_item_days_show_portraits_from_the_photo_booth_which_get_them_back_when_the_calendar_closes()
    {
        // The booth must exist before the calendar opens, because the tiles ask it for their
        // portraits.
        Game.Tests.Menus.Shop.ShopScene.Booths();
        _game.Step();
        Calendar("D", "I", "C5");
        var screen = _game.Open();

        var portraits = screen.elementToDailyReward.Where(e => e.Value.rewardType != Data.DailyReward.RewardType.Coins)
            .Select(e => e.Key.rawImage!.texture).ToArray();
        // Three rows wrap to dog, item, coins, dog, item: four tiles with a portrait, each holding
        // a booth texture of its own until the calendar closes.
        Assert.Equal(4, portraits.Length);
        Assert.All(portraits, Assert.NotNull);
        Assert.Equal(4, PhotoBooth.Instance!.usedTextures.Count);

        screen.OnClose();
        _game.StepSeconds(1f);
        Assert.False(Display.Contains<DailyRewardsScreen>());
        Assert.Empty(PhotoBooth.Instance.usedTextures);
    }

    [Fact]
    public void The_dog_claimed_today_stays_on_its_day_until_the_countdown_ends_and_then_gives_way()
    {
        Calendar("D", "C5", "C6");
        var dog = DataLibrary.GetDogsWithAcquisition(Data.Acquisition.Daily)[2];
        Cosmetics.Stash.AddDog(dog, true);
        Saver.Instance.SetString(Saver.LAST_ITEM_REWARDED, dog.ID);
        // With every other daily dog owned too, nothing is left to pick. Only the stored last
        // reward can put this dog on day 1, and once the countdown ends that day has no item.
        foreach (var other in DataLibrary.GetDogsWithAcquisition(Data.Acquisition.Daily).Where(d => d != dog)) Cosmetics.Stash.AddDog(other, false);
        Claimed(1, Now.AddSeconds(2));

        var screen = _game.Open();
        Assert.Equal(dog.ID, screen.dayItems[0].ID);

        // The end of the countdown replaces the screen with a new instance, so the old reference
        // cannot be used to read the rebuilt calendar.
        _game.StepUntil(() => Display.Get<DailyRewardsScreen>() is { } s && s != screen, "the calendar rebuilt at the end of the countdown", 5);
        _game.StepSeconds(0.3f);
        var rebuilt = Display.Get<DailyRewardsScreen>()!;
        Assert.Equal([2, 3, 1, 2, 3], rebuilt.Days());
        Assert.True(rebuilt.ClaimShown());
        Assert.False(rebuilt.dayItems.ContainsKey(0));
    }
}
