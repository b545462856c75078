/// <summary>Physics layers of the arena.</summary>
public static class ArenaLayers
{
    public const int Default = 0;
    public const int Ground = 8;
    public const int Obstacle = 9;

    /// <summary>Super poo: graph 1 treats it as a wall, so bots that avoid it walk round.</summary>
    public const int SuperPoo = 10;
}
