using Engine;
using P = PowerupAssetPaths;

/// <summary>
/// The farthest reach each bark kind's assets give. A bark call arrives with its range from the caster's
/// client, and a range beyond these comes from no powerup of the game.
/// </summary>
public static class BarkRanges
{
    /// <summary>The quick bark, the bark and the super bark: they share the "Bark" call.</summary>
    public static float Bark => Math.Max(BarkRange(P.QuickBark), Math.Max(BarkRange(P.Bark), BarkRange(P.SuperBark)));

    public static float PeeBark => Resources.Load<PeeBarkPowerup>(P.PeeBark) is { } bark ? bark.m_barkRange : 0f;

    public static float Parasite => Resources.Load<ParasitePowerup>(P.Parasite) is { } parasite ? parasite.m_range : 0f;

    /// <summary>A range a powerup of that kind could have sent: above zero and at most its farthest reach.</summary>
    public static bool Fits(float range, float farthest) => range > 0f && range <= farthest;

    private static float BarkRange(string path) => Resources.Load<BarkPowerup>(path) is { } bark ? bark.m_barkRange : 0f;
}
