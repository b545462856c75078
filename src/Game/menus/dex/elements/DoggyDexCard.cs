/*
 * Runs one card of the dog book along two separate paths. Init fills in the texts, icons and
 * buttons from the dog's ownership, and runs again once the dog is bought. Update watches whether
 * the card is in view and calls OnVisible or OnInvisible at each change, which borrow a portrait
 * texture from PhotoBooth and give it back. Init has to come before the card is first seen:
 * without a dog OnVisible draws nothing, and Update tries again only after the card has left the
 * view and returned.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Screen.Utility;

namespace Screen.Elements;

/// <summary>
/// One dog of the collection book. Owned, it shows the dog's portrait and name, and flips to its statistics; not yet
/// owned, a black silhouette and how the dog is had: an icon, or its price with a buy button and a cheaper advert one.
/// The portrait is drawn only while the card is on screen, into a texture borrowed from the booth's pool.
/// </summary>
public class DoggyDexCard : Component
{
    public static readonly Vector2 PortraitSize = new(200f, 400f);

    [NonSerialized] public Data.Dog? dog;
    public Text? id;
    public Text? dogName;
    public Text? price;
    public Text? discountPrice;
    public RawImage? dogImage;
    public JuicyButton? infoButton;
    public SceneObject? info;
    public Image? acquisitionIcon;
    public CanvasGroup? purchaseGroup;
    public SceneObject? buyRoot;
    public JuicyButton? buyButton;
    public JuicyButton? watchAdButton;
    /// <summary>
    /// Null while nothing is borrowed. The book also reads it, to show the same portrait in the
    /// purchase pop-up.
    /// </summary>
    [NonSerialized] public RenderTexture? renderTexture;
    public CanvasGroup? canvasGroup;
    public DexStats? stats;
    public SceneObject? front;
    public SceneObject? back;
    /// <summary>The back's own button, which turns the card to its front again.</summary>
    public JuicyButton? backButton;
    /// <summary>
    /// The state Update last acted on; it starts false, in step with the hiding done in Awake.
    /// </summary>
    [NonSerialized] public bool isVisible;

    public void Init(Data.Dog dog, Action<Data.Dog, DoggyDexCard, bool> confirmCallback)
    {
        this.dog = dog;
        if (acquisitionIcon != null) acquisitionIcon.enabled = false;
        if (dog.IsOwned)
        {
            info.Ref()?.SetActive(true);
            if (dogImage != null) dogImage.color = Color.white;
            if (dogName != null) dogName.text = "\"" + dog.DisplayName + "\"";
            buyRoot.Ref()?.SetActive(false);
            if (infoButton != null) infoButton.interactable = true;
        }
        else
        {
            // A black tint turns the drawn portrait into a silhouette. Buying the dog only sets
            // the tint to white, with no new drawing needed.
            if (dogImage != null) dogImage.color = Color.black;
            if (dogName != null) dogName.text = "";
            if (infoButton != null) infoButton.interactable = false;
            info.Ref()?.SetActive(false);
            buyRoot.Ref()?.SetActive(false);
            // At most one of the icon and the prices is shown, as both were hidden above; a kind
            // without a case leaves both hidden.
            switch (dog.acquisition)
            {
                case Data.Acquisition.Daily:
                case Data.Acquisition.Challenge:
                    ShowIcon(IconFinder.GetAcquisitionIcon(dog.acquisition));
                    break;
                case Data.Acquisition.Park:
                    ShowIcon(IconFinder.GetWorldIcon(dog.world));
                    break;
                case Data.Acquisition.Cup:
                    ShowIcon(IconFinder.GetCupAcquisitionIcon(dog));
                    break;
                case Data.Acquisition.Buy:
                    ShowPrices(dog, confirmCallback);
                    break;
            }
        }
        stats.Ref()?.Init(dog.ID);
        infoButton.Ref()?.OnRelease(OnSwitch);
        backButton.Ref()?.OnRelease(OnSwitch);
        // Filling a card turns it to its front, whichever side was showing.
        front.Ref()?.SetActive(true);
        back.Ref()?.SetActive(false);
    }

    private void ShowIcon(EngineObject? icon)
    {
        if (acquisitionIcon == null) return;
        acquisitionIcon.enabled = true;
        acquisitionIcon.sprite = IconAsset.SpriteOf(icon);
    }

    private void ShowPrices(Data.Dog dog, Action<Data.Dog, DoggyDexCard, bool> confirmCallback)
    {
        buyRoot.Ref()?.SetActive(true);
        if (price != null) price.text = dog.cost.ToString(CultureInfo.InvariantCulture);
        if (discountPrice != null) discountPrice.text = ShopScreen.GetItemDiscountCost(dog.cost).ToString(CultureInfo.InvariantCulture);
        var exp = ExpManager.Instance.Ref();
        // Without an ExpManager the level is worked out from the saved total experience, taken as
        // 0 when none is saved.
        int level = exp != null ? exp.GetCurrentLevel() : ExpManager.LvlForExp(Saver.Instance.GetInt(Saver.TOTAL_EXP, 0));
        // The unlock level itself is enough: for a dog of level 5, a player at 4 sees the prices
        // at half strength with dead buttons, and one at 5 can buy.
        bool allowed = level >= dog.unlockLevel;
        if (purchaseGroup != null) purchaseGroup.alpha = allowed ? 1f : 0.5f;
        if (buyButton != null) buyButton.interactable = allowed;
        if (watchAdButton != null) watchAdButton.interactable = allowed;
        if (!allowed) return;
        buyButton.Ref()?.OnRelease(() => confirmCallback(dog, this, false));
        watchAdButton.Ref()?.OnRelease(() => confirmCallback(dog, this, true));
    }

    public void OnSwitch()
    {
        if (front == null || back == null) return;
        // Both sides are set from the front's state alone, so one flip leaves exactly one side
        // showing.
        bool showFront = !front.activeSelf;
        front.SetActive(showFront);
        back.SetActive(!showFront);
    }

    protected override void Awake() => OnInvisible();

    protected override void Update()
    {
        bool visible = ((RectTransform)transform).IsVisibleFrom(null);
        if (visible == isVisible) return;
        if (visible) OnVisible();
        else OnInvisible();
        isVisible = visible;
    }

    public void OnVisible()
    {
        if (canvasGroup != null) canvasGroup.alpha = 1f;
        var booth = PhotoBooth.Instance.Ref();
        if (dog == null || booth == null) return;
        var model = DogBuilder.BuildDog(dog.ID, "", "");
        // A texture still held is used again; borrowing a second one would lose the reference
        // needed to return the first.
        renderTexture ??= booth.GetTexture();
        if (dogImage != null)
        {
            dogImage.texture = renderTexture;
            dogImage.rectTransform.sizeDelta = PortraitSize;
        }
        booth.Render(model, renderTexture, RenderLocation.Front, true);
        Log.Out("Visible");
    }

    public void OnInvisible()
    {
        // Hides by alpha and leaves the object active, because an inactive card would get no
        // Update and could not notice its return.
        if (canvasGroup != null) canvasGroup.alpha = 0f;
        ReturnTexture();
    }

    private void ReturnTexture()
    {
        // Hiding and destroying both end here, so a second call finds null and does nothing. The
        // image lets go of the texture too, or it could show what another card draws into it.
        if (renderTexture == null) return;
        PhotoBooth.Instance.Ref()?.ReturnTexture(renderTexture);
        renderTexture = null;
        if (dogImage != null) dogImage.texture = null;
    }

    /// <summary>
    /// A card destroyed while in view doesn't pass through OnInvisible, so its texture goes back
    /// here.
    /// </summary>
    protected override void OnDestroy() => ReturnTexture();
}
