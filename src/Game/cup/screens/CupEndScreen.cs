using System.Globalization;
using System.Numerics;
using CupMode;
using Engine;
using Screen.Utility;

namespace Screen.Cup;

/// <summary>
/// The close of a finished cup: the three stars replayed large in the middle, then the trophy of the player's final
/// place, the prize (a cup item of the park, and coins and bones for gold) and the result line. The prize is paid once,
/// as the content shows; a tap then leaves for the overworld.
/// </summary>
public class CupEndScreen : FadeableScreen
{
    public const string RevealSound = "cup_reveal";
    public const float ContentFadeSeconds = 1f;
    public const float StarsMoveSeconds = 0.5f;
    public const float NovaScale = 5f;
    public const string RewardItemType = "Cup";
    public const string RewardItemId = "Reward";

    public JuicyButton? tapToSkipBtn;
    public CupStarGroup? starGroup;
    public CupTrophyElement? trophyElement;
    public CanvasGroup? contentGroup;
    public Text? resultText;
    public SceneObject? rewardsRoot;
    public Text? coinsText;
    public Text? bonesText;
    public RawImage? rewardItemImage;

    [NonSerialized] private CupTrophy _trophy;
    [NonSerialized] private bool _filled;
    [NonSerialized] private Data.Item? _prize;

    public CupTrophy Trophy => _trophy;
    /// <summary>The item won, once the content is filled; null when the park had none left to give.</summary>
    public Data.Item? Prize => _prize;
    public bool Filled => _filled;

    public void Init()
    {
        FadeIn();
        if (contentGroup != null) contentGroup.alpha = 0f;
        if (tapToSkipBtn != null) tapToSkipBtn.interactable = false;
        if (coinsText != null) coinsText.enabled = false;
        if (bonesText != null) bonesText.enabled = false;
        rewardItemImage.Ref()?.transform.parent?.sceneObject.SetActive(false);
        tapToSkipBtn.Ref()?.OnRelease(OnClose);
        starGroup.Ref()?.InitCurrent();
        _trophy = CupManager.Instance.Ref()?.CurrentData.Active().GetTrophy() ?? CupTrophy.None;

        StarAnimation().OnComplete(() =>
        {
            FillContent();
            Audio.Speaker.Play(RevealSound, Audio.Channel.SFX);
            if (contentGroup == null) return;
            contentGroup.DOFade(1f, ContentFadeSeconds).SetLink(sceneObject).OnComplete(() =>
            {
                var at = trophyElement != null ? CanvasPoints.Of((RectTransform)trophyElement.transform) : CanvasPoints.Of((RectTransform)transform);
                Effects.Factory.MakeNova(CanvasPoints.ToPixels(at), NovaScale);
            });
        });
    }

    public void OnClose() => Router.Go(Router.Route.Overworld);

    /// <summary>Any of Enter, Space or Escape taps, once tapping is open.</summary>
    protected override void Update()
    {
        if (!Input.GetKeyDown(KeyCode.Return) && !Input.GetKeyDown(KeyCode.Space) && !Input.GetKeyDown(KeyCode.Escape)) return;
        if (BackKey.TopScreen(Display.Root) != this) return;
        if (tapToSkipBtn != null && tapToSkipBtn.interactable) tapToSkipBtn.Tap();
    }

    /// <summary>The prize candidates of a trophy: gold draws from hats, costumes and dogs; silver hats and costumes; bronze hats.</summary>
    public static List<Data.Item> GetItemsForTrophy(CupTrophy trophy)
    {
        var items = new List<Data.Item>();
        if (trophy is CupTrophy.Gold or CupTrophy.Silver or CupTrophy.Bronze) items.AddRange(DataLibrary.GetHatsWithAcquisition(Data.Acquisition.Cup));
        if (trophy is CupTrophy.Gold or CupTrophy.Silver) items.AddRange(DataLibrary.GetCostumesWithAcquisition(Data.Acquisition.Cup));
        if (trophy is CupTrophy.Gold) items.AddRange(DataLibrary.GetDogsWithAcquisition(Data.Acquisition.Cup));
        return items;
    }

    public static List<Data.Item> FilterItemsForWorld(List<Data.Item> items, WorldType worldType) => items.Where(i => i.world == worldType).ToList();

    public static List<Data.Item> FilterOwnedItems(List<Data.Item> items) => items.Where(i => !i.IsOwned).ToList();

    public static Data.Item? GetRandomItem(List<Data.Item> items) => items.Count == 0 ? null : items[RandomSource.Range(0, items.Count)];

