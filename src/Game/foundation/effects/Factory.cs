using System.Numerics;
using Engine;

namespace Effects;

/// <summary>
/// Every short-lived visual effect of the game, one maker per effect: a pooled copy of the template under
/// "Effects/", placed, scaled and handed back to its pool after a fixed lifetime. Interface effects go on the
/// effects canvas at a position in window pixels (origin bottom left, as <see cref="Camera.WorldToScreenPoint"/>
/// and <see cref="RectTransform.screenRect"/> give them). A maker returns the effect, or none when its template
/// (or, for an interface effect, the effects canvas) is missing.
/// </summary>
public static class Factory
{
    /// <summary>
    /// The arena's frequent effects and how many copies of each the round keeps ready: as many as a full room's
    /// round shows at once (counted with the round benchmark's --alloc-types), so play makes no new copies.
    /// </summary>
    private static readonly (string path, int count)[] PreloadList =
    [
        ("Bark", 4), ("SuperBarkCharge", 1), ("SuperBark", 2), ("Parasite", 2), ("PeeBark", 1), ("Stun", 3),
        ("StunExclamation", 3), ("StunQuestion", 3), ("TerritoryReset", 1), ("DrinkSplash", 3), ("PeeSplash", 3),
        ("Zoomies", 1), ("StepEffect", 3), ("TerritoryCaptured", 3), ("Poof", 9), ("ConfettiShower", 1),
    ];

    /// <summary>
    /// The effects each dog of the room can show one (or two) of at once, kept ready that many times over: one bark
    /// in a full room marks every other dog at once, a dog can be hit again while its last mark still shows, and
    /// every dog may bark, charge a super bark or capture a tree in the same second. With fewer waiting, the round
    /// makes new copies in the middle of play.
    /// </summary>
    private static readonly (string path, int perDog)[] PerDogList =
    [
        ("Stun", 2), ("StunExclamation", 2), ("StunQuestion", 2), ("Bark", 1), ("SuperBarkCharge", 1), ("SuperBark", 1),
        ("Parasite", 1), ("PeeBark", 1), ("TerritoryCaptured", 1),
    ];

    private static readonly HashSet<string> reported = new(StringComparer.Ordinal);

    static Factory() => EngineHost.RegisterReset(reported.Clear);

    public static SceneObject? MakeBark(Vector3 position, float range, Transform? parent)
        => Scaled(MakeEffect("Bark", position, parent, 2f), 0.35f * range);

    public static SceneObject? MakeSuperBarkCharge(Vector3 position, Transform? parent)
        => MakeEffect("SuperBarkCharge", position, parent, 1f);

    public static SceneObject? MakeSuperBark(Vector3 position, float range, Transform? parent)
        => Scaled(MakeEffect("SuperBark", position, parent, 4f), 0.38f * range);

    public static SceneObject? MakeParasiteBark(Vector3 position, float range, Transform? parent)
        => Scaled(MakeEffect("Parasite", position, parent, 3f), 0.175f * range);

    public static SceneObject? MakePeeBark(Vector3 position, float range, Transform? parent)
        => Scaled(MakeEffect("PeeBark", position, parent, 2f), 0.35f * range);

    public static SceneObject? MakeStunExclamation(Vector3 position, Transform? parent)
        => MakeEffect("StunExclamation", AtHeight(position, 1.25f), parent, 2f);

    public static SceneObject? MakeStunQuestion(Vector3 position, Transform? parent)
        => MakeEffect("StunQuestion", AtHeight(position, 1.25f), parent, 2f);

    public static SceneObject? MakeLightning(Vector3 position, Transform? parent)
        => MakeEffect("TerritoryReset", AtHeight(position, 0.25f), parent, 5f);

    public static SceneObject? MakeDrinkSplash(Vector3 position, Transform? parent)
        => MakeEffect("DrinkSplash", AtHeight(position, 0.5f), parent, 1f);

    public static SceneObject? MakePeeSplash(Vector3 position, Vector3 direction, Transform? parent)
    {
        var splash = MakeEffect("PeeSplash", AtHeight(position, 0.5f), parent, 2f);
        if (splash != null && direction.LengthSquared() > 1e-8f) splash.transform.rotation = QuaternionX.LookRotation(direction);
        return splash;
    }

    public static SceneObject? MakePoof(Vector3 position, float size, Transform? parent)
        => Scaled(MakeEffect("Poof", AtHeight(position, 0.5f), parent, 2f), 4f * size);

