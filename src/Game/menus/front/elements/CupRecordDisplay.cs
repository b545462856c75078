namespace Screen.Elements;

/// <summary>A park's best cup on the front screen and the mode choice: a star per match and its trophy.</summary>
public static class CupRecordDisplay
{
    /// <summary>The best cup of a park, or none without the cup store.</summary>
    public static CupMode.CupWorldData? BestOf(WorldType park) => CupMode.CupManager.Instance.Ref()?.BestData.GetData(park);

    /// <summary>A park with no cup played shows three empty stars and the empty trophy.</summary>
    public static void Show(Cup.CupStarGroup? starGroup, Cup.CupTrophyElement? trophyElement, CupMode.CupWorldData? cup)
    {
        starGroup.Ref()?.Set(cup != null ? Cup.CupStarGroup.Statuses(cup) : []);
        trophyElement.Ref()?.Set(cup?.GetTrophy() ?? CupMode.CupTrophy.None);
    }
}
