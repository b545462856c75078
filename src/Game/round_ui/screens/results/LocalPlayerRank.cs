/*
 * Fills in the placement and the level bar through two independent calls, SetRank from the rank it
 * is given and SetCurrentExp from the stored experience total.
 */
using Engine;
using Screen.Utility;

namespace Screen.EndGame.Elements;

/// <summary>The player's placement and the level bar as it stood before this round's experience.</summary>
public class LocalPlayerRank : Component
{
    public Text? rankText;
    public Text? totalLevelText;
    public Slider? experience;
    public Slider? newExperience;

    public void SetRank(int rank)
    {
        if (rankText != null) rankText.text = RankHelpers.RankToString(rank);
    }

    public void SetCurrentExp()
    {
        var store = ExpManager.Instance.Ref();
        // Without an ExpManager the total counts as 0, and the bar and level are worked out from
        // that.
        int total = store?.GetCurrentExp() ?? 0;
        float unit = ExpManager.UnitForExp(total);
        // Both bars get the same value, so no gain shows yet.
        if (experience != null) experience.value = unit;
        if (newExperience != null) newExperience.value = unit;
        if (totalLevelText != null) totalLevelText.text = string.Format(System.Globalization.CultureInfo.InvariantCulture, Localization.Translator.GetWord(Localization.WordIds.Generic.LevelShort), ExpManager.LvlForExp(total));
    }
}
