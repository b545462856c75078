using System.Globalization;
using Engine;
using Screen.Utility;

namespace Screen;

/// <summary>
/// The reward of a completed challenge set. The item (for the harder sets) is picked among the challenge items the player
/// lacks and granted as the screen opens; the reward swells, rests, and then its coins and bones fly into the wallet,
/// which is the claim: the set is dropped and they are paid. Then the player may leave, or watch an advert to be paid the
/// coins and bones once more. The claim is never lost: should the screen go or the game quit before the coins land,
/// it is made there and then.
/// </summary>
public class ChallengeCompleteScreen : FadeableScreen
{
    public const string ItemType = "Challenge";
    public const string ItemId = "Reward";
    public const string Sound = "challenge_complete";
    /// <summary>When the coins and bones set off for the wallet; they land half a second later.</summary>
    public const float FlySeconds = 2f;
    public const float LandSeconds = 2.5f;

    public Transform? rewardRoot;
    public SceneObject? itemRoot;
    public SceneObject? coinRoot;
    public SceneObject? boneRoot;
    public RawImage? rewardImage;
    public Text? coinsText;
    public Text? bonesText;
    public Text? itemNameText;
    public JuicyButton? exitButton;
    public JuicyButton? watchAdsButton;
    [NonSerialized] public bool isItemReward;
    [NonSerialized] public int coinReward;
    [NonSerialized] public int boneReward;
    [NonSerialized] public Action? onClose;
    [NonSerialized] public PlayerStash? stash;
    /// <summary>The item granted as the screen opened, if any.</summary>
    [NonSerialized] public Data.Item? rewardedItem;

    [NonSerialized] private bool _opened;
    [NonSerialized] private bool _claimed;
    [NonSerialized] private bool _closeReported;

    public bool IsClaimed => _claimed;

    public void Init(Challenges.Difficulty difficulty, Action? onClose)
    {
        this.onClose = onClose;
        _opened = true;
        FadeIn();
        var challenges = Challenges.ChallengeManager.Instance.Ref();
        if (challenges != null)
        {
            coinReward = challenges.GetCoinsForDifficulty(difficulty);
            boneReward = challenges.GetBonesForDifficulty(difficulty);
            isItemReward = challenges.IsItemRewarded(difficulty);
        }
        if (watchAdsButton != null)
        {
            watchAdsButton.OnRelease(OnWatchAd);
            watchAdsButton.sceneObject.SetActive(false);
        }
        Populate();
        stash = PlayerStash.Add(transform);
        Play();
        if (rewardRoot != null) Effects.Factory.MakeNova(rewardRoot.position, 5f);
        Audio.Speaker.Play(Sound, Audio.Channel.SFX);
    }

    /// <summary>Swell, settle, rest, then the coins and bones fly to their counters and the claim is made as the bones land.</summary>
    private void Play()
    {
        var sequence = Tween.Sequence().SetLink(sceneObject);
        if (rewardRoot != null)
        {
            sequence.Append(rewardRoot.DOScale(1.35f, 0.5f).SetEase(Ease.OutSine))
                .Append(rewardRoot.DOScale(1f, 0.5f).SetEase(Ease.InSine));
        }
        else sequence.AppendInterval(1f);
        sequence.AppendInterval(FlySeconds - 1f)
            .AppendCallback(Fly)
            .AppendInterval(LandSeconds - FlySeconds)
            .AppendCallback(OnBonesLanded)
            .OnComplete(() =>
            {
                if (coinRoot != null && coinRoot.activeSelf) Effects.Factory.MakePuff(coinRoot.transform.position);
            });
    }

    /// <summary>The counters are placed by now, so the flights head for where they really are.</summary>
    private void Fly()
    {
        float d = LandSeconds - FlySeconds;
        if (stash == null) return;
        if (coinRoot != null && stash.coins != null) FlyTo(coinRoot, stash.coins.transform, d);
        if (boneRoot != null && stash.bones != null) FlyTo(boneRoot, stash.bones.transform, d);
    }

    /// <summary>Moves the group onto the counter and shrinks it away; menus are laid out by their anchored positions.</summary>
    private static void FlyTo(SceneObject group, Transform counter, float seconds)
    {
        if (group.transform is not RectTransform from || counter is not RectTransform to) return;
        var scale = from.parent is RectTransform parent ? parent.ComputeLayout().Scale : System.Numerics.Vector2.One;
        var end = from.anchoredPosition + (to.canvasRect.Center - from.canvasRect.Center) / scale;
        from.DOAnchorPos(end, seconds).SetEase(Ease.InSine).SetLink(group);
        from.DOScale(0f, seconds).SetEase(Ease.InSine).SetLink(group);
    }

    private void OnBonesLanded()
    {
        Claim();
        watchAdsButton.Ref()?.sceneObject.SetActive(true);
        exitButton.Ref()?.OnRelease(Exit);
        if (boneRoot != null && boneRoot.activeSelf) Effects.Factory.MakePuff(boneRoot.transform.position);
    }

