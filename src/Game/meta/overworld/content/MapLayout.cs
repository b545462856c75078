namespace World;

/// <summary>
/// Where the parks lie on the map: rows away from the camera (x), columns across (z). The starter park sits in the
/// middle of the nearest row, and the dearer parks lie further out; the last row is still to come.
/// </summary>
internal static class MapLayout
{
    /// <summary>World units between the middles of two neighbouring cells.</summary>
    public const float CellSpacing = 22f;

    public static readonly (int x, int z, WorldType park)[] Cells =
    [
        (0, 1, WorldType.Medieval), (0, 2, WorldType.Robo), (0, 3, WorldType.Pawmead), (0, 4, WorldType.Monster), (0, 5, WorldType.Steampunk),
        (1, 1, WorldType.Fabulous), (1, 2, WorldType.Dino), (1, 3, WorldType.Egypt), (1, 4, WorldType.FFR), (1, 5, WorldType.Safari),
        (2, 1, WorldType.Swamp), (2, 2, WorldType.Rich), (2, 3, WorldType.Pirate), (2, 4, WorldType.Olympus), (2, 5, WorldType.Wizard),
        (3, 1, WorldType.Fareast), (3, 2, WorldType.Military), (3, 3, WorldType.Candy), (3, 4, WorldType.Zombie), (3, 5, WorldType.Vegas),
        (4, 2, WorldType.None), (4, 3, WorldType.None), (4, 4, WorldType.None),
    ];

    /// <summary>
    /// A cell's place in the world. The camera looks along -z, so a farther row (x + 1) lies up the screen and the
    /// next column (z + 1) to the left: a swipe then pulls the map the way the finger goes.
    /// </summary>
    public static System.Numerics.Vector3 PositionOf(int x, int z) => new((z - 3) * CellSpacing, 0f, -x * CellSpacing);
}
