using Engine;

/// <summary>
/// The designer values every powerup shares: id, name and description keys, cooldown, colour, button
/// icon and tree icon, by id. Each powerup asset is described from here when it is made, so the HUD, the
/// guide, the trees and the bots read one table.
/// </summary>
public static class PowerupCatalogue
{
    /// <summary>The bark ids the bots know.</summary>
    public const string BarkId = "bark";
    public const string SuperBarkId = "super_bark";
    public const string PeeBarkId = "pee_bark";
    public const string ParasiteId = "parasite";
    public const string SniffId = "sniff";

    // Cooldowns are what a use makes the button wait; the quick bark's is set again by every reset.
    private static readonly PowerupLook[] Looks =
    [
        new(BarkId, new Color(1f, 0.62f, 0.18f), TreeIconMeshes.Shape.Burst, 1f),
        new(SuperBarkId, new Color(0.93f, 0.27f, 0.22f), TreeIconMeshes.Shape.Burst, 1.5f),
        new(PeeBarkId, new Color(0.98f, 0.84f, 0.16f), TreeIconMeshes.Shape.Drop, 1f),
        new(ParasiteId, new Color(0.45f, 0.72f, 0.2f), TreeIconMeshes.Shape.Sphere, 1f),
        new(SniffId, new Color(0.72f, 0.55f, 0.42f), TreeIconMeshes.Shape.Sphere, 1f),
        new("star_power", new Color(1f, 0.82f, 0.1f), TreeIconMeshes.Shape.Star, 1f),
        new("speed_up", new Color(0.2f, 0.78f, 0.95f), TreeIconMeshes.Shape.Arrow, 1f),
        new("speed_plus", new Color(0.12f, 0.55f, 0.95f), TreeIconMeshes.Shape.Arrow, 0f),
        new("drink_fast", new Color(0.35f, 0.65f, 1f), TreeIconMeshes.Shape.Drop, 1f),
        new("drink_plus", new Color(0.2f, 0.45f, 0.9f), TreeIconMeshes.Shape.Drop, 0f),
        new("pee_plus", new Color(0.95f, 0.75f, 0.1f), TreeIconMeshes.Shape.Drop, 0f),
        new("big_bladder", new Color(0.3f, 0.55f, 0.95f), TreeIconMeshes.Shape.Sphere, 1f),
        new("ghost", new Color(0.78f, 0.8f, 0.95f), TreeIconMeshes.Shape.Sphere, 1f),
        new("lock_trees", new Color(0.6f, 0.6f, 0.68f), TreeIconMeshes.Shape.Cube, 1f),
        new("reset_territory", new Color(0.55f, 0.4f, 0.95f), TreeIconMeshes.Shape.Coin, 1f),
        new("poo", new Color(0.32f, 0.7f, 0.62f), TreeIconMeshes.Shape.Cone, 1f),
        new("super_poo", new Color(0.62f, 0.3f, 0.55f), TreeIconMeshes.Shape.Star, 1f),
        new("bone", new Color(0.85f, 0.55f, 0.3f), TreeIconMeshes.Shape.Capsule, 1f),
        new("shuffle", new Color(0.95f, 0.45f, 0.7f), TreeIconMeshes.Shape.Coin, 1f),
        new("wedge_reset", new Color(0.7f, 0.7f, 0.7f), TreeIconMeshes.Shape.Cone, 1f),
    ];

    private static readonly PowerupLook Unknown = new("", Color.white, TreeIconMeshes.Shape.Sphere, 1f);

    public static IReadOnlyList<PowerupLook> All => Looks;

    /// <summary>The look of the powerup with that id; a plain white one for an id the table lacks.</summary>
    public static PowerupLook Look(string id)
    {
        for (int i = 0; i < Looks.Length; i++)
        {
            if (Looks[i].Id == id) return Looks[i];
        }
        return Unknown;
    }

    /// <summary>Fills a powerup asset's shared fields from its id's entry.</summary>
    public static T Describe<T>(T powerup, string id) where T : Powerup
    {
        var look = Look(id);
        powerup.m_ID = id;
        powerup.m_displayName = look.NameKey;
        powerup.m_displayDescription = look.DescriptionKey;
        powerup.m_coolDownTime = look.Cooldown;
        powerup.m_buttonIcon = PowerupIcons.For(id);
        powerup.m_videoClip = "Guide/Powerups/" + id;
        powerup.m_treeIcon = TreeIconMeshes.For(look.TreeIcon);
        powerup.m_treeIconColor = look.Color;
        return powerup;
    }
}