    /// <summary>Which groups show, the item picked, granted and pictured, and the amounts.</summary>
    public void Populate()
    {
        if (coinRoot != null) coinRoot.SetActive(coinReward > 0);
        if (boneRoot != null) boneRoot.SetActive(boneReward > 0);
        if (itemRoot != null) itemRoot.SetActive(false);
        if (itemNameText != null) itemNameText.enabled = false;
        if (isItemReward && PickItem() is { } item)
        {
            if (itemRoot != null) itemRoot.SetActive(true);
            if (itemNameText != null)
            {
                itemNameText.enabled = true;
                itemNameText.text = Localization.Translator.GetWordOrText(item.name);
            }
            RewardItem(item, rewardImage);
        }
        if (coinsText != null) coinsText.text = string.Format(CultureInfo.InvariantCulture, "<sprite=0>{0}", coinReward);
        if (bonesText != null) bonesText.text = string.Format(CultureInfo.InvariantCulture, "<sprite=1>{0}", boneReward);
    }

    /// <summary>One of the challenge items of the set's kind that the player lacks, in sheet order; none when all are owned.</summary>
    private static Data.Item? PickItem()
    {
        var kind = Challenges.ChallengeManager.Instance.Ref()?.GetItemRewardType() ?? Challenges.ChallengeManager.RewardItemType.Dog;
        var candidates = new List<Data.Item>();
        switch (kind)
        {
            case Challenges.ChallengeManager.RewardItemType.Hat:
                candidates.AddRange(DataLibrary.GetHatsWithAcquisition(Data.Acquisition.Challenge).FindAll(i => !i.IsOwned));
                break;
            case Challenges.ChallengeManager.RewardItemType.Costume:
                candidates.AddRange(DataLibrary.GetCostumesWithAcquisition(Data.Acquisition.Challenge).FindAll(i => !i.IsOwned));
                break;
            default:
                candidates.AddRange(DataLibrary.GetDogsWithAcquisition(Data.Acquisition.Challenge).FindAll(i => !i.IsOwned));
                break;
        }
        return candidates.Count == 0 ? null : candidates[RandomSource.Range(0, candidates.Count)];
    }

    /// <summary>The item's portrait from the front (a costume or hat on the default dog), then the item is the player's, marked new.</summary>
    public void RewardItem(Data.Item item, RawImage? image)
    {
        ArgumentNullException.ThrowIfNull(item);
        var booth = PhotoBooth.Instance.Ref();
        if (booth != null)
        {
            var model = item switch
            {
                Data.Costume => DogBuilder.BuildDog(DogBuilder.DefaultDogID, item.ID, ""),
                Data.Hat => DogBuilder.BuildDog(DogBuilder.DefaultDogID, "", item.ID),
                _ => DogBuilder.BuildDog(item.ID, "", ""),
            };
            var texture = booth.GetTexture();
            booth.Render(model, texture, RenderLocation.Front, destroy: true);
            if (image != null) image.texture = texture;
        }
        switch (item)
        {
            case Data.Dog dog: Cosmetics.Stash.AddDog(dog, true); break;
            case Data.Costume costume: Cosmetics.Stash.AddCostume(costume, true); break;
            case Data.Hat hat: Cosmetics.Stash.AddHat(hat, true); break;
        }
        rewardedItem = item;
    }

    /// <summary>The set is dropped and its coins and bones paid; once, and saved at once, so a claim is never lost.</summary>
    public void Claim()
    {
        if (_claimed) return;
        _claimed = true;
        Challenges.ChallengeManager.Instance.Ref()?.ClaimReward();
        RewardResources(coinReward, boneReward);
        Derud.Publisher.Publish(Derud.Topics.PlayerStashUpdate);
        Display.Get<ChallengeScreen>().Ref()?.Populate();
        Saver.Instance.Save();
    }

    public static void RewardResources(int coins, int bones)
    {
        if (coins > 0) ResourceStash.AddCoins(coins, ItemType, ItemId);
        if (bones > 0) ResourceStash.AddBones(bones, ItemType, ItemId);
    }

    /// <summary>The advert runs on its own object, since the screen goes at once; its video pays the coins and bones again.</summary>
    public void OnWatchAd()
    {
        if (!_claimed || isFading) return;
        ChallengeRewardAdvert.Show(coinReward, boneReward);
        Exit();
    }

    public void Exit()
    {
        if (!_claimed) return;
        FadeOut(Close);
    }

    /// <summary>Enter leaves once the reward is paid, as the exit button does.</summary>
    protected override void Update()
    {
        if (!_claimed || isFading || !Input.GetKeyDown(KeyCode.Return) || BackKey.TopScreen(Display.Root) != this) return;
        exitButton.Ref()?.Tap();
    }

    /// <summary>Quitting while the coins are on their way: they are paid and saved before the game closes.</summary>
    protected override void OnApplicationQuit()
    {
        if (_opened) Claim();
    }

    /// <summary>
    /// Cleared away without its exit (another screen took over, the scene changed): the claim is made now if the coins had
    /// not landed, and the opener still hears that the screen is gone, so the next completed set gets its screen.
    /// </summary>
    protected override void OnDestroy()
    {
        if (!_opened) return;
        Claim();
        Close();
    }

    private void Close()
    {
        if (_closeReported) return;
        _closeReported = true;
        onClose?.Invoke();
    }
}
