using Engine;

/// <summary>A weighted list of powerup sets. Stand-in: the powerups area completes it.</summary>
public class PowerupBand : DataAsset
{
}
