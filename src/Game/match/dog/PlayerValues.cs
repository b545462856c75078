using Engine;

/// <summary>
/// One dog's round values that the fountain, trees, powerups and the HUD share through references. The
/// local human's asset points at the hub's variables; every bot seat has its own asset.
/// </summary>
public class PlayerValues : DataAsset
{
    public FloatReference m_drinkSpeedMultiplier = new();
    public TerritoryReference m_currentTerritory = new();
    public IntReference m_dogState = new();
    public BoolReference m_isInvincible = new();
    public TransformReference m_transform = new();
    public BoolReference m_canUsePowerup = new();
    public PowerupReference m_currentPowerup = new();
    public BoolReference m_canUseQuickBark = new();
    public PowerupReference m_quickBark = new();
    public FloatReference m_peeSpeedMultiplier = new();
    public FloatReference m_powerupDrinkMultiplierAmount = new();
    public FloatReference m_powerupPeeMultiplierAmount = new();
    public BoolReference m_drinkPlus = new();
    public BoolReference m_peePlus = new();
    public BoolReference m_speedPlus = new();
}
