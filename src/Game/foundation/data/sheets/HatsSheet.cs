using Tablio;

namespace SheetDatabase;

/// <summary>The hats: the item columns, then where the hat sits; one part under the park's accessory folder.</summary>
public sealed class HatsSheet : DataSheet<List<Data.Hat>>
{
    public const string File = "hats.txt";
    private const float OffsetScale = 10f;

    public HatsSheet() : base(Format.TSV, File) { }

    public override List<Data.Hat> Parse(string[] rows)
    {
        var result = new List<Data.Hat>(rows.Length);
        for (int line = 1; line < rows.Length; line++)
        {
            var r = Row(rows, line, 11);
            var world = r.Park(5);
            result.Add(new Data.Hat
            {
                index = line,
                ID = r.Text(0),
                name = r.Text(2),
                cost = r.Int(3),
                unlockLevel = r.Int(4),
                world = world,
                acquisition = r.Enum<Data.Acquisition>(6),
                offset = r.Vector(7, OffsetScale),
                scale = r.Float(8),
                rotation = r.Vector(9, 1f),
                stamp = r.Bool(10),
                part = new Data.Part(world.GetAssetDirectory("accs") + "/" + r.Text(1)),
            });
        }
        return result;
    }
}
