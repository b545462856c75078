using System.Globalization;
using Engine;

namespace Screen;

/// <summary>
/// The times of the daily rewards, all on the device's wall clock: the server time (fetched as UTC and taken to the
/// device's zone), the device's own time, and the next-reward moment stored at the last claim. The daily hour of
/// "daily_rewards_utc_time" is thus a time of day of the player's own zone. The times are compared by their ticks.
/// </summary>
public partial class DailyRewardsScreen
{
    /// <summary>Whether the next-reward moment has come on the device's clock.</summary>
    public static bool Has24HoursPassed() => GetTimeRemaining().Ticks <= 0;

    /// <summary>The next-reward moment less the device's time: zero or less when a reward waits.</summary>
    public static TimeSpan GetTimeRemaining() => GetClaimedTime() - GetCurrent();

    /// <summary>The device's time: the engine clock's UTC time in the device's zone.</summary>
    public static DateTime GetCurrent() => Time.Clock.UtcNow.ToLocalTime();

    /// <summary>The last fetched server time in the device's zone.</summary>
    public static DateTime GetServerTime() => Web.ServerTime.Time.ToLocalTime();

    /// <summary>
    /// The next-reward moment stored at the last claim; tick 0 when none is stored, so a first claim is always open. A
    /// stored text that is no tick count (a damaged save) counts as none, logged, rather than locking the rewards for good.
    /// </summary>
    public static DateTime GetClaimedTime()
    {
        var text = Saver.Instance.GetString(Saver.DAILY_REWARD_CLAIMED_TIME, "0");
        if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long ticks)
            && ticks >= 0 && ticks <= DateTime.MaxValue.Ticks)
            return new DateTime(ticks);
        Log.Warning("Daily rewards: the stored next-reward moment \"" + text + "\" is no time; a reward is open");
        return new DateTime(0);
    }

    /// <summary>The first daily hour strictly after the last fetched server time.</summary>
    public static DateTime GetNextRewardTime()
    {
        var (hour, minute) = DailyHour();
        var target = NextRewardTime(GetServerTime(), hour, minute);
        Log.Out(string.Format(CultureInfo.InvariantCulture, "Current: {0}, Target: {1}", GetServerTime().TimeOfDay, new TimeSpan(hour, minute, 0)));
        Log.Out(string.Format(CultureInfo.InvariantCulture, "Ticks – Current: {0}, Target: {1}", GetServerTime().TimeOfDay.Ticks, new TimeSpan(hour, minute, 0).Ticks));
        Log.Out(string.Format(CultureInfo.InvariantCulture, "Target Date: {0}", target));
        return target;
    }

    /// <summary>Today's hour:minute when <paramref name="time"/> is still before it, else tomorrow's.</summary>
    public static DateTime NextRewardTime(DateTime time, int hour, int minute)
    {
        var daily = new TimeSpan(hour, minute, 0);
        var next = time.Date.AddDays(1) + daily;
        if (time.TimeOfDay < daily) next = next.AddDays(-1);
        return next;
    }

    /// <summary>The daily hour and minute of the sheet, kept within a day (a row beyond it is a sheet fault, logged).</summary>
    public static (int hour, int minute) DailyHour()
    {
        int hour = DataLibrary.GetVariableInt(VariableKeys.DailyRewardsUtcTime, 0, 0);
        int minute = DataLibrary.GetVariableInt(VariableKeys.DailyRewardsUtcTime, 1, 0);
        if (hour is < 0 or > 23 || minute is < 0 or > 59)
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "Daily rewards: the daily hour {0}:{1} is no time of day; midnight is used", hour, minute));
            return (0, 0);
        }
        return (hour, minute);
    }

    /// <summary>The coins a dog or item day gives once every daily dog or item is owned.</summary>
    public static int ExhaustCoins => DataLibrary.GetVariableInt(VariableKeys.DailyRewardsExhaustCoinsReward, 0, 0);
}