    /// <summary>The line under the trophy: a gold trophy won the cup, whether by three wins or by the most points.</summary>
    public static string ResultWordFor(CupTrophy trophy) => trophy == CupTrophy.Gold ? Localization.WordIds.Cup.Win : Localization.WordIds.Cup.Lose;

    /// <summary>A dog alone, or a costume or hat on the fallback dog.</summary>
    public static RenderTexture? GetItemTexture(Data.Item item) => item switch
    {
        Data.Dog dog => GetItemTexture(dog.ID, "", ""),
        Data.Costume costume => GetItemTexture("", costume.ID, ""),
        Data.Hat hat => GetItemTexture("", "", hat.ID),
        _ => GetItemTexture("", "", ""),
    };

    /// <summary>A still portrait from the photo booth; the model is destroyed once it is in the picture.</summary>
    public static RenderTexture? GetItemTexture(string dogId, string costumeId, string hatId)
    {
        var booth = PhotoBooth.Instance.Ref();
        // The booth stands in the overworld; a round scene makes its own for the portrait.
        if (booth == null) booth = Resources.Instantiate(PhotoBooth.TemplatePath)?.GetComponent<PhotoBooth>();
        if (booth == null) return null;
        var model = DogBuilder.BuildDog(dogId, costumeId, hatId);
        var texture = booth.GetTexture();
        booth.Render(model, texture, RenderLocation.Front, true);
        return texture;
    }

    public void SetResultText(string wordId)
    {
        if (resultText != null) resultText.text = Localization.Translator.GetWord(wordId);
    }

    /// <summary>The stars start large in the middle, pop in one by one, then go back to their place at the top.</summary>
    private Sequence StarAnimation()
    {
        var sequence = Tween.Sequence().SetLink(sceneObject);
        if (starGroup == null) return sequence;
        var rt = (RectTransform)starGroup.transform;
        var position = rt.anchoredPosition;
        var scale = rt.localScale;
        var top = new Vector2(0.5f, 1f);
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 0.5f);
        rt.anchoredPosition = Vector2.Zero;
        rt.localScale = 2f * Vector3.One;
        sequence.Append(starGroup.AnimateAll(1f));
        sequence.Append(rt.DOAnchorPos(position, StarsMoveSeconds));
        sequence.Join(rt.DOAnchorMin(top, StarsMoveSeconds));
        sequence.Join(rt.DOAnchorMax(top, StarsMoveSeconds));
        sequence.Join(rt.DOScale(scale, StarsMoveSeconds));
        return sequence;
    }

    /// <summary>Once per screen: the trophy, the prize paid into the save, and the result line.</summary>
    private void FillContent()
    {
        if (_filled) return;
        _filled = true;
        if (tapToSkipBtn != null) tapToSkipBtn.interactable = true;
        trophyElement.Ref()?.Init(_trophy);

        var world = (WorldType)Saver.Instance.GetInt(Saver.SELECTED_WORLD, (int)WorldType.Pawmead);
        _prize = GetRandomItem(FilterOwnedItems(FilterItemsForWorld(GetItemsForTrophy(_trophy), world)));
        if (_prize != null)
        {
            rewardItemImage.Ref()?.transform.parent?.sceneObject.SetActive(true);
            if (rewardItemImage != null) rewardItemImage.texture = GetItemTexture(_prize);
            Cosmetics.Stash.AddItem(_prize, true);
        }
        else if (_trophy != CupTrophy.Gold)
        {
            rewardsRoot.Ref()?.SetActive(false);
        }

        if (_trophy == CupTrophy.Gold)
        {
            int coins = DataLibrary.GetVariableInt(VariableKeys.CupModeRewards, 0, 0);
            int bones = DataLibrary.GetVariableInt(VariableKeys.CupModeRewards, 1, 0);
            ResourceStash.AddCoins(coins, RewardItemType, RewardItemId);
            ResourceStash.AddBones(bones, RewardItemType, RewardItemId);
            PlayerStash.Add(transform);
            if (coinsText != null)
            {
                coinsText.enabled = true;
                coinsText.text = string.Format(CultureInfo.InvariantCulture, "<sprite=0> {0}", coins);
            }
            if (bonesText != null)
            {
                bonesText.enabled = true;
                bonesText.text = string.Format(CultureInfo.InvariantCulture, "<sprite=1> {0}", bones);
            }
        }
        SetResultText(ResultWordFor(_trophy));
    }
}
