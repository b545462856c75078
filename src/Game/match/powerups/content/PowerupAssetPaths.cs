/// <summary>
/// Resource paths of the powerup assets and of the events and sets the powerups share. Anything that
/// needs one of them (the dog, the boxes, the bone, the bots, the HUD) loads it from here, so all hold
/// the very same asset.
/// </summary>
public static class PowerupAssetPaths
{
    // Events
    /// <summary>The box pickup: payload EventInt with the taker's view id.</summary>
    public const string GivePowerup = "Assets/Events/GivePowerup";
    /// <summary>A powerup used outside the slot: payload EventIntPowerup (the user's view id and the powerup).</summary>
    public const string AdHocPowerup = "Assets/Events/AdHocPowerup";
    /// <summary>A blocking powerup has ended: payload EventIntPowerup.</summary>
    public const string PowerupFinished = "Assets/Events/PowerupFinished";
    /// <summary>A powerup granted straight into the slot.</summary>
    public const string GivePlayerPowerup = "Assets/Events/GivePlayerPowerup";
    /// <summary>IntEvents with the affected dog's view id.</summary>
    public const string ParasiteStart = "Assets/Events/ParasiteStart";
    public const string ParasiteEnd = "Assets/Events/ParasiteEnd";
    public const string InvisibilityBegan = "Assets/Events/InvisibilityBegan";
    public const string InvisibilityEnd = "Assets/Events/InvisibilityEnd";
    /// <summary>IntEvents with the seat whose trees lock or unlock.</summary>
    public const string LockTerritories = "Assets/Events/LockTerritories";
    public const string UnlockTerritories = "Assets/Events/UnlockTerritories";
    /// <summary>Star power began on a dog: payload EventInt with its view id.</summary>
    public const string StarPowerBegan = "Assets/Events/StarPowerBegan";

    // Powerups
    public const string QuickBark = "Assets/Powerups/QuickBark";
    public const string Bark = "Assets/Powerups/Bark";
    public const string SuperBark = "Assets/Powerups/SuperBark";
    public const string PeeBark = "Assets/Powerups/PeeBark";
    public const string Parasite = "Assets/Powerups/Parasite";
    public const string Sniff = "Assets/Powerups/Sniff";
    public const string StarPower = "Assets/Powerups/StarPower";
    public const string SpeedUp = "Assets/Powerups/SpeedUp";
    public const string SpeedPlus = "Assets/Powerups/SpeedPlus";
    public const string DrinkFast = "Assets/Powerups/DrinkFast";
    public const string DrinkPlus = "Assets/Powerups/DrinkPlus";
    public const string PeePlus = "Assets/Powerups/PeePlus";
    public const string BigBladder = "Assets/Powerups/BigBladder";
    public const string Ghost = "Assets/Powerups/Ghost";
    public const string LockTrees = "Assets/Powerups/LockTrees";
    public const string ResetTerritory = "Assets/Powerups/ResetTerritory";
    public const string Poo = "Assets/Powerups/Poo";
    public const string SuperPoo = "Assets/Powerups/SuperPoo";
    public const string BonePowerup = "Assets/Powerups/Bone";
    public const string Shuffle = "Assets/Powerups/Shuffle";
    public const string WedgeReset = "Assets/Powerups/WedgeReset";
}
