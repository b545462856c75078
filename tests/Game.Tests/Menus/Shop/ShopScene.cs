using Engine;
using Screen;

namespace Game.Tests.Menus.Shop;

/// <summary>The shop and the dog book as the overworld hosts them: both booths in the scene, a player of a given level and purse.</summary>
internal static class ShopScene
{
    public static void Booths()
    {
        Resources.Instantiate(PhotoBooth.TemplatePath);
        Resources.Instantiate(PreviewBooth.TemplatePath);
    }

    public static void Player(int level, int coins, params string[] ownedDogs)
    {
        var saver = Saver.Instance;
        saver.SetInt(Saver.TOTAL_EXP, ExpManager.ExpForLvl(level));
        saver.SetInt(Saver.TOTAL_COINS, coins);
        foreach (var id in ownedDogs) Cosmetics.Stash.AddDog(DataLibrary.GetDogWithID(id)!, false);
    }

    public static void Discount(float share) =>
        DataLibrary.variables[VariableKeys.PurchaseItemWithAdDiscount] = new Data.Variable(VariableKeys.PurchaseItemWithAdDiscount, [share.ToString(System.Globalization.CultureInfo.InvariantCulture)]);

    /// <summary>Opens the shop on the park and waits out its fade, so its buttons answer.</summary>
    public static ShopScreen OpenShop(this HeadlessGame game, WorldType park)
    {
        var shop = Display.Add<ShopScreen>(-1);
        shop.Init(null, park);
        game.StepSeconds(0.3f);
        return shop;
    }

    /// <summary>Makes the card of that id the strip's target, as a tap on it does, and lets the frame run.</summary>
    public static ShopLootItem Select(this HeadlessGame game, ShopScreen shop, string id)
    {
        var card = shop.GetShopItemsForCurrentTab().Single(c => c.ID == id);
        shop.activeScroll!.SnapTarget = card.GetComponent<SnapElement>();
        game.Step();
        return card;
    }

    public static string[] CardIds(this ShopScreen shop) => shop.GetShopItemsForCurrentTab().Select(c => c.ID).ToArray();

    /// <summary>Which part of the action area shows: "equipped", "equip", "locked" or "buy".</summary>
    public static string ActionShown(this ShopScreen shop)
    {
        var shown = new List<string>();
        if (shop.equippedButtonRoot!.activeSelf) shown.Add("equipped");
        if (shop.equipButton!.sceneObject.activeSelf) shown.Add("equip");
        if (shop.lockedButton!.sceneObject.activeSelf) shown.Add("locked");
        if (shop.buyButton!.sceneObject.activeSelf && shop.videoButton!.sceneObject.activeSelf) shown.Add("buy");
        return string.Join("+", shown);
    }
}