    public static SceneObject? MakeTerritoryCaptured(Vector3 position, Color color, Transform? parent)
    {
        var burst = MakeEffect("TerritoryCaptured", position + new Vector3(0f, 0.1f, 0f), parent, 2f);
        burst?.GetComponent<Elements.ColorChanger>()?.SetColor(color);
        return burst;
    }

    public static SceneObject? MakeGroundCrack(Vector3 position, float scale)
        => Scaled(MakeEffect("GroundCrack", position + new Vector3(0f, 0.2f, 0f), null, 3f), scale);

    /// <summary>Confetti over the middle of the arena.</summary>
    public static SceneObject? MakeConfettiShower() => MakeConfettiShower(new Vector3(0f, 10f, 0f));

    public static SceneObject? MakeConfettiShower(Vector3 position) => MakeEffect("ConfettiShower", position, null, 10f);

    public static SceneObject? MakeFireworks(Vector3 position) => MakeEffect("Fireworks", position, null, 5f);

    public static SceneObject? MakePress(Vector3 position) => MakeScreenEffect("UI/Press", position, 1f);

    public static SceneObject? MakePuff(Vector3 position) => MakeScreenEffect("UI/Puff", position, 2f);

    public static SceneObject? MakeNova(Vector3 position, float scale) => Scaled(MakeScreenEffect("UI/Nova", position, 2f), scale);

    /// <summary>A glow behind an interface element, first among the parent's children; kept until the caller destroys it.</summary>
    public static SceneObject? MakeGlow(Vector3 position, Color color, float scale, Transform? parent, bool sparkle)
    {
        var glow = MakeEffect("UI/Glow", position, parent, 9999f);
        if (glow == null) return null;
        glow.SetActive(false);
        if (glow.transform is RectTransform rt) rt.anchoredPosition = Vector2.Zero;
        glow.transform.localPosition = Vector3.Zero;
        glow.transform.SetAsFirstSibling();
        glow.transform.localScale = Vector3.One * scale;
        var effect = glow.GetComponent<Elements.GlowEffect>();
        effect?.SetColor(color);
        effect?.ActivateSparkle(sparkle);
        glow.SetActive(true);
        return glow;
    }

    /// <summary>The common maker: a pooled copy under the parent at the world position, back in its pool after <paramref name="duration"/> seconds.</summary>
    public static SceneObject? MakeEffect(string path, Vector3 position, Transform? parent, float duration)
    {
        var instance = Spawner.InstantiateTemplate(path, null);
        if (instance == null) return null;
        instance.transform.SetParent(parent, false);
        instance.transform.position = position;
        SimplePool.DespawnAfter(instance, duration);
        return instance;
    }

    /// <summary>
    /// Fills the pools of the round's frequent effects for a room of <paramref name="dogs"/>; an effect the game
    /// has no template for is reported once.
    /// </summary>
    public static void Preload(int dogs = 0)
    {
        // The effects' timers too, before the first effect of play asks for them.
        SimplePool.DespawnTimers.Installed();
        foreach (var (path, count) in PreloadList) Preload(path, Math.Max(count, PerDog(path) * dogs));
    }

    private static int PerDog(string path)
    {
        foreach (var (each, perDog) in PerDogList)
        {
            if (each == path) return perDog;
        }
        return 0;
    }

    private static void Preload(string path, int count)
    {
        var template = Stash.Get(path);
        if (template != null) SimplePool.Preload(template, count);
        else if (reported.Add(path)) Log.Warning("Effects: there is no effect \"" + path + "\" to preload.");
    }

    /// <summary>An interface effect on the effects canvas, its centre at the window position.</summary>
    private static SceneObject? MakeScreenEffect(string path, Vector3 position, float duration)
    {
        var root = Display.Root;
        if (root == null)
        {
            if (reported.Add(Display.OBJECT_NAME)) Log.Warning("Effects: no \"" + Display.OBJECT_NAME + "\" canvas, so interface effects are not shown.");
            return null;
        }
        var effect = MakeEffect(path, position, root, duration);
        if (effect?.transform is RectTransform rt)
        {
            float k = Display.Canvas!.scaleFactor;
            rt.anchorMin = rt.anchorMax = Vector2.Zero;
            rt.anchoredPosition = new Vector2(position.X, position.Y) / k;
        }
        return effect;
    }

    private static SceneObject? Scaled(SceneObject? effect, float scale)
    {
        if (effect != null) effect.transform.localScale = Vector3.One * scale;
        return effect;
    }

    private static Vector3 AtHeight(Vector3 position, float height) => new(position.X, height, position.Z);
}
