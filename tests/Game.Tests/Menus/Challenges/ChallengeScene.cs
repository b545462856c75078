using Challenges;
using Engine;

namespace Game.Tests.Menus.Challenges;

/// <summary>
/// The challenge menus as the game hosts them: the challenge manager with the reward screen's opener beside it, the
/// message cards, the photo booth and house adverts; a set is put in place by its stored text and progress.
/// </summary>
internal sealed class ChallengeScene : IDisposable
{
    /// <summary>Bark 5 times (easy), win 2 rounds (hard), poo once (easy); then three easy ones.</summary>
    public const string HardSet = "0(5-0),30(2-1),12(1-0)";
    public const string EasySet = "0(5-0),12(1-0),8(1-0)";

    public ChallengeScene()
    {
        Game = MenuScenes.NewGame(out var adverts);
        Adverts = adverts;
        Resources.Instantiate(PhotoBooth.TemplatePath);
        var persistent = new SceneObject("Persistent");
        Manager = persistent.AddComponent<ChallengeManager>();
        persistent.AddComponent<Screen.ChallengeRewardOpener>();
        new SceneObject("Messages").AddComponent<global::Messages.MessageController>();
        Game.Step();
    }

    public HeadlessGame Game { get; private set; }
    public Foundation.Services.Adverts.FakeAdvertDisplay Adverts { get; }
    public ChallengeManager Manager { get; }

    /// <summary>The set accepted with that progress (its 20 minutes just begun).</summary>
    public void Accept(string set, string progress, ChallengeManager.RewardItemType item = ChallengeManager.RewardItemType.Dog)
    {
        Saver.Instance.SetInt(Saver.CHALLENGE_REWARD_ITEM_TYPE, (int)item);
        Saver.Instance.SetString(Keys.ServedChallenge, set);
        Manager.AcceptChallenge();
        Saver.Instance.SetString(Keys.ChallengeProgress, progress);
        Manager.GetChallenges();
    }

    public static void Purse(int coins, int bones)
    {
        Saver.Instance.SetInt(Saver.TOTAL_COINS, coins);
        Saver.Instance.SetInt(Saver.TOTAL_BONES, bones);
    }

    public void Dispose() => Game.Dispose();
}
