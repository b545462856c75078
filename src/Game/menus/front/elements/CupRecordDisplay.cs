using Engine;

namespace Screen.Elements;

/// <summary>
/// A park's best cup shown plainly on the front screen and the mode choice: a star per match (gold won, dark lost, pale
/// still to play) and its trophy, hidden while the park has none.
/// </summary>
public static class CupRecordDisplay
{
    public static readonly Color Won = Palette.Sun;
    public static readonly Color Lost = Palette.Ink.WithAlpha(0.55f);
    public static readonly Color Due = Palette.White.WithAlpha(0.45f);

    /// <summary>The best cup of a park, or none without the cup store.</summary>
    public static CupMode.CupWorldData? BestOf(WorldType park) => CupMode.CupManager.Instance.Ref()?.BestData.GetData(park);

    /// <summary>The stars are the star group's images in match order; extra stars are hidden.</summary>
    public static void Show(Transform? starGroup, Image? trophyElement, CupMode.CupWorldData? cup)
    {
        if (starGroup != null)
        {
            var stars = starGroup.GetComponentsInChildren<Image>(true);
            for (int i = 0; i < stars.Length; i++)
            {
                var match = cup != null && i < cup.matches.Count ? cup.matches[i] : null;
                stars[i].color = match?.status switch
                {
                    CupMode.CupMatchStatus.Win => Won,
                    CupMode.CupMatchStatus.Loss => Lost,
                    _ => Due,
                };
            }
        }
        if (trophyElement == null) return;
        var trophy = cup?.GetTrophy() ?? CupMode.CupTrophy.None;
        var sprite = trophy == CupMode.CupTrophy.None ? null : IconAsset.SpriteOf(IconFinder.GetIcon("Acquisition/Cup_" + trophy));
        trophyElement.sprite = sprite;
        trophyElement.sceneObject.SetActive(sprite != null);
    }
}
