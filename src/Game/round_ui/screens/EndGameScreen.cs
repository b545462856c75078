using Analytics;
using Engine;
using Screen.EndGame;
using Screen.EndGame.Elements;
using Screen.Utility;
using Tutorial.Game;

namespace Screen;

/// <summary>
/// The results after the tally, where the round pays out: the reward for place, points and the park's bonuses goes
/// into the wallet and the experience store at once and is counted up into the wallet; the win streak, the placement
/// challenge, the dog's statistics and the analytics are recorded and the store is saved, all once, as the screen
/// opens. Then home, another round, a video for double coins, the shop and the challenges. A cup match hands over to
/// the cup's standings, and after the tutorial round only home stays open.
/// </summary>
public class EndGameScreen : BaseScreen
{
    public const string AdLocation = "EndGame";

    /// <summary>Where the walkthrough's line to go home stands: over the podium, above the shop and challenges buttons.</summary>
    private static readonly System.Numerics.Vector2 TutorialLineAt = new(-330f, 110f);
    private static readonly System.Numerics.Vector2 TutorialLineSize = new(580f, 120f);

    public SceneObject? homeButtonTemplate;
    public JuicyButton? homeButton;
    public JuicyButton? newGameButton;
    public JuicyButton? watchVideoButton;
    public LocalPlayerRank? localPlayerRank;
    public Reward? reward;
    public CurrencyStats? currencyStats;
    public Podium? podium;
    public Rankings? rankings;
    public LowerButtons? lowerButtons;
    /// <summary>True once no interstitial is wanted any more: asked once already, a video watched, or a tutorial or cup round.</summary>
    [NonSerialized] public bool watchedAd;
    [NonSerialized] private PlayerStash? _stash;
    [NonSerialized] private bool _isLevelUp;
    [NonSerialized] private int _levelBefore;
    [NonSerialized] private int _levelAfter;
    [NonSerialized] private bool _leaving;
    [NonSerialized] private bool _videoAsked;

    /// <summary>The local player's place, 1 first, -1 when the ranking does not know the player.</summary>
    [NonSerialized] public int rank = -1;

    public static string TrackForRank(int rank) => rank switch
    {
        1 => "endgame_first",
        2 => "endgame_second",
        3 => "endgame_third",
        _ => "endgame_fourth",
    };

    public void Init()
    {
        homeButton.Ref()?.OnRelease(OnHome);
        newGameButton.Ref()?.OnRelease(OnNewGame);
        watchVideoButton.Ref()?.OnRelease(OnWatchVideo);

        var hub = Treasury.Get.Ref();
        var rankingList = hub?.playerRankings?.Items;
        rank = hub == null || rankingList == null ? -1 : RankHelpers.GetRankForPlayer(hub.localPlayerNumber.Value, rankingList);
        // A dog that never scored has no points property in the room: it scored 0.
        int points = hub == null ? 0 : RankHelpers.GetPointsForPlayerID(hub.localPlayerNetworkViewID.Value);

        var saver = Saver.Instance;
        int park = saver.GetInt(Saver.SELECTED_WORLD, (int)WorldType.Pawmead);
        int xpPercent = saver.GetInt(string.Format("{0}-XPBonus", park), 0);
        int coinPercent = saver.GetInt(string.Format("{0}-CoinBonus", park), 0);

        localPlayerRank.Ref()?.SetRank(rank);
        localPlayerRank.Ref()?.SetCurrentExp();

        var exp = ExpManager.Instance.Ref();
        _levelBefore = exp?.GetCurrentLevel() ?? 0;
        reward.Ref()?.Init(rank, points, xpPercent / 100f + 1f, coinPercent / 100f + 1f);
        _levelAfter = exp?.GetCurrentLevel() ?? 0;
        // A level crossed by this round's experience earns the level-up screen after the count-up.
        _isLevelUp = _levelAfter > _levelBefore;

        _stash = PlayerStash.Add(transform);
        _stash.UpdateCoinsText(ResourceStash.GetCoins() - (reward?.coinsRewarded ?? 0));
        _stash.UpdateBonesText(ResourceStash.GetBones() - (reward?.bonesRewarded ?? 0));

        if (!OverworldTutorialManager.HasBeenAwardedTutorialResources && reward != null)
        {
            OverworldTutorialManager.AwardTutorialResources();
            reward.coinsRewarded += OverworldTutorialManager.TutorialAwardCoins;
            reward.bonesRewarded += OverworldTutorialManager.TutorialAwardBones;
        }

        AddMessages();
        DoReward();
        Advertisements.Ads.Session.gamesPlayed++;

        podium.Ref()?.Init();
        rankings.Ref()?.Init();
        currencyStats.Ref()?.Init();
        lowerButtons.Ref()?.Init();

        var mode = hub?.currentGameMode?.Value?.m_mode ?? GameModeData.GameMode.Casual;
        RecordStreak(rank, mode);
        RecordDogStatistics(rank);
        StatSystem.StatEventHappened(StatEvent.MatchCompleted, new IntegerGameModeStatMetaData(rank, mode));

        Audio.Speaker.Play(TrackForRank(rank), Audio.Channel.Music);
        Tracker.NewDesignEvent(string.Format("EndGame:Player:Rank:{0}", rank));
        Tracker.NewDesignEvent(string.Format("EndGame:Player:Level:{0}", _levelAfter), rank);
        saver.Save();

        if (mode == GameModeData.GameMode.Tutorial)
        {
            watchedAd = true;
            SetButtonsInteractable(false);
            if (homeButton != null) homeButton.interactable = true;
        }
        else if (mode == GameModeData.GameMode.Cup)
        {
            watchedAd = true;
            SetButtonsInteractable(false);
            CupMode.CupManager.Instance.Ref()?.ApplyCurrentMatchResult(rank);
            Messages.MessageController.Instance.Ref()?.RemoveAll();
            // Removal is carried out at the end of the frame, so the steps below still run on a whole screen.
            Display.RemoveAll();
            TryShowCupModeResults();
        }
    }

