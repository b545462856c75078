/*
 * Maps each data row of the CSV, by column position, to one Data.WorldUpgrade in file order, so
 * moving a column in the file means changing the indexes in Parse.
 */
using Tablio;

namespace SheetDatabase;

/// <summary>The park levels: purchase (level 0) and upgrades, each with its price, level gate and reward.</summary>
public sealed class WorldUpgradesSheet : DataSheet<List<Data.WorldUpgrade>>
{
    public const string File = "world-upgrades.txt";

    public WorldUpgradesSheet() : base(Format.CSV, File) { }

    public override List<Data.WorldUpgrade> Parse(string[] rows)
    {
        var result = new List<Data.WorldUpgrade>(rows.Length);
        // Starts at 1 because row 0 is the header; a header alone, or no rows, gives an empty
        // list.
        for (int line = 1; line < rows.Length; line++)
        {
            var r = Row(rows, line, 7);
            result.Add(new Data.WorldUpgrade
            {
                world = r.Park(0),
                level = r.Int(1),
                coinCost = r.Int(2),
                boneCost = r.Int(3),
                playerLevel = r.Int(4),
                rewardType = r.Enum<Data.WorldUpgrade.RewardType>(5),
                rewardValue = r.Text(6),
            });
        }
        return result;
    }
}
