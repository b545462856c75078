namespace AI;

public static class PowerupTypeX
{
    /// <summary>The powerup id of the kind, as a powerup asset's <c>m_ID</c> carries it; empty for an unknown kind.</summary>
    public static string ID(PowerupType type) => type switch
    {
        PowerupType.Bark => "bark",
        PowerupType.BigBladder => "big_bladder",
        PowerupType.Ghost => "ghost",
        PowerupType.Parasite => "parasite",
        PowerupType.PeeBark => "pee_bark",
        PowerupType.Poo => "poo",
        PowerupType.ResetTerritory => "reset_territory",
        PowerupType.StarPower => "star_power",
        PowerupType.SuperBark => "super_bark",
        PowerupType.SuperPoo => "super_poo",
        _ => "",
    };
}
