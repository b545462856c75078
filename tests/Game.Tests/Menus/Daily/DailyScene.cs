using System.Globalization;
using Engine;
using Game.Tests.Foundation.Services.Adverts;
using Screen;
using RewardType = Data.DailyReward.RewardType;

namespace Game.Tests.Menus.Daily;

/// <summary>
/// The daily rewards on the headless game: the built-in data (or a calendar of the test's own), a world-clock service
/// on 127.0.0.1, the engine's clock set to the device's time, and the calendar opened as the front panel opens it.
/// </summary>
internal static class DailyScene
{
    public static HeadlessGame NewGame(out FakeAdvertDisplay adverts, bool tutorialDone = true)
    {
        var game = MenuScenes.NewGame(out adverts);
        Saver.Instance.SetBool(Saver.DAILY_REWARD_TUTORIAL, tutorialDone);
        return game;
    }

    public static ManualClock Clock => (ManualClock)Time.Clock;

    /// <summary>The device's clock at that UTC moment.</summary>
    public static void DeviceAt(DateTime utc) => Clock.SetUtc(utc);

    /// <summary>The service answers with that UTC moment.</summary>
    public static void ServerAt(this LocalWebServer server, DateTime utc)
    {
        Web.ServerTime.BaseAddress = server.BaseUrl;
        server.Answer(200, "{\"currentDateTime\":\"" + utc.ToString("yyyy-MM-dd'T'HH:mm'Z'", CultureInfo.InvariantCulture) + "\"}");
    }

    /// <summary>The calendar's rows, day 0 first: "C100" coins, "B2" bones, "D" a dog, "I" a costume or hat.</summary>
    public static void Calendar(params string[] rows)
    {
        DataLibrary.dailyRewards.Clear();
        for (int day = 0; day < rows.Length; day++)
        {
            var type = rows[day][0] switch { 'C' => RewardType.Coins, 'B' => RewardType.Bones, 'D' => RewardType.Dog, _ => RewardType.Item };
            DataLibrary.dailyRewards.Add(new Data.DailyReward { day = day, rewardType = type, rewardValue = rows[day][1..] });
        }
    }

    /// <summary>The day to claim (0-based) and the stored next-reward moment, as the device's local time.</summary>
    public static void Claimed(int claimedDay, DateTime? nextRewardLocal)
    {
        Saver.Instance.SetInt(Saver.DAILY_REWARD_CLAIMED_DAY, claimedDay);
        if (nextRewardLocal is { } next) Saver.Instance.SetString(Saver.DAILY_REWARD_CLAIMED_TIME, next.Ticks.ToString(CultureInfo.InvariantCulture));
        else Saver.Instance.DeleteKey(Saver.DAILY_REWARD_CLAIMED_TIME);
    }

    public static DailyRewardsScreen Open(this HeadlessGame game)
    {
        var screen = DailyRewardsScreen.Open(null);
        game.StepSeconds(0.3f);
        return screen;
    }

    /// <summary>The tiles' day numbers as shown ("Day 6" is 6), left to right.</summary>
    public static int[] Days(this DailyRewardsScreen screen) => screen.elementToDailyReward
        .OrderBy(e => e.Key.transform.GetSiblingIndex())
        .Select(e => int.Parse(e.Key.dayText!.text.Split(' ')[1], CultureInfo.InvariantCulture)).ToArray();

    public static bool ClaimShown(this DailyRewardsScreen screen) => screen.claimButton!.activeSelf && !screen.claimButtonGreyed!.activeSelf;

    public static bool AdvertOn(this DailyRewardsScreen screen) => screen.Buttons[DailyRewardsScreen.WatchButtonId].interactable;

    public static int ClaimedDay => Saver.Instance.GetInt(Saver.DAILY_REWARD_CLAIMED_DAY, 0);

    public static UiTestDriver Driver(this HeadlessGame game) => new(game.Host, game.Frame);

    /// <summary>Clicks claim as the player does and waits for the server's answer: the claim, or an alert.</summary>
    public static void PressClaim(this HeadlessGame game, DailyRewardsScreen screen)
    {
        int before = ClaimedDay;
        game.Driver().Click(screen.claimButton!.GetComponent<DailyClaimButton>()!);
        game.StepUntilReal(() => ClaimedDay != before || Display.Contains<PopupScreen>(), "the claim or an alert", 20);
        game.StepSeconds(0.3f);
    }

    public static string? PopupBody => Display.Get<PopupScreen>()?.bodyText?.text;
}
