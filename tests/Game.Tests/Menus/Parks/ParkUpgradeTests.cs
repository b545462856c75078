/*
 * Drives the upgrade screen over Pawmead, the owned park of ParkScene. The park's level and the
 * player's level and purse are stored first, and only then is the screen opened, so that it comes
 * up showing that state. A stored level n puts the sheet's row for level n + 1 on offer, and 8 is
 * the top. ParkScene.Buy accepts the confirmation only if one appears, so it serves purchases that
 * go through as well as refused ones, which are recognised by an unchanged level and purse.
 */
using Engine;
using Screen;
using RewardType = Data.WorldUpgrade.RewardType;

namespace Game.Tests.Menus.Parks;

/// <summary>The upgrade screen of an owned park: what a level gives, the level gate, the pips and the buy states.</summary>
[Collection("Engine")]
public sealed class ParkUpgradeTests : IDisposable
{
    private readonly ParkScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// The list has to stop at 7, because the test also reads the row for the level after the one
    /// bought and there is none beyond 8.
    /// </summary>
    public static TheoryData<int, RewardType> Levels => new()
    {
        // the Pawmead level bought, and what the sheet gives for it
        { 1, RewardType.Dog },
        { 2, RewardType.CoinBonus },
        { 3, RewardType.Costume },
        { 4, RewardType.Upgrade },
        { 5, RewardType.XPBonus },
        { 6, RewardType.Hat },
        { 7, RewardType.Bones },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_confirmed_upgrade_pays_raises_the_level_and_grants_its_reward(int level, RewardType kind)
    {
        var row = DataLibrary.GetWorldUpgradeWithID(WorldType.Pawmead, level)!;
        // Guards the table above: if the sheet gives another reward for this level, the test stops
        // here with a clear cause and not in a reward check below.
        Assert.Equal(kind, row.rewardType);
        World.Stash.SetWorldLevel(WorldType.Pawmead, level - 1);
        // An old bonus of 5 tells replacing from adding: the new bonus of 10 must read 10
        // afterwards, not 15.
        Saver.Instance.SetInt(ParkUpgradeScreen.CoinBonusKey(WorldType.Pawmead), 5);
        // Level and coins are ample, so neither gate can stop the purchase. The 3 bones show that
        // a bone reward is added to what the player has.
        ParkScene.Player(level: 10, coins: 1000, bones: 3);
        var screen = _scene.OpenUpgrade();

        _scene.Buy(screen);

        Assert.Equal(level, _scene.Pawmead.UpgradeLevel);
        Assert.Equal(1000 - row.coinCost, ResourceStash.GetCoins());
        Assert.False(Display.Contains<ConfirmPurchaseScreen>());
        switch (kind)
        {
            case RewardType.Dog:
                // A dog is checked in two lists: owned, and new, which marks it as not yet looked
                // at.
                Assert.Contains(row.rewardValue, Cosmetics.Stash.data.ownedDogs);
                Assert.Contains(row.rewardValue, Cosmetics.Stash.data.newDogs);
                break;
            case RewardType.Costume:
                Assert.Contains(row.rewardValue, Cosmetics.Stash.data.newCostumes);
                break;
            case RewardType.Hat:
                Assert.Contains(row.rewardValue, Cosmetics.Stash.data.newHats);
                break;
            case RewardType.CoinBonus:
                // Pawmead is park 1; the new bonus replaces the old one.
                Assert.Equal(10, Saver.Instance.GetInt("1-CoinBonus", 0));
                break;
            case RewardType.XPBonus:
                // The key is spelled out and not built by code, so a change of its form, which
                // would orphan bonuses already saved, fails here.
                Assert.Equal(10, Saver.Instance.GetInt("1-XPBonus", 0));
                break;
            case RewardType.Bones:
                Assert.Equal(3 + row.RewardValueAsInt, ResourceStash.GetBones());
                break;
            case RewardType.Upgrade:
                // This reward is the park's own look, so it is checked on the map's model and not
                // in a stash.
                Assert.True(_scene.Pawmead.visuals!.level2!.activeSelf);
                break;
        }
        // The screen moves on to the next level's reward and price.
        var next = DataLibrary.GetWorldUpgradeWithID(WorldType.Pawmead, level + 1)!;
        Assert.Equal(ParkUpgradeScreen.GetLocalizedWorldUpgradeName(next), screen.itemNameText!.text);
        // The price is compared in the invariant culture, so the expected text does not vary with
        // the language of the machine running the test.
        Assert.Equal(next.coinCost.ToString(System.Globalization.CultureInfo.InvariantCulture), screen.costText!.text);
    }

    [Theory]
    [InlineData(RewardType.Dog, "Missing dog: ")]
    [InlineData(RewardType.Costume, "Missing costume: ")]
    [InlineData(RewardType.Hat, "Missing hat: ")]
    public void A_row_naming_an_item_the_library_lacks_is_refused_before_anything_is_spent(RewardType kind, string warning)
    {
        ParkScene.ReplaceRow(new Data.WorldUpgrade { world = WorldType.Pawmead, level = 1, coinCost = 60, playerLevel = 1, rewardType = kind, rewardValue = "nowhere_item_09" });
        World.Stash.SetWorldLevel(WorldType.Pawmead, 0);
        // Level 5 and 500 coins clear the row's needs of level 1 and 60 coins, which leaves the
        // missing item as the only reason to refuse.
        ParkScene.Player(level: 5, coins: 500);
        var screen = _scene.OpenUpgrade();

        _scene.Buy(screen);
        // The confirming step is also called directly, as no pop-up came up to lead to it. The
        // refusal has to hold there too and not only at the buy button.
        screen.ConfirmPurchase();

        Assert.Equal(0, _scene.Pawmead.UpgradeLevel);
        Assert.Equal(500, ResourceStash.GetCoins());
        Assert.False(Display.Contains<ConfirmPurchaseScreen>());
        Assert.True(_scene.Game.LoggedContaining(LogLevel.Warning, warning + "nowhere_item_09"));
    }

    /// <summary>
    /// The bone wording turns on the value 1. An upgrade value without a text of its own, such as
    /// 4, and the kind None both give an empty name and no error.
    /// </summary>
    [Theory]
    [InlineData(RewardType.Dog, "pawmead_dog_03", "Dog: Barkley")]
    [InlineData(RewardType.CoinBonus, "10", "10% coin bonus")]
    [InlineData(RewardType.XPBonus, "15", "15% XP bonus")]
    [InlineData(RewardType.Bones, "1", "Bone: 1")]
    [InlineData(RewardType.Bones, "2", "Bones: 2")]
    [InlineData(RewardType.Upgrade, "1", "New park decorations")]
    [InlineData(RewardType.Upgrade, "3", "A bigger, better park")]
    [InlineData(RewardType.Upgrade, "4", "")]
    [InlineData(RewardType.None, "", "")]
    public void A_reward_is_named_by_its_kind_and_value(RewardType kind, string value, string name)
    {
        var row = new Data.WorldUpgrade { world = WorldType.Pawmead, level = 1, rewardType = kind, rewardValue = value };
        Assert.Equal(name, ParkUpgradeScreen.GetLocalizedWorldUpgradeName(row));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(8)]
    public void The_upgrade_screen_colours_one_pip_per_level_bought_after_the_purchase(int level)
    {
        World.Stash.SetWorldLevel(WorldType.Pawmead, level);
        // No coins at all, so the pips are shown to follow the park's level and not what the
        // player can afford.
        ParkScene.Player(level: 10, coins: 0);
        var screen = _scene.OpenUpgrade();

        // A pip not yet earned is fully transparent, so counting those with any alpha counts the
        // coloured ones.
        Assert.Equal(level, screen.upgradeImages.Count(p => p.color.a > 0f));
        // The pips fill from the first one on, each with the colour at its own index.
        for (int i = 0; i < level; i++) Assert.Equal(screen.lerpedColours[i], screen.upgradeImages[i].color);
    }

    [Fact]
    public void A_level_out_of_reach_shows_its_reward_behind_the_padlock_and_a_buy_with_coins_does_nothing()
    {
        // Level 5's row needs player level 5.
        World.Stash.SetWorldLevel(WorldType.Pawmead, 4);
        // One player level short but with plenty of coins, so the level gate is the only thing in
        // the way.
        ParkScene.Player(level: 4, coins: 1000);
        var screen = _scene.OpenUpgrade();

        Assert.True(screen.centerImageLocked);
        Assert.True(screen.lockImage!.activeSelf);
        // The reward stays visible at half strength behind the padlock.
        Assert.Equal(0.5f, screen.centerImage!.color.a);
        Assert.Equal("Locked", screen.buttonText!.text);
        // The button's text carries either the price or "Locked", so the coin picture has to go
        // when the word is shown.
        Assert.True(screen.buttonText.sceneObject.activeSelf);
        Assert.False(screen.buttonCoinImage!.activeSelf);
        Assert.Equal("Unlocks at level 5", screen.lockedDescText!.text);

        _scene.Buy(screen);
        // The store opens only some time after a buy is refused for want of coins, so a second has
        // to pass before its absence means anything.
        _scene.Game.StepSeconds(1f);
        Assert.False(Display.Contains<ConfirmPurchaseScreen>());
        Assert.False(Display.Contains<IAPScreen>());
        Assert.Equal((4, 1000, 0), (_scene.Pawmead.UpgradeLevel, ResourceStash.GetCoins(), _scene.Shakes));
    }

    [Fact]
    public void Short_of_coins_the_wallet_shakes_and_the_store_opens_even_for_a_level_out_of_reach()
    {
        World.Stash.SetWorldLevel(WorldType.Pawmead, 4);
        // Both gates fail here, coins and player level. The shake and the store show that the lack
        // of coins is answered first.
        ParkScene.Player(level: 4, coins: 10);
        var screen = _scene.OpenUpgrade();

        _scene.Buy(screen);
        _scene.Game.StepUntil(() => Display.Contains<IAPScreen>(), "the coin store", 3);

        Assert.Equal(1, _scene.Shakes);
        Assert.Equal((4, 10), (_scene.Pawmead.UpgradeLevel, ResourceStash.GetCoins()));
    }

    [Fact]
    public void A_fully_upgraded_park_says_so_and_hides_its_buy_button()
    {
        World.Stash.SetWorldLevel(WorldType.Pawmead, 8);
        ParkScene.Player(level: 10, coins: 1000);
        var screen = _scene.OpenUpgrade();

        Assert.Equal("Fully upgraded!", screen.itemNameText!.text);
        Assert.False(screen.BuyButton!.sceneObject.activeSelf);
        Assert.False(screen.lockImage!.activeSelf);
        // With no next reward, both the flat picture and the portrait have to be off, or the last
        // one would linger.
        Assert.False(screen.centerImage!.enabled || screen.centerImageRaw!.enabled);
    }

    /// <summary>
    /// The number is the stored level, so the reward on show belongs to the row after it: 0 shows
    /// level 1, the dog, and 5 shows level 6, the hat.
    /// </summary>
    [Theory]
    [InlineData(0, true, false)] // a dog: its portrait from the front
    [InlineData(2, true, false)] // a costume on the default dog, from the front
    [InlineData(5, true, true)] // a hat, from above
    [InlineData(1, false, false)] // a coin bonus: its picture
    public void The_reward_shows_as_a_portrait_or_a_picture(int level, bool portrait, bool fromAbove)
    {
        World.Stash.SetWorldLevel(WorldType.Pawmead, level);
        ParkScene.Player(level: 10, coins: 1000);
        var screen = _scene.OpenUpgrade();

        Assert.Equal(portrait, screen.centerImageRaw!.enabled);
        // Exactly one of the two images is on, since they share the centre of the screen.
        Assert.Equal(!portrait, screen.centerImage!.enabled);
        // The viewpoint is told by the part of the portrait texture on display: hats use the crop
        // from above, dogs and costumes the front one.
        if (portrait) Assert.Equal(fromAbove ? ParkUpgradeScreen.TopDownCrop : ParkUpgradeScreen.FrontCrop, screen.centerImageRaw.uvRect);
        else Assert.NotNull(screen.centerImage.sprite);
    }

    [Fact]
    public void The_screen_holds_the_map_while_it_is_up_and_closing_hands_back_to_the_front()
    {
        bool closed = false;
        var screen = Display.Add<ParkUpgradeScreen>();
        screen.Init(() => closed = true);
        // Checked before any frame is stepped, so Init itself has to take hold of the map.
        Assert.True(_scene.Map.isUpgrading);
        _scene.Game.StepSeconds(0.3f);

        screen.OnClose();
        // Closing takes a moment, so the callback, the removal of the screen and the release of
        // the map are checked after half a second.
        _scene.Game.StepSeconds(0.5f);

        Assert.True(closed);
        Assert.False(Display.Contains<ParkUpgradeScreen>());
        Assert.False(_scene.Map.isUpgrading);
    }
}
