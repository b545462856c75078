using Engine;

/// <summary>Base asset of every powerup kind. Stand-in: the powerups area adds Use and ForceStop.</summary>
public class Powerup : DataAsset
{
}
