using System.Globalization;
using Data;
using Derud;
using Engine;
using Localization;

namespace Screen;

/// <summary>
/// What the player does with the shop's selection: equip what is owned (each dog keeps its own costume and hat), buy what
/// may be bought, at full price or at the advert discount, through the purchase pop-up, take off the current dog's
/// costume or hat, and jump to the items marked new. The action area under the selection mirrors the strip's target
/// every frame.
/// </summary>
public partial class ShopScreen
{
    public const string EquipSound = "equip_shop";
    public const string AdvertPurchaseType = "VideoAd";
    public static readonly Color EquippedGlowColor = ColorX.FromHex("#76FFD499");
    public static readonly Color NewGlowColor = ColorX.FromHex("#FF5000EE");
    public const float GlowScale = 0.75f;

    /// <summary>The share of the price the advert takes off, from the variables sheet; none when the sheet lacks it.</summary>
    public static float GetAdDiscount() => DataLibrary.GetVariableFloat(VariableKeys.PurchaseItemWithAdDiscount, 0, 0f);

    /// <summary>The price after the advert discount, the fraction of a coin dropped (25 at 0.3 off is 17).</summary>
    public static int GetItemDiscountCost(int cost) => (int)(cost * (1f - GetAdDiscount()));

    public static bool IsAbleToPurchase(int cost) => ResourceStash.GetCoins() >= cost;

    /// <summary>Shows the one part of the action area that fits the card: equipped, equip, locked, or the two prices.</summary>
    public void IsItemEquipped(string equippedID, ShopLootItem card)
    {
        lockedLevel.Ref()?.SetActive(false);
        SetShown(buyButton, false);
        SetShown(equipButton, false);
        SetShown(lockedButton, false);
        SetShown(videoButton, false);
        equippedButtonRoot.Ref()?.SetActive(false);
        if (acquisitionIcon != null) acquisitionIcon.enabled = false;

        if (card.ID == equippedID)
        {
            equippedButtonRoot.Ref()?.SetActive(true);
            SetText(equippedText, Translator.GetWord(WordIds.Shop.Equipped));
            return;
        }
        if (card.isOwned)
        {
            SetShown(equipButton, true);
            return;
        }
        if (card.isLocked)
        {
            SetShown(lockedButton, true);
            SetText(lockedText, Translator.GetWord(WordIds.Shop.Locked));
            if (card.acquisition.IsReward())
            {
                if (acquisitionIcon != null)
                {
                    acquisitionIcon.enabled = true;
                    acquisitionIcon.sprite = IconAsset.SpriteOf(card.acquisition switch
                    {
                        Data.Acquisition.Park => IconFinder.GetWorldIcon(card.world),
                        Data.Acquisition.Cup => IconFinder.GetCupAcquisitionIcon(card.item),
                        _ => IconFinder.GetAcquisitionIcon(card.acquisition),
                    });
                }
            }
            else lockedLevel.Ref()?.SetActive(true);
            SetText(unlockLevelText, string.Format(CultureInfo.InvariantCulture, Localization.Translator.GetWord(Localization.WordIds.Generic.LevelShort), card.unlockLevel));
            return;
        }
        SetShown(buyButton, true);
        SetText(buyText, CoinLabel(card.cost));
        SetShown(videoButton, true);
        SetText(videoText, CoinLabel(GetItemDiscountCost(card.cost)));
    }

    private static string CoinLabel(int coins) => string.Format(CultureInfo.InvariantCulture, "<sprite=0>{0}", coins);

    private static void SetShown(Component? button, bool shown) => button.Ref()?.sceneObject.SetActive(shown);

    private static void SetText(Text? label, string text)
    {
        if (label != null) label.text = text;
    }

    /// <summary>The equip and buy buttons: equips what is owned, or asks to buy what is not (only one of the two can apply).</summary>
    public void OnSetEquippedItem()
    {
        var card = SnapTargetShopLootItem;
        if (card != null)
        {
            TryEquip(card);
            TryPurchase(card, false);
        }
        AfterChange();
    }

    public void OnBuyWithAD()
    {
        var card = SnapTargetShopLootItem;
        if (card != null) TryPurchase(card, true);
        AfterChange();
    }

    private void AfterChange()
    {
        ApplyGlow();
        UpdateUnequipButtons();
        render.Ref()?.Make(false);
        MenuOverworld.MarkRoamingDogsModified();
    }

    public void OnUnequipHat() => Unequip(Saver.CURRENT_HAT_PREFIX);

    public void OnUnequipCostume() => Unequip(Saver.CURRENT_COSTUME_PREFIX);

