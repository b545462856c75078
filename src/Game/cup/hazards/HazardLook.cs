/*
 * Blends the park theme's colours into a hazard's model: each HazardTint picks a theme colour by
 * role and sets how far its part moves towards it.
 */
using Customization;
using Engine;

namespace Gameplay;

/// <summary>Dresses a hazard in the colours of the park the round shows, so a bush in the candy park looks like candy.</summary>
public static class HazardLook
{
    public static void Dress(SceneObject hazard) => Dress(hazard, ThemeSceneLoader.GetWorldForGameMode());

    public static void Dress(SceneObject hazard, WorldType park)
    {
        if (!ThemeSceneLoader.IsPark(park)) return;
        var theme = ParkThemes.For(park);
        // Inactive parts are included, since Train dresses its car copies before switching them
        // on.
        foreach (var tint in hazard.GetComponentsInChildren<HazardTint>(true))
        {
            var renderer = tint.GetComponent<MeshRenderer>();
            if (renderer == null) continue;
            var own = renderer.material.color;
            var parkColor = ParkTheme.Rgb(tint.role switch
            {
                HazardTint.Role.Main => theme.Main,
                HazardTint.Role.Accent => theme.Accent,
                HazardTint.Role.Leaves => theme.Leaves,
                HazardTint.Role.Trunk => theme.Trunk,
                _ => theme.Dark,
            });
            // With an amount of 0.6, a red of 0.2 heading for 0.8 becomes 0.2 + 0.6 * 0.6 = 0.56;
            // alpha stays the part's own.
            float k = Math.Clamp(tint.amount, 0f, 1f);
            renderer.material.color = new Color(
                own.r + (parkColor.r - own.r) * k,
                own.g + (parkColor.g - own.g) * k,
                own.b + (parkColor.b - own.b) * k,
                own.a);
        }
    }
}
