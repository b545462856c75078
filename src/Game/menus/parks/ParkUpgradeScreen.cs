using System.Globalization;
using Derud;
using Engine;
using Localization;
using Screen.Utility;

namespace Screen;

/// <summary>
/// The park upgrade screen over the map's upgrade view: the park's name and level pips, the next level's reward (a
/// portrait of a dog, costume or hat, or a picture of the bonus, the bones or the new tier), dimmed behind a padlock
/// until the player's level allows it, and the buy button with its price in coins. A purchase asks first, then pays,
/// raises the park's level and grants the reward. While the screen is up the map does not move.
/// </summary>
public partial class ParkUpgradeScreen : FadeableScreen
{
    public const string BuyButtonId = "bottomright";
    public const string TextureFolder = WorldUpgradePictures.Folder;
    /// <summary>Square parts of a portrait (twice as tall as wide): the dog in its lower middle, a hat seen from above in its lower half.</summary>
    public static readonly Rect FrontCrop = new(0f, 0.15f, 1f, 0.5f);
    public static readonly Rect TopDownCrop = new(0f, 0f, 1f, 0.5f);

    /// <summary>The reward as a sprite (bonuses, bones, tiers).</summary>
    public Image? centerImage;
    /// <summary>The reward as a portrait (dogs, costumes, hats).</summary>
    public RawImage? centerImageRaw;
    /// <summary>The level pips, one per upgrade level.</summary>
    public List<Image> upgradeImages = new();
    public Text? itemNameText;
    public Text? parkNameText;
    public Text? buttonText;
    public Text? costText;
    public SceneObject? buttonCoinImage;
    public SceneObject? lockImage;
    /// <summary>The line naming the player level the next upgrade needs.</summary>
    public Text? lockedDescText;
    /// <summary>The player's level is below the next upgrade's.</summary>
    [NonSerialized] public bool centerImageLocked;
    /// <summary>The pips' colours, from the first level to the last.</summary>
    public Color[] lerpedColours = new Color[8];
    [NonSerialized] public Action? onClose;

    public JuicyButton? BuyButton => Buttons.TryGetValue(BuyButtonId, out var b) ? b : null;

    private static World.Overworld? Map => World.Overworld.Instance.Ref();

    /// <summary>The park the map looks at; the screen shows nothing without one.</summary>
    public static World.WorldSlot? CurrentPark => Map?.currentWorld.Ref();

    protected override void Awake()
    {
        base.Awake();
        var map = Map;
        if (map != null) map.isUpgrading = true;
    }

    protected override void OnDestroy()
    {
        var map = Map;
        if (map != null) map.isUpgrading = false;
    }

    public void Init(Action? onClose)
    {
        this.onClose = onClose;
        BuyButton.Ref()?.OnRelease(OnPurchase);
        UpgradeSetup();
        IsItemPurchased();
        PlayerStash.Add(transform);
        BackButton.Add(this, OnClose);
        FadeIn();
    }

    /// <summary>Back to the map's front, with the portraits handed back to the booth.</summary>
    public void OnClose()
    {
        FadeOut(() =>
        {
            ParkFront.Open();
            PhotoBooth.Instance.Ref()?.ReturnAllTextures();
            onClose?.Invoke();
        });
    }

    /// <summary>The current park's level; -1 without a park (or for one not owned).</summary>
    private static int Level => CurrentPark?.UpgradeLevel ?? -1;

    /// <summary>The row of the park's next level, or none when it is fully upgraded (or not owned: a purchase is in bones, elsewhere).</summary>
    public static Data.WorldUpgrade? NextUpgrade()
    {
        var park = CurrentPark;
        if (park == null || park.IsLocked) return null;
        int next = park.UpgradeLevel + 1;
        foreach (var row in DataLibrary.worldUpgrades)
        {
            if (row.world == park.worldType && row.level == next) return row;
        }
        return null;
    }

    public static bool IsAbleToPurchaseUpgrade(Data.WorldUpgrade w) => ResourceStash.GetCoins() >= w.coinCost;

