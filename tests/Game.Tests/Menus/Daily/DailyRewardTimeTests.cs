/*
 * Checks the timing rules of the daily reward: which moment comes next for a given time and daily
 * hour, and whether a stored moment leaves the reward open. The first theory passes its times in
 * directly, while the other tests store a moment through Saver and ask the screen, which compares
 * it with the device clock.
 */
using Screen;

namespace Game.Tests.Menus.Daily;

[Collection("Engine")]
public sealed class DailyRewardTimeTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The rows sit on the boundaries. At 07:59:59 the 08:00 reward is still today's, but at
    /// exactly 08:00:00 it moves to the next day. The last two cross a year's end and reach a leap
    /// day.
    /// </summary>
    public static TheoryData<string, int, int, string> Moments => new()
    {
        // time, daily hour, minute, next reward
        { "2026-03-14 23:59:00", 0, 0, "2026-03-15 00:00:00" },
        { "2026-03-14 00:00:00", 0, 0, "2026-03-15 00:00:00" },
        { "2026-03-14 00:00:01", 0, 0, "2026-03-15 00:00:00" },
        { "2026-03-14 07:59:59", 8, 0, "2026-03-14 08:00:00" },
        { "2026-03-14 08:00:00", 8, 0, "2026-03-15 08:00:00" },
        { "2026-03-14 23:40:00", 23, 45, "2026-03-14 23:45:00" },
        { "2026-12-31 23:50:00", 8, 0, "2027-01-01 08:00:00" },
        { "2028-02-28 09:00:00", 8, 30, "2028-02-29 08:30:00" },
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void The_next_reward_is_the_first_daily_hour_strictly_after_the_time(string time, int hour, int minute, string next)
    {
        Assert.Equal(DateTime.Parse(next, System.Globalization.CultureInfo.InvariantCulture),
            DailyRewardsScreen.NextRewardTime(DateTime.Parse(time, System.Globalization.CultureInfo.InvariantCulture), hour, minute));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("yesterday")]
    [InlineData("-5")]
    public void Without_a_readable_stored_moment_a_reward_is_open(string? stored)
    {
        // Null leaves the key unwritten, which opens the reward without a warning. "-5" does parse
        // as a number but cannot be a moment in ticks, so it is warned about like plain text.
        if (stored != null) Saver.Instance.SetString(Saver.DAILY_REWARD_CLAIMED_TIME, stored);

        Assert.True(DailyRewardsScreen.IsRewardClaimable());
        Assert.Equal(stored != null, _game.LoggedContaining(Engine.LogLevel.Warning, "the stored next-reward moment"));
    }

    [Fact]
    public void The_reward_opens_exactly_at_the_stored_moment_on_the_device_clock()
    {
        var moment = DailyScene.Clock.UtcNow.ToLocalTime().AddSeconds(90);
        DailyScene.Claimed(0, moment);

        Assert.False(DailyRewardsScreen.IsRewardClaimable());
        Assert.Equal("00:01:30", DailyRewardsScreen.FormatCountdown(DailyRewardsScreen.GetTimeRemaining()));
        _game.StepSeconds(89.5f, 0.5f);
        Assert.False(DailyRewardsScreen.IsRewardClaimable());
        // The two steps add up to exactly 90 seconds, so the stored moment itself already counts
        // as open.
        _game.StepSeconds(0.5f, 0.5f);
        Assert.True(DailyRewardsScreen.IsRewardClaimable());
    }
}
