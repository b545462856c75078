namespace Screen;

/// <summary>The powerups whose icons the slot machine scrolls past before it shows the one picked up.</summary>
internal static class PowerupDecoys
{
    public static Powerup[] Load() => [];
}
