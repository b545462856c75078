using System.Numerics;
using Engine;

namespace World;

/// <summary>The intro's 3-D title, "PAWMEAD PARTY" in chunky blocks, each letter five blocks high, with a dark block shadow behind.</summary>
internal static class TitleBlocks
{
    public const float Block = 0.3f;

    /// <summary>Each letter as five rows of five, top row first; '#' is a block.</summary>
    private static readonly Dictionary<char, string[]> Letters = new()
    {
        ['P'] = ["####.", "#...#", "####.", "#....", "#...."],
        ['A'] = [".###.", "#...#", "#####", "#...#", "#...#"],
        ['W'] = ["#...#", "#...#", "#.#.#", "##.##", "#...#"],
        ['M'] = ["#...#", "##.##", "#.#.#", "#...#", "#...#"],
        ['E'] = ["#####", "#....", "####.", "#....", "#####"],
        ['D'] = ["####.", "#...#", "#...#", "#...#", "####."],
        ['R'] = ["####.", "#...#", "####.", "#..#.", "#...#"],
        ['T'] = ["#####", "..#..", "..#..", "..#..", "..#.."],
        ['Y'] = ["#...#", ".#.#.", "..#..", "..#..", "..#.."],
    };

    public static Transform Build(Transform parent, Color face, Color shadow)
    {
        var root = ArenaParts.Pivot(parent, "Title", Vector3.Zero);
        var cube = Mesh.GetPrimitive(PrimitiveType.Cube);
        Line(root, "PAWMEAD", 1.1f, face, shadow, cube);
        Line(root, "PARTY", -1.1f, face, shadow, cube);
        return root;
    }

    private static void Line(Transform root, string word, float y, Color face, Color shadow, Mesh cube)
    {
        const int advance = 6;
        float width = (word.Length * advance - 1) * Block;
        var line = ArenaParts.Pivot(root, word, new Vector3(0f, y, 0f));
        for (int i = 0; i < word.Length; i++)
        {
            var rows = Letters[word[i]];
            for (int row = 0; row < rows.Length; row++)
            {
                for (int col = 0; col < rows[row].Length; col++)
                {
                    if (rows[row][col] != '#') continue;
                    // The title hangs in the intro camera's own frame: x to the right, the shadow further away.
                    float x = -width / 2f + (i * advance + col) * Block + Block / 2f;
                    float by = (2 - row) * Block;
                    ArenaParts.Add(line, "Block", PrimitiveType.Cube, new Vector3(x, by, 0f), new Vector3(Block * 0.96f), face, cube);
                    ArenaParts.Add(line, "Shadow", PrimitiveType.Cube, new Vector3(x + Block * 0.25f, by - Block * 0.25f, Block * 0.6f), new Vector3(Block), shadow, cube);
                }
            }
        }
    }
}