    /// <summary>The park's name, its pips, and the next level's reward or the fully upgraded word.</summary>
    public void UpgradeSetup()
    {
        var park = CurrentPark;
        if (park == null) return;
        SetText(parkNameText, park.worldType.ToPrettyName());
        ColourPips(park.UpgradeLevel);
        var next = NextUpgrade();
        if (next != null)
        {
            SetText(itemNameText, GetLocalizedWorldUpgradeName(next));
            SetCenterImage(next);
            return;
        }
        SetText(itemNameText, Translator.GetWord(WordIds.Parks.FullyUpgraded));
        if (lockedDescText != null) lockedDescText.sceneObject.SetActive(false);
        if (buttonText != null) buttonText.text = Translator.GetWord(WordIds.Parks.Purchased);
    }

    /// <summary>One pip per level bought after the purchase: none at level 0, one at level 1, L at level L.</summary>
    public void ColourPips(int level)
    {
        for (int i = 0; i < upgradeImages.Count; i++)
        {
            var pip = upgradeImages[i];
            if (pip == null) continue;
            pip.color = i < level && i < lerpedColours.Length ? lerpedColours[i] : new Color(0f, 0f, 0f, 0f);
        }
    }

    /// <summary>The reward's picture and the level gate: below the level it needs, the picture dims behind the padlock.</summary>
    public void SetCenterImage(Data.WorldUpgrade next)
    {
        int required = next.playerLevel;
        int current = ExpManager.Instance.Ref()?.GetCurrentLevel() ?? 0;
        Log.Out("Level required: " + required);
        Log.Out("Current level: " + current);
        centerImageLocked = current < required;
        if (centerImageLocked && lockedDescText != null)
            lockedDescText.text = string.Format(CultureInfo.InvariantCulture, Translator.GetWord(WordIds.Parks.UnlockAtLevel), required.ToString(CultureInfo.InvariantCulture));

        var portrait = next.rewardType switch
        {
            Data.WorldUpgrade.RewardType.Dog when DataLibrary.ContainsDog(next.rewardValue) => (next.rewardValue, "", "", RenderLocation.Front),
            Data.WorldUpgrade.RewardType.Costume when DataLibrary.ContainsCostume(next.rewardValue) => (DogBuilder.DefaultDogID, next.rewardValue, "", RenderLocation.Front),
            Data.WorldUpgrade.RewardType.Hat when DataLibrary.ContainsHat(next.rewardValue) => (DogBuilder.DefaultDogID, "", next.rewardValue, RenderLocation.TopDown),
            _ => ((string, string, string, RenderLocation)?)null,
        };
        var booth = PhotoBooth.Instance.Ref();
        if (portrait is var (dog, costume, hat, location) && booth != null && centerImageRaw != null)
        {
            var texture = booth.GetTexture();
            booth.Render(DogBuilder.BuildDog(dog, costume, hat), texture, location, destroy: true);
            centerImageRaw.texture = texture;
            centerImageRaw.uvRect = location == RenderLocation.TopDown ? TopDownCrop : FrontCrop;
            centerImageRaw.enabled = true;
            if (centerImage != null) centerImage.enabled = false;
        }
        else if (centerImage != null)
        {
            centerImage.sprite = IconAsset.SpriteOf(Resources.Load<EngineObject>(TextureFolder + GetTextureName(next.rewardType)));
            centerImage.enabled = true;
            if (centerImageRaw != null) centerImageRaw.enabled = false;
        }

        if (lockImage != null) lockImage.SetActive(centerImageLocked);
        if (centerImage != null) centerImage.color = Color.white.WithAlpha(centerImageLocked ? 0.5f : 1f);
        if (centerImageRaw != null) centerImageRaw.color = Color.white.WithAlpha(centerImageLocked ? 0.5f : 1f);
    }

