using Advertisements;
using Engine;
using Localization;
using Screen.Utility;

namespace Screen;

/// <summary>
/// The currency store: one card per advert offer of the store's sheet; watching a card's advert to the end pays what the
/// card shows, and the store stays open so the player may watch again. A purchase that fails for want of coins opens it
/// after a short pause (<see cref="OpenAfterDelay"/>), long enough to see the wallet shake first.
/// </summary>
public class IAPScreen : FadeableScreen
{
    public const string AdvertLocation = "IAP";
    /// <summary>The wallet's shake plays before the store comes up.</summary>
    public const float OpenDelay = 0.75f;

    public SceneObject? cardTemplate;
    public Transform? content;
    [NonSerialized] public List<IAPCard> cards = new();
    [NonSerialized] public Action? onClose;

    /// <summary>The pending delayed opening; there is only ever one.</summary>
    public static Sequence? openSequence;

    static IAPScreen() => EngineHost.RegisterReset(() => openSequence = null);

    public void Init(Action? onClose)
    {
        this.onClose = onClose;
        Populate();
        PlayerStash.Add(transform);
        BackButton.Add(this, OnClose);
        FadeIn();
    }

    /// <summary>Opens the store in a moment; a newer call replaces an opening still pending.</summary>
    public static void OpenAfterDelay(Action? onClose)
    {
        openSequence?.Kill(false);
        openSequence = Tween.Sequence().AppendInterval(OpenDelay).AppendCallback(() =>
        {
            openSequence = null;
            Display.Add<IAPScreen>(-1).Init(onClose);
        });
    }

    public void OnClose()
    {
        FadeOut(() =>
        {
            onClose?.Invoke();
            Saver.Instance.Save();
        });
    }

    /// <summary>Plays the offer's advert; the reward is paid only when it was watched to the end.</summary>
    public void Advert(Data.IAP iap)
    {
        var reward = new AdvertReward(iap);
        Ads.Rewarded.Show(this, AdvertLocation, reward.Pay);
    }

    private void Populate()
    {
        if (cardTemplate == null || content == null) return;
        foreach (var row in DataLibrary.IAP)
        {
            if (!row.isWatchAD) continue;
            var card = Instantiate(cardTemplate, content, false).GetComponent<IAPCard>();
            if (card == null) continue;
            card.sceneObject.SetActive(true);
            card.ID = row.ID;
            Show(card.coinAmount, row.coins > 0, "<sprite=0>" + row.coins);
            Show(card.boneAmount, row.bones > 0, "<sprite=1>" + row.bones);
            if (card.itemName != null) card.itemName.text = Translator.GetWordOrText(row.name);
            if (card.watch != null)
            {
                card.watch.transform.parent.Ref()?.sceneObject.SetActive(true);
                var offer = row;
                card.watch.OnRelease(() => Advert(offer));
            }
            if (card.image != null)
            {
                if (!IAPPictures.Has(row.texture)) Log.Warning($"IAP: no picture \"{IAPPictures.Folder}{row.texture}\" for {row.ID}; it shows a coin.");
                card.image.sprite = IAPPictures.For(row.texture);
            }
            cards.Add(card);
        }
        LayOut();
    }

    /// <summary>Side by side in the middle of the content, however many offers the sheet has.</summary>
    private void LayOut()
    {
        const float step = IAPScreenTemplate.CardWidth + IAPScreenTemplate.CardGap;
        float left = -(cards.Count - 1) * step / 2f;
        for (int i = 0; i < cards.Count; i++)
            if (cards[i].transform is RectTransform rt) rt.anchoredPosition = new System.Numerics.Vector2(left + i * step, 0f);
    }

    private static void Show(Text? label, bool show, string text)
    {
        if (label == null) return;
        label.sceneObject.SetActive(show);
        if (show) label.text = text;
    }
}
