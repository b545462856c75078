/*
 * Reads one store offer per line from eight cells, in sheet order. Texts are taken as they stand,
 * but a price, amount or flag that does not parse throws with its line and cell, so an empty coins
 * cell must be written as 0.
 */
using Tablio;

namespace SheetDatabase;

/// <summary>The currency store's offers.</summary>
public sealed class IAPSheet : DataSheet<List<Data.IAP>>
{
    public const string File = "iap.txt";

    public IAPSheet() : base(Format.CSV, File) { }

    public override List<Data.IAP> Parse(string[] rows)
    {
        var result = new List<Data.IAP>(rows.Length);
        for (int line = 1; line < rows.Length; line++)
        {
            var r = Row(rows, line, 8);
            result.Add(new Data.IAP
            {
                ID = r.Text(0),
                name = r.Text(1),
                texture = r.Text(2),
                price = r.Float(3),
                coins = r.Int(4),
                bones = r.Int(5),
                isWatchAD = r.Bool(6),
                offerFlag = r.Bool(7),
            });
        }
        return result;
    }
}
