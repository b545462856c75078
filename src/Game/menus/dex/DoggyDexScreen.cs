using System.Globalization;
using Derud;
using Engine;
using Screen.Elements;
using Screen.Utility;

namespace Screen;

/// <summary>
/// The dog collection book: every dog of the game, three cards to a row, in park order, numbered. Owned dogs show their
/// portrait and flip to their statistics; the others show a silhouette and how they are had, or a price to buy them
/// here through the purchase pop-up. The wallet at the top fades away while the book is scrolled down.
/// </summary>
public class DoggyDexScreen : FadeableScreen
{
    public const int CardsPerRow = 3;
    public const float RowHeight = 410f;
    public const float ExtraHeight = 10f;
    public const float GroupFadeSeconds = 0.5f;

    public SceneObject? horizontalTemplate;
    public SceneObject? cardTemplate;
    public RectTransform? contentRoot;
    public CanvasGroup? group;
    public ScrollRect? scroll;
    public Text? dogsUnlockedText;
    [NonSerialized] public Data.Dog? currentlySelected;
    [NonSerialized] public Dictionary<Data.Dog, DoggyDexCard> cardDictionary = new();
    [NonSerialized] public Action? onClose;
    /// <summary>The wallet group's fade runs (the screen's own fade in and out is the base's).</summary>
    [NonSerialized] public bool groupFading;

    public void Init(Action? onClose)
    {
        this.onClose = onClose;
        InitialiseCards();
        UpdateUnlockedCount();
        FadeIn(() =>
        {
            BackButton.Add(this, OnClose);
            if (group != null) PlayerStash.Add(group.transform);
            MenuOverworld.UnloadOtherWorlds();
        });
    }

    /// <summary>
    /// The dogs in park order, on a sorted copy: the data library's own list keeps its sheet order for everyone else
    /// who reads it (the shop, the roaming dogs, the bots).
    /// </summary>
    public static List<Data.Dog> DogsInParkOrder()
    {
        var sorted = new List<Data.Dog>(DataLibrary.dogs);
        // A stable sort, so the dogs of one park keep their sheet order.
        return sorted.OrderBy(d => (int)d.world).ToList();
    }

    public void InitialiseCards()
    {
        if (horizontalTemplate == null || cardTemplate == null || contentRoot == null) return;
        var dogs = DogsInParkOrder();
        var row = NewRow();
        int rows = 1, inRow = 0;
        for (int k = 0; k < dogs.Count; k++)
        {
            if (inRow == CardsPerRow)
            {
                row = NewRow();
                rows++;
                inRow = 0;
            }
            var card = Instantiate(cardTemplate, row, false).GetComponent<DoggyDexCard>();
            if (card == null) continue;
            card.sceneObject.SetActive(true);
            if (card.transform is RectTransform rt)
                rt.anchoredPosition = new System.Numerics.Vector2((inRow - (CardsPerRow - 1) / 2f) * DoggyDexScreenTemplate.CardStep, 0f);
            inRow++;
            if (card.id != null) card.id.text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", k + 1, dogs.Count);
            LoadCard(card, dogs[k]);
            cardDictionary[dogs[k]] = card;
        }
        contentRoot.sizeDelta = contentRoot.sizeDelta with { Y = rows * RowHeight + ExtraHeight };
        scroll.Ref()?.Clamp();
    }

    private Transform NewRow()
    {
        var row = Instantiate(horizontalTemplate!, contentRoot!, false);
        row.SetActive(true);
        if (row.transform is RectTransform rt) rt.anchoredPosition = new System.Numerics.Vector2(0f, -ExtraHeight - (contentRoot!.childCount - 1) * RowHeight);
        return row.transform;
    }

    public void UpdateUnlockedCount()
    {
        if (dogsUnlockedText == null) return;
        int owned = 0;
        foreach (var dog in DataLibrary.dogs)
            if (dog.IsOwned) owned++;
        dogsUnlockedText.text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", owned, DataLibrary.dogs.Count);
    }

    public void LoadCard(DoggyDexCard card, Data.Dog dog) => card.Init(dog, OpenConfirmScreen);

    /// <summary>
    /// Asks to buy a dog at its price or, after an advert, at the discount. Short of coins, the wallet shakes and the coin
    /// store follows, as in the shop.
    /// </summary>
    public void OpenConfirmScreen(Data.Dog dog, DoggyDexCard card, bool withDiscount)
    {
        int cost = withDiscount ? ShopScreen.GetItemDiscountCost(dog.cost) : dog.cost;
        if (ResourceStash.GetCoins() < cost)
        {
            Publisher.Publish(Topics.PlayerStashShake);
            IAPScreen.OpenAfterDelay(null);
            return;
        }
        currentlySelected = dog;
        var popup = Display.Add<ConfirmPurchaseScreen>(-1);
        popup.Init(() => OnConfirmPurchase(card, cost), () => currentlySelected = null, null);
        popup.SetCost(cost);
        popup.SetItemName(dog.name);
        if (card.renderTexture != null) popup.SetTexture(card.renderTexture);
        if (withDiscount) popup.SetWatchAd();
    }

    public void OnConfirmPurchase(DoggyDexCard card, int cost)
    {
        if (ResourceStash.GetCoins() < cost || currentlySelected == null)
        {
            Publisher.Publish(Topics.PlayerStashShake);
            return;
        }
        var dog = currentlySelected;
        Cosmetics.Stash.AddDog(dog, false);
        ResourceStash.RemoveCoins(cost, "Dex", "Purchase");
        if (cardDictionary.TryGetValue(dog, out var bought)) LoadCard(bought, dog);
        Analytics.Tracker.NewDesignEvent("Dex:Purchase:" + dog.ID);
        currentlySelected = null;
        if (card.infoButton != null) card.infoButton.interactable = true;
        UpdateUnlockedCount();
        Publisher.Publish(Topics.PlayerStashUpdate);
    }

    public void OnClose()
    {
        if (isFading) return;
        MenuOverworld.LoadVisibleWorldsWithAnimations(() => FadeOut(() =>
        {
            PhotoBooth.Instance.Ref()?.ReturnAllTextures();
            MenuOverworld.ReloadRoamingDogs();
            onClose?.Invoke();
        }));
    }

    /// <summary>The wallet shows at the top of the book and fades away once the player scrolls down.</summary>
    protected override void Update()
    {
        if (groupFading || group == null || scroll == null) return;
        float p = scroll.normalizedPosition.Y;
        float a = group.alpha;
        if (p >= 1f && a < 1f) FadeGroup(1f);
        else if (p < 1f && a > 0f) FadeGroup(0f);
    }

    private void FadeGroup(float to)
    {
        groupFading = true;
        group!.DOFade(to, GroupFadeSeconds).OnComplete(() => groupFading = false);
    }
}
