using System.Globalization;
using Engine;

namespace Screen.EndGame.Elements;

/// <summary>
/// The round's pay: coins for points and placement, experience for points, both raised by the selected park's
/// bonuses, and a bone for the bone touched and another for first place. Granted at once, as the results open.
/// </summary>
public class Reward : Component
{
    public const string ItemType = "Gameplay";
    public const string ItemId = "Reward";

    public Text? coinText;
    public Text? expText;
    public Text? boneText;
    public SceneObject? boneElement;
    [NonSerialized] public int coinsRewarded;
    [NonSerialized] public int expRewarded;
    [NonSerialized] public int bonesRewarded;
    [NonSerialized] private bool _doubled;

    /// <summary>Placement coins: a fixed table, not game data.</summary>
    public static int GetCoinRewardForRank(int rank) => rank switch
    {
        1 => 20,
        2 => 10,
        3 => 5,
        _ => 0,
    };

    public static int ExpForPoints(int points, float expBonus) => (int)((float)(2 * points) * expBonus);

    public static int CoinsFor(int rank, int points, float coinBonus) => (int)((float)(points + GetCoinRewardForRank(rank)) * coinBonus);

    public static int BonesFor(int rank, bool touchedBone) => (touchedBone ? 1 : 0) + (rank == 1 ? 1 : 0);

    public void Init(int rank, int points, float expBonus, float coinBonus)
    {
        coinsRewarded = CoinsFor(rank, points, coinBonus);
        expRewarded = ExpForPoints(points, expBonus);
        bonesRewarded = BonesFor(rank, Treasury.Get.Ref()?.localPlayerTouchedBone.Value ?? false);

        if (coinText != null) coinText.text = coinsRewarded.ToString(CultureInfo.InvariantCulture);
        if (expText != null) expText.text = string.Format(CultureInfo.InvariantCulture, Localization.Translator.GetWord(Localization.WordIds.Generic.XpAmount), expRewarded);
        if (boneText != null) boneText.text = ResourceStash.GetBones().ToString(CultureInfo.InvariantCulture);
        if (boneElement != null) boneElement.SetActive(bonesRewarded > 0);

        if (bonesRewarded >= 1) ResourceStash.AddBones(bonesRewarded, ItemType, ItemId);
        ResourceStash.AddCoins(coinsRewarded, ItemType, ItemId);
        var exp = ExpManager.Instance.Ref();
        if (exp != null) exp.AddExp(expRewarded);
        else Log.Warning("Reward: no experience store; the round's experience is lost");
    }

    /// <summary>The coins once more, after a watched advert; only the coins, and only once.</summary>
    public void DoubleReward()
    {
        if (_doubled) return;
        _doubled = true;
        ResourceStash.AddCoins(coinsRewarded, ItemType, ItemId);
    }
}
