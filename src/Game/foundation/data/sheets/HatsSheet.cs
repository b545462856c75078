/*
 * Builds one hat per line from the shared item columns and four cells that place it on the head.
 * Unlike dogs and costumes, a hat has a single part, so its asset path is used without a suffix.
 */
using Tablio;

namespace SheetDatabase;

/// <summary>The hats: the item columns, then where the hat sits; one part under the park's accessory folder.</summary>
public sealed class HatsSheet : DataSheet<List<Data.Hat>>
{
    public const string File = "hats.txt";
    /// <summary>
    /// Applies to the offset only: "5,0,-10" becomes 0.5, 0, -1, while rotation is divided by 1 and
    /// keeps the sheet's numbers.
    /// </summary>
    private const float OffsetScale = 10f;

    public HatsSheet() : base(Format.TSV, File) { }

    public override List<Data.Hat> Parse(string[] rows)
    {
        var result = new List<Data.Hat>(rows.Length);
        for (int line = 1; line < rows.Length; line++)
        {
            var r = Row(rows, line, ItemColumns.Count + 4);
            var item = ItemColumns.Read(r);
            result.Add(new Data.Hat
            {
                index = item.Index,
                ID = item.ID,
                name = item.Name,
                cost = item.Cost,
                unlockLevel = item.UnlockLevel,
                world = item.World,
                acquisition = item.Acquisition,
                offset = r.Vector(7, OffsetScale),
                scale = r.Float(8),
                rotation = r.Vector(9, 1f),
                stamp = r.Bool(10),
                part = new Data.Part(item.AssetPath("accs")),
            });
        }
        return result;
    }
}