    private void Unequip(string prefix)
    {
        var saver = Saver.Instance;
        string key = prefix + CurrentDog();
        if (!string.IsNullOrEmpty(saver.GetString(key, "")))
        {
            saver.SetString(key, "");
            RedrawShopModels();
            UpdateUIData();
        }
        UpdateUnequipButtons();
        render.Ref()?.Make(false);
        MenuOverworld.MarkRoamingDogsModified();
    }

    public void UpdateUnequipButtons()
    {
        string dog = CurrentDog();
        if (unequipCostumeButton != null) unequipCostumeButton.interactable = !string.IsNullOrEmpty(DataLibrary.GetEquippedDogsCostume(dog));
        if (unequipHatButton != null) unequipHatButton.interactable = !string.IsNullOrEmpty(DataLibrary.GetEquippedDogsHat(dog));
    }

    /// <summary>Puts on an owned card: the dog becomes the current dog, a costume or hat goes on the current dog only.</summary>
    public void TryEquip(ShopLootItem card)
    {
        if (!card.isOwned) return;
        var saver = Saver.Instance;
        switch (card.itemType)
        {
            case ShopLootItem.Type.Dog:
                saver.SetString(Saver.CURRENT_DOG, card.ID);
                Analytics.Tracker.NewDesignEvent("Shop:Equip:Dog:" + card.ID);
                break;
            case ShopLootItem.Type.Costume:
                saver.SetString(Saver.CURRENT_COSTUME_PREFIX + CurrentDog(), card.ID);
                Analytics.Tracker.NewDesignEvent("Shop:Equip:Costume:" + card.ID);
                break;
            case ShopLootItem.Type.Hat:
                saver.SetString(Saver.CURRENT_HAT_PREFIX + CurrentDog(), card.ID);
                Analytics.Tracker.NewDesignEvent("Shop:Equip:Hat:" + card.ID);
                break;
        }
    }

    /// <summary>
    /// Asks to buy a card the player may buy: short of coins, the wallet shakes and the coin store follows; otherwise the
    /// purchase pop-up asks, with the advert first when bought at the discount.
    /// </summary>
    public void TryPurchase(ShopLootItem card, bool withDiscount)
    {
        if (card.isOwned || card.isLocked) return;
        int cost = withDiscount ? GetItemDiscountCost(card.cost) : card.cost;
        if (ResourceStash.GetCoins() < cost)
        {
            Publisher.Publish(Topics.PlayerStashShake);
            IAPScreen.OpenAfterDelay(null);
            return;
        }
        var popup = Display.Add<ConfirmPurchaseScreen>(-1);
        popup.Init(() => OnConfirmPurchase(popup, card, withDiscount), null, null);
        popup.SetCost(cost);
        if (card.refImage != null && card.refImage.texture != null) popup.SetTexture(card.refImage.texture);
        if (withDiscount) popup.SetWatchAd();
        popup.SetItemName(card.item?.name);
    }

    /// <summary>The pop-up's acceptance has finished (after the advert, if any): the coins are checked again and the item bought.</summary>
    public void OnConfirmPurchase(ConfirmPurchaseScreen popup, ShopLootItem card, bool withDiscount)
    {
        int cost = withDiscount ? GetItemDiscountCost(card.cost) : card.cost;
        if (ResourceStash.GetCoins() < cost)
        {
            Publisher.Publish(Topics.PlayerStashShake);
        }
        else
        {
            var tab = (shop.Ref() ?? this).CurrentTab;
            switch (tab)
            {
                case Tab.Dogs:
                    foreach (var dog in DataLibrary.dogs)
                        if (dog.ID == card.ID) Buy(() => Cosmetics.Stash.AddDog(dog, false), "Shop:Purchase:Dog:" + card.ID);
                    break;
                case Tab.Costumes:
                    foreach (var costume in DataLibrary.costumes)
                        if (costume.ID == card.ID) Buy(() => Cosmetics.Stash.AddCostume(costume, false), "Shop:Purchase:Costume:" + card.ID);
                    break;
                case Tab.Hats:
                    foreach (var hat in DataLibrary.hats)
                        if (hat.ID == card.ID) Buy(() => Cosmetics.Stash.AddHat(hat, false), "Shop:Purchase:Hat:" + card.ID);
                    break;
            }
            ResourceStash.RemoveCoins(cost, "Shop", "Purchase");
            Publisher.Publish(Topics.PlayerStashUpdate);
            if (card != null) card.isOwned = true;
            UpdateUnlockedCount();
            // The pop-up calls this from the end of its own fade, on its way out: it is taken off once, here or there.
            if (popup != null && !popup.removed) Display.Remove(popup);
            Analytics.Tracker.NewDesignEvent("Shop:PurchaseType:" + (withDiscount ? AdvertPurchaseType : "Buy"));
        }
        ApplyGlow();
    }

