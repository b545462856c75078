using System.Globalization;
using Engine;
using Screen.Utility;

namespace Screen;

/// <summary>
/// What the current challenge set pays: the large challenge card with its three challenges and the time left, and
/// beneath it the coins, the bones and (for the harder sets) the kind of item the set gives. Serves a set when none is
/// on offer. While it is up the map lets its other parks go.
/// </summary>
public class ChallengeScreen : FadeableScreen
{
    public SceneObject? coinsRoot;
    public SceneObject? bonesRoot;
    public SceneObject? itemRoot;
    public Text? coinRewardLabel;
    public Text? boneRewardLabel;
    public Image? itemImage;
    public Sprite? dogSprite;
    public Sprite? hatSprite;
    public Sprite? costumeSprite;
    [NonSerialized] public Action? onClose;

    public void Init(Action? onClose)
    {
        this.onClose = onClose;
        Messages.MessageController.Instance?.Add<Messages.ChallengeMessageBig>(Messages.MessageDirection.None, -1);
        Populate();
        FadeIn(() =>
        {
            PlayerStash.Add(transform);
            BackButton.Add(this, OnClose);
            MenuOverworld.UnloadOtherWorlds();
        });
    }

    public void Refresh() => Populate();

    /// <summary>The rewards of the set's hardest challenge, whatever the other two are.</summary>
    public void Populate()
    {
        var challenges = Challenges.ChallengeManager.Instance.Ref();
        if (challenges == null) return;
        var difficulty = challenges.GetMaxDifficulty(challenges.ServeChallenge());
        if (itemRoot != null) itemRoot.SetActive(challenges.IsItemRewarded(difficulty));
        int coins = challenges.GetCoinsForDifficulty(difficulty);
        int bones = challenges.GetBonesForDifficulty(difficulty);
        if (coinRewardLabel != null) coinRewardLabel.text = string.Format(CultureInfo.InvariantCulture, "<sprite=0>{0}", coins);
        if (boneRewardLabel != null) boneRewardLabel.text = string.Format(CultureInfo.InvariantCulture, "<sprite=1>{0}", bones);
        if (coinsRoot != null) coinsRoot.SetActive(coins > 0);
        if (bonesRoot != null) bonesRoot.SetActive(bones > 0);
        if (itemImage != null)
        {
            itemImage.sprite = challenges.GetItemRewardType() switch
            {
                Challenges.ChallengeManager.RewardItemType.Hat => hatSprite,
                Challenges.ChallengeManager.RewardItemType.Costume => costumeSprite,
                _ => dogSprite,
            };
        }
    }

    /// <summary>The card goes, the parks come back, then the screen fades and the opener hears of it.</summary>
    public void OnClose()
    {
        Messages.MessageController.Instance?.Remove<Messages.ChallengeMessageBig>();
        MenuOverworld.LoadVisibleWorldsWithAnimations(() => FadeOut(() =>
        {
            onClose?.Invoke();
            Saver.Instance.Save();
        }));
    }
}
