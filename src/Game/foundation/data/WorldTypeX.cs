using System.Text;

/// <summary>Park names, display order, display-name word ids and asset folders.</summary>
public static class WorldTypeX
{
    private const string AssetRoot = "AO Meshes/World Assets/";

    /// <summary>The parks in the order the overworld and the shop show them, the starter park first.</summary>
    private static readonly WorldType[] Sorted =
    {
        WorldType.Pawmead, WorldType.Robo, WorldType.Monster, WorldType.Medieval, WorldType.Steampunk,
        WorldType.Dino, WorldType.Egypt, WorldType.Fabulous, WorldType.FFR, WorldType.Safari,
        WorldType.Rich, WorldType.Pirate, WorldType.Olympus, WorldType.Swamp, WorldType.Wizard,
        WorldType.Fareast, WorldType.Military, WorldType.Candy, WorldType.Zombie, WorldType.Vegas,
    };

    /// <summary>Display-name word id and asset directory of each park, indexed by its value.</summary>
    private static readonly (string word, string directory)[] Table =
    {
        ("", ""),
        ("world.pawmead.name", "park_world/park"),
        ("world.candy.name", "candy_world/candy"),
        ("world.dino.name", "dino_world/dino"),
        ("world.egypt.name", "egypt_world/egypt"),
        ("world.fabulous.name", "fab_world/fab"),
        ("world.far_east.name", "far_east_world/far_east"),
        ("world.ffr.name", "FFR_world/FFR"),
        ("world.medieval.name", "medievil_world/medievil"),
        ("world.military.name", "military_world/military"),
        ("world.monster.name", "monster_world/monster"),
        ("world.olympus.name", "olympus_world/olympus"),
        ("world.pirate.name", "pirate_world/pirate"),
        ("world.rich.name", "rich_world/rich"),
        ("world.robo.name", "robo_world/robo"),
        ("world.safari.name", "safari_world/safari"),
        ("world.steampunk.name", "steampunk_world/steampunk_world"),
        ("world.swamp.name", "swamp_world/swamp"),
        ("world.vegas.name", "vegas_world/vegas"),
        ("world.wizard.name", "wizard_world/wizard"),
        ("world.zombie.name", "zombie_world/zombie"),
    };

    /// <summary>Whether the value names one of the twenty parks (not None, not a number no park has).</summary>
    public static bool IsPark(WorldType world) => world > WorldType.None && (int)world < Table.Length;

    /// <summary>
    /// Reads a park cell: stray characters are dropped, letter case is ignored and a number is the value
    /// itself. Anything that names no park gives None and a log line.
    /// </summary>
    public static WorldType Parse(string text)
    {
        var cleaned = new StringBuilder(text.Length);
        foreach (var c in text)
            if (char.IsAsciiLetterOrDigit(c) || c == ' ' || c == '-') cleaned.Append(c);
        var name = cleaned.ToString();
        if (Enum.TryParse<WorldType>(name, true, out var world) && IsPark(world)) return world;
        Log.Out("Here: " + name);
        return WorldType.None;
    }

    /// <summary>A new array of the 20 parks in display order.</summary>
    public static WorldType[] SortedWorlds() => (WorldType[])Sorted.Clone();

    public static int FindWorldIndex(WorldType[] worlds, WorldType world) => Array.IndexOf(worlds, world);

    /// <summary>The word id of the park's display name; empty for None.</summary>
    public static string ToPrettyNameId(this WorldType world) => IsPark(world) ? Table[(int)world].word : "";

    /// <summary>The park's display name in the current language; empty for None.</summary>
    public static string ToPrettyName(this WorldType world)
        => IsPark(world) ? Localization.Translator.GetWord(Table[(int)world].word) : "";

    /// <summary>Folder of a park's models of one kind ("dogs", "costumes", "accs"); empty for None.</summary>
    public static string GetAssetDirectory(this WorldType world, string kind)
        => IsPark(world) ? AssetRoot + Table[(int)world].directory + "_" + kind : "";
}
