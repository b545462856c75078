using System.Collections;
using System.Globalization;
using Advertisements;
using Engine;
using Screen.GameTutorial;
using Screen.Utility;

namespace Screen;

/// <summary>
/// A short offer in the overworld: a reward rolled from the designer's templates (levels, coins or bones) for watching
/// a video. It counts down from five and closes by itself; a tap on its button starts the video and closes it at once.
/// The video's wait and its reward run on the overworld, so they do not end with the pop-up.
/// </summary>
public class IncentivisedPopUpScreen : FadeableScreen
{
    public const string AdvertLocation = "IncentivisedPopUpWatched";
    public const string MusicSound = "incentivized_pop_up";
    public const string StepSound = "countdown_step";
    /// <summary>The pointer comes at the button from this angle.</summary>
    public const float PointerAngle = 45f;

    public List<RewardReference> references = new();
    public Image? bigImage;
    public Text? countdown;
    public JuicyButton? watchAds;
    public Incentivised.IncentivisedScriptable? scriptable;
    public OffsetablePointer? pointer;
    /// <summary>The point on the button the pointer shows (the button itself when none).</summary>
    public Transform? pointerTarget;
    public int time = 5;
    [NonSerialized] public Incentivised.Reward? reward;
    [NonSerialized] public Audio.Source? backgroundMusicSource;

    [NonSerialized] private bool _exited;

    /// <summary>Once the overworld walkthroughs are done, by the chance of "incentivised_pop_up_chance".</summary>
    public static bool ShouldAppear => AllTutorialsDone() && RandomSource.value < DataLibrary.GetVariableFloat(VariableKeys.IncentivisedPopUpChance, 0, 0f);

    /// <summary>The park unlock, park upgrade and hat equip walkthroughs are all behind the player.</summary>
    public static bool AllTutorialsDone() => Tutorial.Game.OverworldTutorialManager.AllTutorialsDone;

    public static void Open() => Display.Add<IncentivisedPopUpScreen>().Init();

    public void Init()
    {
        if (pointer != null && watchAds != null) pointer.PointTo(pointerTarget ?? watchAds.transform, PointerAngle);
        watchAds.Ref()?.OnRelease(OnWatchAdd);
        SetUpReward();
        backgroundMusicSource = Audio.Speaker.Play(MusicSound, Audio.Channel.Ambience);
        StartCoroutine(TimerRoutine());
        FadeIn();
    }

    /// <summary>Rolls the offer and shows it in the first display group of its kind.</summary>
    public void SetUpReward()
    {
        if (scriptable == null || scriptable.templates.Count == 0) return;
        var rolled = scriptable.GetReward;
        reward = rolled;
        var group = references.Find(r => r.type == rolled.type);
        if (group == null) return;
        if (bigImage != null) bigImage.sprite = rolled.sprite;
        group.root.Ref()?.SetActive(true);
        if (group.text != null)
            group.text.text = rolled.type == Incentivised.RewardType.level
                ? "+" + rolled.amount.ToString(CultureInfo.InvariantCulture)
                : rolled.amount.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>5 at once, 4 half a second later, then one a second down to 0, and closed a second after that.</summary>
    public IEnumerator TimerRoutine()
    {
        ShowTime();
        yield return new WaitForSeconds(0.5f);
        while (true)
        {
            if (time <= 0)
            {
                Exit();
                yield break;
            }
            time--;
            ShowTime();
            Audio.Speaker.Play(StepSound, Audio.Channel.SFX);
            yield return new WaitForSeconds(1f);
        }
    }

    private void ShowTime()
    {
        if (countdown != null) countdown.text = time.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Starts the video and closes; the offer is paid only when the video reports that it was watched to the end.</summary>
    public void OnWatchAdd()
    {
        if (_exited) return;
        var offer = reward;
        if (offer != null)
        {
            Ads.Rewarded.Show(FlowRunner(), AdvertLocation, () =>
            {
                RewardResources(offer);
                Derud.Publisher.Publish(Derud.Topics.PlayerStashUpdate);
            });
        }
        Exit();
    }

    /// <summary>
    /// What carries the video's wait: the overworld (a video not ready before the player leaves it is dropped, never
    /// shown in a round), or the screen canvas where there is no map.
    /// </summary>
    private static Component FlowRunner() => (Component?)World.Overworld.Instance.Ref() ?? Display.Canvas;

    /// <summary>
    /// Pays an offer. Levels give the experience of the start of the level that many above the current one, as the
    /// level count reads it, so the player gains exactly that many levels. Saved at once: the pop-up is long gone.
    /// </summary>
    public static void RewardResources(Incentivised.Reward offer)
    {
        switch (offer.type)
        {
            case Incentivised.RewardType.level:
                var exp = ExpManager.Instance.Ref();
                if (exp == null) return;
                int gain = LevelRewardExp(exp.GetCurrentExp(), offer.amount);
                if (gain > 0) exp.AddExp(gain);
                break;
            case Incentivised.RewardType.coin:
                ResourceStash.AddCoins(offer.amount, "Incentivised", "Reward");
                break;
            case Incentivised.RewardType.bone:
                ResourceStash.AddBones(offer.amount, "Incentivised", "Reward");
                break;
        }
        Saver.Instance.Save();
    }

    /// <summary>The experience that lifts a total to the very start of the level <paramref name="levels"/> above its own.</summary>
    public static int LevelRewardExp(int currentExp, int levels)
        => ExpManager.FirstExpOfLvl(ExpManager.LvlForExp(currentExp) + levels) - currentExp;

    /// <summary>The button goes dead, the music stops and the pop-up fades away; a second call changes nothing.</summary>
    public void Exit()
    {
        if (_exited) return;
        _exited = true;
        if (watchAds != null) watchAds.interactable = false;
        if (backgroundMusicSource?.Raw is { isPlaying: true }) backgroundMusicSource.Stop();
        FadeOut();
        enabled = false;
    }
}
