/*
 * Builds one costume per line from the shared item columns alone; the three model parts have no
 * cells of their own and get their paths from the asset cell. Parts hold only paths here, and
 * models load when the costume is first referenced.
 */
using Tablio;

namespace SheetDatabase;

/// <summary>The costumes: the item columns, then body, feet and tail parts under the park's costume folder.</summary>
public sealed class CostumesSheet : DataSheet<List<Data.Costume>>
{
    public const string File = "costumes.txt";

    public CostumesSheet() : base(Format.TSV, File) { }

    public override List<Data.Costume> Parse(string[] rows)
    {
        var result = new List<Data.Costume>(rows.Length);
        for (int line = 1; line < rows.Length; line++)
        {
            var r = Row(rows, line, ItemColumns.Count);
            var item = ItemColumns.Read(r);
            // All three parts share this prefix, so an asset cell "a" needs resources ending in
            // "a_body", "a_foot" and "a_tail".
            var path = item.AssetPath("costumes");
            result.Add(new Data.Costume
            {
                index = item.Index,
                ID = item.ID,
                name = item.Name,
                cost = item.Cost,
                unlockLevel = item.UnlockLevel,
                world = item.World,
                acquisition = item.Acquisition,
                body = new Data.Part(path + "_body"),
                foot = new Data.Part(path + "_foot"),
                tail = new Data.Part(path + "_tail"),
            });
        }
        return result;
    }
}