    /// <summary>Enter plays again (the default), Escape goes home, while the results are the top screen.</summary>
    protected override void Update()
    {
        bool again = Input.GetKeyDown(KeyCode.Return);
        bool home = Input.GetKeyDown(KeyCode.Escape);
        if (!again && !home) return;
        if (BackKey.TopScreen(Display.Root) != this) return;
        if (home) homeButton.Ref()?.Tap();
        else newGameButton.Ref()?.Tap();
    }

    /// <summary>Once per screen: the interstitial may show (the pacing decides), then the way out.</summary>
    public void AdCheck(Action? callback)
    {
        if (!watchedAd)
        {
            Advertisements.Ads.Interstitial.TryShow();
            watchedAd = true;
        }
        callback?.Invoke();
    }

    public void OnHome()
    {
        if (!TryLeave()) return;
        AdCheck(() => Router.Go(Router.Route.Overworld));
        Tracker.NewDesignEvent("EndGame:Press:Home");
        Messages.MessageController.Instance.Ref()?.RemoveAll();
    }

    public void OnNewGame()
    {
        if (!TryLeave()) return;
        var hub = Treasury.Get.Ref();
        if (hub?.currentGameMode != null && hub.currentGameMode.Value?.m_mode == GameModeData.GameMode.Tutorial && hub.casualGameMode != null)
            hub.currentGameMode.Value = hub.casualGameMode;
        AdCheck(() => Router.Go(Router.Route.RestartCurrent));
        Messages.MessageController.Instance.Ref()?.RemoveAll();
        Tracker.NewDesignEvent("EndGame:Press:NewGame");
    }

    public void OnWatchVideo()
    {
        // One video per results: the button is destroyed only at the end of the frame, and a second press may come first.
        if (_videoAsked) return;
        _videoAsked = true;
        // The offer goes at once, whatever becomes of the video.
        var container = watchVideoButton.Ref()?.transform.parent;
        if (container != null && container != transform) Destroy(container.sceneObject);
        else if (watchVideoButton != null) Destroy(watchVideoButton.sceneObject);
        watchVideoButton = null;
        Advertisements.Ads.Rewarded.Show(this, AdLocation, () =>
        {
            reward.Ref()?.DoubleReward();
            currencyStats.Ref()?.Init();
            _stash.Ref()?.UpdateCoinsText(-1);
            watchedAd = true;
        });
        Tracker.NewDesignEvent("EndGame:Press:DoubleReward");
    }

    /// <summary>
    /// The router takes one route: a second press (a double click, Enter after a click) while the first is under way
    /// would start another load.
    /// </summary>
    private bool TryLeave()
    {
        if (_leaving) return false;
        _leaving = true;
        return true;
    }

