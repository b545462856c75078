using Analytics;

/// <summary>
/// Experience and the player level, kept in the save store ("TotalEXP", "PreviousPlayerLvl"). A level begins at
/// (10 × level)^1.6 experience; reaching a level marks new the items that it makes purchasable. Sits on the persistent
/// object, so every scene finds it; its operations keep no state of their own.
/// </summary>
public class ExpManager : SceneSingleton<ExpManager>
{
    public const int Base = 10;
    public const float Exponent = 1.6f;

    /// <summary>The experience at which the level begins: 0, 40, 121, 231, 366 ... for levels 0, 1, 2, 3, 4.</summary>
    public static int ExpForLvl(int lvl) => (int)MathF.Round(MathF.Pow(Base * lvl, Exponent));

    /// <summary>
    /// The level of a total, always by the inverse curve and never by a search of the thresholds: a threshold that
    /// was rounded down still counts as the level below (1109 is level 7, 1110 level 8).
    /// </summary>
    public static int LvlForExp(int exp) => exp <= 0 ? 0 : (int)MathF.Floor(MathF.Pow(exp, 1f / Exponent) / Base);

    /// <summary>
    /// The least total that <see cref="LvlForExp"/> counts as the level: <see cref="ExpForLvl"/>, raised where that
    /// threshold was rounded down below the curve and so still reads as the level below.
    /// </summary>
    public static int FirstExpOfLvl(int lvl)
    {
        int exp = ExpForLvl(lvl);
        while (LvlForExp(exp) < lvl) exp++;
        return exp;
    }

    /// <summary>How far the total is through its level, 0 at its start and 1 at the next one's.</summary>
    public static float UnitForExp(int exp)
    {
        int lvl = LvlForExp(exp);
        int from = ExpForLvl(lvl);
        return Math.Clamp((float)(exp - from) / (ExpForLvl(lvl + 1) - from), 0f, 1f);
    }

    public int GetCurrentExp() => Saver.Instance.GetInt(Saver.TOTAL_EXP, 0);

    public int GetCurrentLevel() => LvlForExp(GetCurrentExp());

    public float GetCurrentProgress() => UnitForExp(GetCurrentExp());

    public void AddExp(int exp)
    {
        var saver = Saver.Instance;
        int total = saver.GetInt(Saver.TOTAL_EXP, 0) + exp;
        saver.SetInt(Saver.TOTAL_EXP, total);
        Log.Yellow("AddExp: " + exp + " Total:" + total);
        CheckLevelUp();
        Tracker.NewResourceEvent(ResourceFlowType.Source, Resource.Experience, exp, "Gameplay", "Reward");
    }

    /// <summary>
    /// Every level passed since the last check marks its own items, so a gain of several levels at once misses none
    /// of the levels in between.
    /// </summary>
    public void CheckLevelUp()
    {
        var saver = Saver.Instance;
        int previous = saver.GetInt(Saver.PREVIOUS_PLAYER_LVL, 0);
        int current = GetCurrentLevel();
        if (previous >= current) return;
        saver.SetInt(Saver.PREVIOUS_PLAYER_LVL, current);
        for (int lvl = previous + 1; lvl <= current; lvl++) OnLevelUp(lvl);
    }

    /// <summary>Marks new (does not grant) the dogs, then costumes, then hats of that level that may now be bought.</summary>
    public void OnLevelUp(int lvl)
    {
        foreach (var dog in DataLibrary.dogs)
        {
            if (dog.unlockLevel == lvl && Cosmetics.Stash.IsItemPurchasable(dog)) Cosmetics.Stash.NewDogUnlocked(dog.ID);
        }
        foreach (var costume in DataLibrary.costumes)
        {
            if (costume.unlockLevel == lvl && Cosmetics.Stash.IsItemPurchasable(costume)) Cosmetics.Stash.NewCostumeUnlocked(costume.ID);
        }
        foreach (var hat in DataLibrary.hats)
        {
            if (hat.unlockLevel == lvl && Cosmetics.Stash.IsItemPurchasable(hat)) Cosmetics.Stash.NewHatUnlocked(hat.ID);
        }
    }
}
