/*
 * Reads one reward per line from three cells, after the base class has dropped a trailing blank
 * line and rejected a tab without rows. The value stays text, so a bad one passes here, while a
 * bad day throws.
 */
using Tablio;

namespace SheetDatabase;

/// <summary>The daily rewards: day, reward type and value.</summary>
public sealed class DailyRewardsSheet : DataSheet<List<Data.DailyReward>>
{
    public const string File = "daily-rewards.txt";

    public DailyRewardsSheet() : base(Format.CSV, File) { }

    public override List<Data.DailyReward> Parse(string[] rows)
    {
        var result = new List<Data.DailyReward>(rows.Length);
        for (int line = 1; line < rows.Length; line++)
        {
            var r = Row(rows, line, 3);
            result.Add(new Data.DailyReward
            {
                day = r.Int(0),
                rewardType = r.Enum<Data.DailyReward.RewardType>(1),
                rewardValue = r.Text(2),
            });
        }
        return result;
    }
}
