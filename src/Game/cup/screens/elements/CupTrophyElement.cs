using System.Numerics;
using CupMode;
using Engine;

namespace Screen.Cup;

/// <summary>The cup's trophy in its empty, bronze, silver or gold look. Any screen may carry one (<see cref="Attach"/>).</summary>
public class CupTrophyElement : Component
{
    /// <summary>
    /// One tier's look: its picture and what sparkles with it. A component on a child of the trophy, so a copy of the
    /// trophy points at its own sparkles.
    /// </summary>
    public sealed class TrophyElement : Component
    {
        public Sprite? sprite;
        public SceneObject? effect;
    }

    public Image? renderer;
    public TrophyElement? empty;
    public TrophyElement? bronze;
    public TrophyElement? silver;
    public TrophyElement? gold;

    [NonSerialized] private CupTrophy _shown;

    public CupTrophy Shown => _shown;

    /// <summary>A trophy of <paramref name="size"/> canvas units, centred at <paramref name="position"/> in the parent.</summary>
    public static CupTrophyElement Attach(Transform parent, Vector2 position, float size) => CupElements.Trophy(parent, position, size);

    public void Init(CupTrophy trophy) => Set(trophy);

    /// <summary>Shows that trophy's tier; None (or any value that is no tier) shows the empty trophy.</summary>
    public void Set(CupTrophy trophy)
    {
        foreach (var tier in new[] { empty, bronze, silver, gold }) tier.Ref()?.effect.Ref()?.SetActive(false);
        _shown = trophy is CupTrophy.Bronze or CupTrophy.Silver or CupTrophy.Gold ? trophy : CupTrophy.None;
        var shown = TierOf(_shown).Ref();
        if (renderer != null) renderer.sprite = shown?.sprite;
        shown?.effect.Ref()?.SetActive(true);
    }

    private TrophyElement? TierOf(CupTrophy trophy) => trophy switch
    {
        CupTrophy.Bronze => bronze,
        CupTrophy.Silver => silver,
        CupTrophy.Gold => gold,
        _ => empty,
    };
}
