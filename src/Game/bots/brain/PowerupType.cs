namespace AI;

/// <summary>The powerup kinds a bot's script can ask about.</summary>
public enum PowerupType
{
    Bark = 0,
    BigBladder = 1,
    Ghost = 2,
    Parasite = 3,
    PeeBark = 4,
    Poo = 5,
    ResetTerritory = 6,
    StarPower = 7,
    SuperBark = 8,
    SuperPoo = 9,
}