    private static void Buy(Action add, string designEvent)
    {
        add();
        Analytics.Tracker.NewDesignEvent(designEvent);
    }

    /// <summary>Marks the equipped card of the open tab and, while any wait, the new ones.</summary>
    public void ApplyGlow()
    {
        string equipped = GetSelectedIdForCurrentTab();
        foreach (var card in GetShopItemsForCurrentTab())
        {
            if (card == null || card.ID != equipped) continue;
            if (equipedGlow != null) Destroy(equipedGlow);
            equipedGlow = Effects.Factory.MakeGlow(System.Numerics.Vector3.Zero, EquippedGlowColor, GlowScale, card.transform, false);
            break;
        }

        if (!Cosmetics.Stash.AreNewItemsAvailable()) return;
        var marked = GetNewIDsForCurrentTab();
        foreach (var card in GetShopItemsForCurrentTab())
        {
            if (card == null || card.glow != null || !marked.Contains(card.ID)) continue;
            card.glow = Effects.Factory.MakeGlow(System.Numerics.Vector3.Zero, NewGlowColor, GlowScale, card.transform, true);
        }
    }

    public void TryRemoveGlow(ShopLootItem? card)
    {
        if (card == null || card.glow == null) return;
        Destroy(card.glow);
        card.glow = null;
        ShowNewButton();
    }

    private void ShowNewButton() => SetShown(newButton, Cosmetics.Stash.AreNewItemsAvailable());

    /// <summary>The locked button explains where a reward dog comes from; anything else gives no hint.</summary>
    public void OnLocked()
    {
        if (CurrentTab != Tab.Dogs) return;
        var card = SnapTargetShopLootItem;
        if (card == null) return;
        string? hint = card.acquisition switch
        {
            Data.Acquisition.Daily => "meta.tutorial.07.shop.locked.rewards",
            Data.Acquisition.Challenge => "meta.tutorial.09.shop.locked.challenges",
            _ => null,
        };
        if (hint == null) return;
        Display.Add<OverworldTutorials.ShopItemUnlockTutorialScreen>(-1).Init(Translator.GetWord(hint));
    }

    public void OnNew()
    {
        OnNew(true, true, true);
        UpdateNewNumber();
    }

    public void UpdateNewNumber() => SetText(newCountTxt, Cosmetics.Stash.GetNewItemsCount().ToString(CultureInfo.InvariantCulture));

    /// <summary>Jumps to the first new item of the first kind asked for that has one, and clears its mark.</summary>
    public void OnNew(bool dog, bool costume, bool hat)
    {
        var data = Cosmetics.Stash.data;
        Jump(dog, costume, hat, data.newDogs.Count > 0 ? data.newDogs[0] : null, data.newCostumes.Count > 0 ? data.newCostumes[0] : null,
            data.newHats.Count > 0 ? data.newHats[0] : null);
    }

    /// <summary>Shows an owned item: a random owned dog or costume, or the first owned hat, of the first kind asked for that has one.</summary>
    public void SelectOwned(bool dog, bool costume, bool hat)
    {
        var data = Cosmetics.Stash.data;
        Jump(dog, costume, hat, Pick(data.ownedDogs), Pick(data.ownedCostumes), data.ownedHats.Count > 0 ? data.ownedHats[0] : null);
    }

    private static string? Pick(List<string> ids) => ids.Count > 0 ? ids[RandomSource.Range(0, ids.Count)] : null;

    private void Jump(bool dog, bool costume, bool hat, string? dogID, string? costumeID, string? hatID)
    {
        Tab tab;
        string id;
        Data.Item? record;
        if (dog && dogID != null) (tab, id, record) = (Tab.Dogs, dogID, DataLibrary.GetDogWithID(dogID));
        else if (costume && costumeID != null) (tab, id, record) = (Tab.Costumes, costumeID, DataLibrary.GetCostumeWithID(costumeID));
        else if (hat && hatID != null) (tab, id, record) = (Tab.Hats, hatID, DataLibrary.GetHatWithID(hatID));
        else return;

        if (record != null) currentWorld = record.world;
        switch (tab)
        {
            case Tab.Dogs: OnOpenDogTab(); break;
            case Tab.Costumes: OnOpenCostumeTab(); break;
            default: OnOpenHatTab(); break;
        }
        var strip = activeScroll.Ref();
        if (strip != null)
        {
            foreach (var element in strip.elements)
            {
                var card = element != null ? element.GetComponent<ShopLootItem>() : null;
                if (card == null || card.ID != id) continue;
                strip.overrideTarget = element;
                break;
            }
        }
        NewIDsFor(tab).Remove(id);
        ShowNewButton();
        Cosmetics.Stash.Save();
        OnWorldSwitch();
    }
}
