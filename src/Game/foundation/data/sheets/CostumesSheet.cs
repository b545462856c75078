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
            var r = Row(rows, line, 7);
            var world = r.Park(5);
            var path = world.GetAssetDirectory("costumes") + "/" + r.Text(1);
            result.Add(new Data.Costume
            {
                index = line,
                ID = r.Text(0),
                name = r.Text(2),
                cost = r.Int(3),
                unlockLevel = r.Int(4),
                world = world,
                acquisition = r.Enum<Data.Acquisition>(6),
                body = new Data.Part(path + "_body"),
                foot = new Data.Part(path + "_foot"),
                tail = new Data.Part(path + "_tail"),
            });
        }
        return result;
    }
}
