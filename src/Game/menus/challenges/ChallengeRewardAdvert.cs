using Engine;

namespace Screen;

/// <summary>
/// The advert that doubles a challenge reward. The reward screen closes as soon as the advert is asked for, so the
/// advert's wait and its payment live on an object of their own, which goes when the advert has ended (or with the
/// scene, if the player leaves before an advert was ready). The coins and bones are paid only for a video watched to
/// the end.
/// </summary>
public sealed class ChallengeRewardAdvert : Component
{
    public const string Location = "ChallengeComplete";

    [NonSerialized] private int _coins;
    [NonSerialized] private int _bones;

    public static ChallengeRewardAdvert Show(int coins, int bones)
    {
        var advert = new SceneObject("Challenge reward advert").AddComponent<ChallengeRewardAdvert>();
        advert._coins = coins;
        advert._bones = bones;
        Advertisements.Ads.Rewarded.Show(advert, Location, advert.Pay, advert.End);
        return advert;
    }

    private void Pay()
    {
        ChallengeCompleteScreen.RewardResources(_coins, _bones);
        Derud.Publisher.Publish(Derud.Topics.PlayerStashUpdate);
        Saver.Instance.Save();
        End();
    }

    private void End()
    {
        if (this != null) Destroy(sceneObject);
    }
}