    /// <summary>The buy button: the price, the locked word, or nothing left to buy.</summary>
    public void IsItemPurchased()
    {
        var next = NextUpgrade();
        if (next == null)
        {
            if (lockImage != null) lockImage.SetActive(false);
            if (centerImage != null) centerImage.enabled = false;
            if (centerImageRaw != null) centerImageRaw.enabled = false;
            BuyButton.Ref()?.sceneObject.SetActive(false);
            return;
        }
        BuyButton.Ref()?.sceneObject.SetActive(true);
        if (Level < next.level)
        {
            if (centerImageLocked)
            {
                Show(buttonText, Translator.GetWord(WordIds.Parks.Locked));
                if (costText != null) costText.sceneObject.SetActive(false);
                if (buttonCoinImage != null) buttonCoinImage.SetActive(false);
                if (lockedDescText != null) lockedDescText.sceneObject.SetActive(true);
            }
            else
            {
                if (buttonText != null) buttonText.sceneObject.SetActive(false);
                Show(costText, next.coinCost.ToString(CultureInfo.InvariantCulture));
                if (buttonCoinImage != null) buttonCoinImage.SetActive(true);
                if (lockedDescText != null) lockedDescText.sceneObject.SetActive(false);
            }
            return;
        }
        Show(buttonText, Translator.GetWord(WordIds.Parks.Purchased));
        if (costText != null) costText.sceneObject.SetActive(false);
        if (buttonCoinImage != null) buttonCoinImage.SetActive(false);
    }

    /// <summary>
    /// The buy button: short of coins the wallet shakes and the coin store follows (even for a locked level); a locked
    /// level, or a reward the game cannot grant, does nothing; otherwise the purchase pop-up asks.
    /// </summary>
    public void OnPurchase()
    {
        var next = NextUpgrade();
        if (next == null) return;
        if (!IsAbleToPurchaseUpgrade(next))
        {
            Publisher.Publish(Topics.PlayerStashShake);
            IAPScreen.OpenAfterDelay(null);
            return;
        }
        if (Level >= next.level || centerImageLocked || !CanGrant(next)) return;

        var popup = Display.Add<ConfirmPurchaseScreen>(-1);
        popup.Init(ConfirmPurchase, null, null);
        popup.SetSound(GetSound(next));
        if (centerImage != null && centerImage.enabled && centerImage.sprite != null) popup.SetTexture(centerImage.sprite);
        else if (centerImageRaw != null && centerImageRaw.texture is RenderTexture texture) popup.SetTexture(texture);
        popup.SetItemName(GetLocalizedWorldUpgradeName(next));
        popup.SetCost(next.coinCost);
    }

    /// <summary>The pop-up said yes: the coins go, the park goes up a level and the level's reward is granted.</summary>
    public void ConfirmPurchase()
    {
        var park = CurrentPark;
        var next = NextUpgrade();
        if (park == null || next == null || !IsAbleToPurchaseUpgrade(next)) return;
        // A row the game cannot grant is refused before anything is spent: the player keeps the coins and the level.
        if (!CanGrant(next)) return;
        int level = park.UpgradeLevel;
        ResourceStash.RemoveCoins(next.coinCost, "World", "Upgrade");
        Publisher.Publish(Topics.PlayerStashUpdate);
        park.UpgradeLevel = level + 1;
        CheckParkLevels(park, level + 1);
        var popup = Display.Get<ConfirmPurchaseScreen>();
        if (popup != null && !popup.removed) Display.Remove(popup);
        UpgradeSetup();
        IsItemPurchased();
        Analytics.Tracker.NewDesignEvent($"Overworld:World:Upgraded:{park.worldType}:{next.level}");
    }

    /// <summary>Enter presses buy while the screen is the top screen and answering.</summary>
    protected override void Update()
    {
        if (isFading || !CanvasGroup.interactable || !Input.GetKeyDown(KeyCode.Return) || BackKey.TopScreen(Display.Root) != this) return;
        BuyButton.Ref()?.Tap();
    }

    private static void SetText(Text? label, string text)
    {
        if (label != null) label.text = text;
    }

    private static void Show(Text? label, string text)
    {
        if (label == null) return;
        label.sceneObject.SetActive(true);
        label.text = text;
    }
}
