/*
 * Builds one dog per line from the shared item columns, four fitting cells of its own and five
 * part paths derived from the asset cell. The first malformed number, vector or flag throws, so
 * callers get the whole list or none.
 */
using Tablio;

namespace SheetDatabase;

/// <summary>The dogs: one per line, with the model's part paths under the park's dog folder.</summary>
public sealed class DogsSheet : DataSheet<List<Data.Dog>>
{
    public const string File = "dogs.txt";
    /// <summary>
    /// Divides each number of the head size cell, so "20,10,40" reads as 1, 0.5, 2.
    /// </summary>
    private const float HeadSizeScale = 20f;
    private const float HatOffsetScale = 10f;

    public DogsSheet() : base(Format.TSV, File) { }

    public override List<Data.Dog> Parse(string[] rows)
    {
        var result = new List<Data.Dog>(rows.Length);
        for (int line = 1; line < rows.Length; line++)
        {
            // The shared columns fill cells 0 to 6, so the dog's own start at 7 and a line needs
            // eleven; changing the shared count means moving the indexes below.
            var r = Row(rows, line, ItemColumns.Count + 4);
            var item = ItemColumns.Read(r);
            var path = item.AssetPath("dogs");
            result.Add(new Data.Dog
            {
                index = item.Index,
                ID = item.ID,
                name = item.Name,
                cost = item.Cost,
                unlockLevel = item.UnlockLevel,
                world = item.World,
                acquisition = item.Acquisition,
                headScale = r.Float(7),
                headSize = r.Vector(8, HeadSizeScale),
                hatOffset = r.Vector(9, HatOffsetScale),
                hatStamp = r.Bool(10),
                head = new Data.Part(path + "_head"),
                ear = new Data.Part(path + "_ear"),
                body = new Data.Part(path + "_body"),
                foot = new Data.Part(path + "_foot"),
                tail = new Data.Part(path + "_tail"),
            });
        }
        return result;
    }
}