    private void DoReward()
    {
        var coinsTarget = _stash?.coins != null ? (RectTransform)_stash.coins.transform : null;
        var bonesTarget = _stash?.bones != null ? (RectTransform)_stash.bones.transform : null;
        var expTarget = _stash?.exp != null ? (RectTransform)_stash.exp.transform : null;
        var stash = _stash;
        Display.Add<GameRewardScreen>(-1).Init(reward?.coinsRewarded ?? 0, reward?.expRewarded ?? 0, reward?.bonesRewarded ?? 0,
            coinsTarget, bonesTarget, expTarget,
            () => stash.Ref()?.UpdateCoinsText(-1),
            () => stash.Ref()?.UpdateBonesText(-1),
            null,
            OnRewardCounted);
    }

    private void OnRewardCounted()
    {
        if (this == null || removed) return;
        if (_isLevelUp) Display.Add<LevelUpScreen>(-1).Init(_levelBefore, _levelAfter, TryStartOverworldTutorial);
        else TryStartOverworldTutorial();
    }

    /// <summary>After the first reward, until the player has unlocked a park, a pointer shows the way home.</summary>
    private void TryStartOverworldTutorial()
    {
        if (this == null || removed || homeButton == null) return;
        if (!OverworldTutorialManager.HasBeenAwardedTutorialResources || OverworldTutorialManager.HasFinishedParkUnlockTutorial) return;
        var tutorial = Display.Add<GenericTutorialScreen>(-1);
        tutorial.Init(Localization.Translator.GetWord("tutorial.next"), transform.GetSiblingIndex(), true);
        // The line stands over the podium: low in the middle, its usual place, the home button it points at would hide it.
        var band = tutorial.textBackground.Ref()?.rectTransform;
        if (band != null)
        {
            band.anchoredPosition = TutorialLineAt;
            band.sizeDelta = TutorialLineSize;
        }
        var copy = tutorial.AddButtonUnderPointer(homeButtonTemplate != null ? homeButtonTemplate : homeButton.sceneObject, OnHome);
        copy.SetActive(true);
        tutorial.PointerPointTo(homeButton.transform, 180f);
    }

    private static void AddMessages()
    {
        var messages = Messages.MessageController.Instance.Ref();
        if (messages == null) return;
        int added = 0;
        if (Messages.NewShopItemMessage.AppearCondition()) Add<Messages.NewShopItemMessage>(messages, ref added);
        if (Messages.ChallengeCompleteMessage.AppearCondition()) Add<Messages.ChallengeCompleteMessage>(messages, ref added);
        if (Messages.ParkUpgradeMessage.AppearCondition()) Add<Messages.ParkUpgradeMessage>(messages, ref added);
        if (Messages.ParkUnlockMessage.AppearCondition()) Add<Messages.ParkUnlockMessage>(messages, ref added);
        if (added <= 1) messages.Add<Messages.DoggyDexMessage>(Messages.MessageDirection.Left, -1);
    }

    private static void Add<T>(Messages.MessageController messages, ref int added) where T : Messages.BaseMessage
    {
        messages.Add<T>(Messages.MessageDirection.Left, -1);
        added++;
    }

    private static void RecordStreak(int rank, GameModeData.GameMode mode)
    {
        if (rank == 1)
        {
            Challenges.Tracker.TotalWins++;
            Challenges.Tracker.ConsequentWins++;
        }
        else Challenges.Tracker.ConsequentWins = 0;
        Tracker.NewProgressionEvent(rank == 1 ? ProgressionStatus.Complete : ProgressionStatus.Fail, mode.ToString());
        Challenges.Tracker.Save();
        Challenges.ChallengeManager.SubmitEvent(new Challenges.ChallengeEvent(Challenges.Action.PLACEMENT).AddCondition(rank).AddCondition(Challenges.Tracker.ConsequentWins));
    }

    private static void RecordDogStatistics(int rank)
    {
        DEX.Progress.AddPlay();
        switch (rank)
        {
            case 1:
                DEX.Progress.AddWin();
                DEX.Progress.AddFirst();
                break;
            case 2: DEX.Progress.AddSecond(); break;
            case 3: DEX.Progress.AddThird(); break;
            case 4:
                DEX.Progress.AddLoss();
                DEX.Progress.AddFourth();
                break;
        }
        DEX.Progress.Save();
    }

    private void SetButtonsInteractable(bool interactable)
    {
        foreach (var button in GetComponentsInChildren<JuicyButton>())
            button.interactable = interactable;
    }

    /// <summary>The cup's standings take over; their end starts the next cup match.</summary>
    private void TryShowCupModeResults()
    {
        Display.Add<Cup.CupScreen>(-1).Init(OnNewGame);
        podium.Ref()?.DestroyPodiumSnapshot();
        var cam = GameManager.Instance.Ref()?.mainCamera;
        if (cam != null) cam.sceneObject.SetActive(true);
    }
}
