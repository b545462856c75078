/*
 * Combines a breed's colours with a park's tint, collar, tag and optional overrides into one
 * palette for a dog. Build looks up the park by WorldType and sends the coat, patch and light
 * colours through Dye, which keeps dark fur dark. The remaining slots take park colours or fixed
 * ones.
 */
using Engine;

namespace DogModel;

/// <summary>The fur colours of a dog: its breed's natural coat, dyed by the park it belongs to.</summary>
internal static class CoatPalettes
{
    private static Color C(float r, float g, float b) => new(r, g, b);
    private static readonly Color Gold = C(0.98f, 0.78f, 0.25f);

    /// <summary>
    /// Pawmead must keep its entry, because Build falls back to it. Its amount of 0 leaves fur
    /// undyed. Gold has to be initialised above this table.
    /// </summary>
    private static readonly Dictionary<WorldType, ParkCoat> Parks = new()
    {
        [WorldType.Pawmead] = new(C(1f, 1f, 1f), 0f, C(0.86f, 0.2f, 0.22f), Gold),
        [WorldType.Robo] = new(C(0.55f, 0.7f, 0.92f), 0.5f, C(0.2f, 0.85f, 0.95f), C(0.8f, 0.82f, 0.88f), null, C(0.15f, 0.85f, 1f)),
        [WorldType.Monster] = new(C(0.62f, 0.36f, 0.88f), 0.6f, C(1f, 0.55f, 0.1f), C(0.45f, 0.85f, 0.25f), C(0.45f, 0.85f, 0.25f), C(0.95f, 0.55f, 0.05f)),
        [WorldType.Medieval] = new(C(0.78f, 0.6f, 0.42f), 0.2f, C(0.2f, 0.3f, 0.75f), Gold),
        [WorldType.Steampunk] = new(C(0.78f, 0.5f, 0.3f), 0.35f, C(0.45f, 0.28f, 0.15f), C(0.85f, 0.65f, 0.3f)),
        [WorldType.Dino] = new(C(0.45f, 0.78f, 0.35f), 0.55f, C(0.95f, 0.92f, 0.8f), C(0.95f, 0.55f, 0.2f), C(0.95f, 0.55f, 0.2f)),
        [WorldType.Egypt] = new(C(0.96f, 0.8f, 0.45f), 0.45f, C(0.15f, 0.35f, 0.78f), Gold),
        [WorldType.Fabulous] = new(C(1f, 0.55f, 0.8f), 0.55f, C(0.95f, 0.2f, 0.6f), C(0.85f, 0.95f, 1f), C(0.78f, 0.52f, 0.96f)),
        [WorldType.FFR] = new(C(1f, 0.75f, 0.45f), 0.2f, C(1f, 0.85f, 0.2f), C(0.9f, 0.2f, 0.2f)),
        [WorldType.Safari] = new(C(0.86f, 0.72f, 0.45f), 0.35f, C(0.3f, 0.55f, 0.25f), C(0.7f, 0.55f, 0.3f), C(0.35f, 0.25f, 0.15f)),
        [WorldType.Rich] = new(C(1f, 0.95f, 0.8f), 0.4f, Gold, C(0.7f, 0.95f, 1f)),
        [WorldType.Pirate] = new(C(0.66f, 0.5f, 0.35f), 0.3f, C(0.15f, 0.12f, 0.12f), Gold),
        [WorldType.Olympus] = new(C(0.97f, 0.97f, 1f), 0.55f, Gold, C(0.4f, 0.6f, 0.95f), C(0.75f, 0.78f, 0.86f)),
        [WorldType.Swamp] = new(C(0.45f, 0.56f, 0.3f), 0.5f, C(0.55f, 0.75f, 0.3f), C(0.92f, 0.5f, 0.62f), C(0.3f, 0.25f, 0.15f)),
        [WorldType.Wizard] = new(C(0.42f, 0.36f, 0.82f), 0.5f, Gold, C(0.7f, 0.95f, 1f), C(0.86f, 0.86f, 0.96f), C(0.6f, 0.3f, 0.95f)),
        [WorldType.Fareast] = new(C(0.96f, 0.55f, 0.35f), 0.25f, C(0.86f, 0.15f, 0.15f), Gold),
        [WorldType.Military] = new(C(0.56f, 0.56f, 0.36f), 0.4f, C(0.25f, 0.3f, 0.2f), C(0.75f, 0.75f, 0.75f), C(0.3f, 0.32f, 0.2f)),
        [WorldType.Candy] = new(C(1f, 0.7f, 0.82f), 0.45f, C(0.35f, 0.85f, 0.9f), C(1f, 0.95f, 0.5f), C(0.55f, 0.9f, 0.8f)),
        [WorldType.Zombie] = new(C(0.56f, 0.7f, 0.5f), 0.6f, C(0.4f, 0.1f, 0.1f), C(0.5f, 0.5f, 0.5f), C(0.45f, 0.35f, 0.5f), C(0.95f, 0.9f, 0.3f)),
        [WorldType.Vegas] = new(C(0.76f, 0.45f, 0.86f), 0.3f, Gold, C(0.95f, 0.2f, 0.4f), C(0.15f, 0.1f, 0.2f)),
    };

    public static PartPalette Build(string name, WorldType world, Breed b)
    {
        var park = Parks.TryGetValue(world, out var p) ? p : Parks[WorldType.Pawmead];
        // Park markings replace the patch colour undyed; without them the breed's patch is dyed
        // like the coat. Light fur takes half the dye, so Monster's 0.6 becomes 0.3 and pale areas
        // stay paler. For the iris the park wins, then the breed, then a dark brown: a husky has
        // its own blue eyes in Pawmead but the park's in Robo.
        var palette = PartPalette.Create(name,
            (PaintSlot.Coat, Dye(b.Coat, park.Tint, park.Amount)),
            (PaintSlot.Patch, park.Markings ?? Dye(b.Patch, park.Tint, park.Amount)),
            (PaintSlot.Light, Dye(b.Light, park.Tint, park.Amount * 0.5f)),
            (PaintSlot.Dark, new Color(0.09f, 0.07f, 0.07f)),
            (PaintSlot.Eye, Color.white),
            (PaintSlot.Shine, Color.white),
            (PaintSlot.Pink, new Color(0.95f, 0.5f, 0.56f)),
            (PaintSlot.Iris, park.Eyes ?? b.Eyes ?? new Color(0.16f, 0.1f, 0.07f)),
            (PaintSlot.Collar, park.Collar),
            (PaintSlot.Tag, park.Tag));
        return palette;
    }

    /// <summary>Draws a colour towards a tint of the same lightness, so a dark coat dyed pink is a dark pink.</summary>
    private static Color Dye(Color c, Color tint, float amount)
    {
        if (amount <= 0f) return c;
        float light = 0.3f * c.r + 0.55f * c.g + 0.15f * c.b;
        // Lightness from 0 to 1 gives a factor from 0.35 to 1.15, so black fur still takes some
        // colour, and bright fur can pass 1, hence the cap below. A husky coat in Fabulous has
        // lightness 0.45 and factor 0.71; the target is about (0.71, 0.39, 0.57), and blending
        // 0.55 of the way gives about (0.58, 0.42, 0.55).
        float k = 0.35f + 0.8f * light;
        var target = new Color(MathF.Min(1f, tint.r * k), MathF.Min(1f, tint.g * k), MathF.Min(1f, tint.b * k));
        return Color.Lerp(c, target, amount);
    }
}
