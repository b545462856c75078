using Engine;
using P = PowerupAssetPaths;

/// <summary>The bark kinds' assets with their designer values.</summary>
internal static class BarkPowerupAssets
{
    [Asset(P.QuickBark)]
    private static DataAsset QuickBark()
    {
        // Every dog's own bark: short range, and its cooldown is the quick bark's 20 s.
        var bark = PowerupCatalogue.Describe(DataAsset.Create<BarkPowerup>("QuickBark"), PowerupCatalogue.BarkId);
        bark.m_barkRange = 5f;
        bark.m_coolDownTime = PowerupControl.QuickBarkCooldown;
        return bark;
    }

    [Asset(P.Bark)]
    private static DataAsset Bark()
    {
        var bark = PowerupCatalogue.Describe(DataAsset.Create<BarkPowerup>("Bark"), PowerupCatalogue.BarkId);
        bark.m_barkRange = 6f;
        return bark;
    }

    [Asset(P.SuperBark)]
    private static DataAsset SuperBark()
    {
        var bark = PowerupCatalogue.Describe(DataAsset.Create<BarkPowerup>("SuperBark"), PowerupCatalogue.SuperBarkId);
        bark.m_super = true;
        // The charge effect runs a second; the bark goes off as it fades.
        bark.m_delay = 0.8f;
        bark.m_barkRange = 9f;
        return bark;
    }

    [Asset(P.PeeBark)]
    private static DataAsset PeeBark()
    {
        var bark = PowerupCatalogue.Describe(DataAsset.Create<PeeBarkPowerup>("PeeBark"), PowerupCatalogue.PeeBarkId);
        bark.m_barkRange = 6f;
        return bark;
    }

    [Asset(P.Parasite)]
    private static DataAsset Parasite()
    {
        var parasite = PowerupCatalogue.Describe(DataAsset.Create<ParasitePowerup>("Parasite"), PowerupCatalogue.ParasiteId);
        parasite.m_range = 6f;
        return parasite;
    }

    [Asset(P.Sniff)]
    private static DataAsset Sniff() => PowerupCatalogue.Describe(DataAsset.Create<SniffPowerup>("Sniff"), PowerupCatalogue.SniffId);
}
