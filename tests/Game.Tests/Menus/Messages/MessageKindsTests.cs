/*
 * Checks what the single kinds of card do beyond their placement: where a tap leads, which text or
 * badge is shown, and when AppearCondition lets a card appear. The tests set the player's state
 * straight in the stashes and the saver, then ask the condition or tap the card through Click. The
 * game is told not to throw on component exceptions, so an error inside a component does not fail
 * a test by itself; only the asserted state does.
 */
using Engine;
using Messages;

namespace Game.Tests.Menus.Messages;

[Collection("Engine")]
public sealed class MessageKindsTests : IDisposable
{
    private readonly HeadlessGame _game;
    private readonly MessageController _messages;

    public MessageKindsTests()
    {
        // The park cards go through the router, whose loader needs the persistent object these stories do not start:
        // they look at the route taken, not at the loader's work.
        _game = MenuScenes.NewGame(out _, throwOnComponentException: false);
        _messages = new SceneObject("Messages").AddComponent<MessageController>();
        _game.Step();
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Adds a card, gives it 0.3 s to come in, taps its button and steps one more frame so that
    /// what the tap set off can run before the test looks.
    /// </summary>
    private void Click<T>(MessageDirection dir) where T : BaseMessage
    {
        var card = _messages.Add<T>(dir, -1);
        _game.StepSeconds(0.3f);
        card.button!.Tap();
        _game.Step();
    }

    [Fact]
    public void Clicking_the_challenge_card_puts_it_away_and_the_big_one_stays()
    {
        Click<ChallengeMessage>(MessageDirection.Top);
        Assert.False(_messages.Contains<ChallengeMessage>());
        Click<ChallengeMessageBig>(MessageDirection.None);
        Assert.True(_messages.Contains<ChallengeMessageBig>());
    }

    [Fact]
    public void The_upgrade_card_goes_to_the_overworld_with_its_upgrade_view_asked_for_and_takes_every_card_down()
    {
        // A second, unrelated card shows that the tap clears every card and not only the one
        // tapped.
        _messages.Add<DoggyDexMessage>(MessageDirection.Left, -1);
        Click<ParkUpgradeMessage>(MessageDirection.Left);
        // The wish for the upgrade view is left in a static flag, so it outlasts the change of
        // route.
        Assert.True(World.Overworld.UpgradeViewOnLoad);
        Assert.Equal(Router.Route.Overworld, Router.ActiveRoute);
        Assert.All(MessageController.Directions, d => Assert.Empty(_messages.messages[d]));
    }

    [Fact]
    public void The_unlock_card_selects_the_first_affordable_locked_park_in_sheet_order_whatever_the_coins_and_level()
    {
        // Only bones are given. Coins and experience stay as a new game has them, so a park that
        // can be unlocked here shows that neither counts.
        ResourceStash.AddBones(10_000, "test", "bones");
        var rows = ParkUnlockMessage.UnlockableWorldUpgrades;
        // With a single candidate, picking the first would prove nothing about the order.
        Assert.True(rows.Count > 1);
        Assert.True(ParkUnlockMessage.AppearCondition());
        Click<ParkUnlockMessage>(MessageDirection.Left);
        Assert.Equal((int)rows[0].world, Saver.Instance.GetInt(Saver.SELECTED_WORLD, 0));
        Assert.Equal(Router.Route.Overworld, Router.ActiveRoute);
    }

    [Fact]
    public void The_collection_card_counts_the_owned_dogs_of_all()
    {
        Cosmetics.Stash.data.ownedDogs.AddRange(["pawmead_dog_01", "candy_dog_02"]);
        var card = _messages.Add<DoggyDexMessage>(MessageDirection.Left, -1);
        Assert.Equal($"Dogs collected: 2/{DataLibrary.dogs.Count}", card.text!.text);
        // The stash is changed behind the card's back, so the card has to be asked to count again.
        Cosmetics.Stash.data.ownedDogs.Add("dino_dog_01");
        card.RefreshTextValue();
        Assert.Equal($"Dogs collected: 3/{DataLibrary.dogs.Count}", card.text.text);
    }

    [Fact]
    public void The_shop_card_shows_while_new_items_wait()
    {
        Assert.False(NewShopItemMessage.AppearCondition());
        Cosmetics.Stash.data.newHats.Add("pawmead_hat_01");
        Assert.True(NewShopItemMessage.AppearCondition());
        var card = _messages.Add<NewShopItemMessage>(MessageDirection.Left, -1);
        Assert.True(card.exclamationBadge!.activeSelf);
        Assert.False(card.ticBadge!.activeSelf);
    }

    /// <summary>
    /// The second row is the one that shows the card. Each other row changes a single value of it
    /// (level to -1 or 8, coins to 0, experience to 0), so a failing row points at the condition
    /// that broke.
    /// </summary>
    public static TheoryData<int, int, int, int, bool> Upgrades => new()
    {
        // stored level of the selected park, coins, bones, player experience: whether the card shows
        { -1, 1_000_000, 1_000, 100_000, false },
        { 0, 1_000_000, 1_000, 100_000, true },
        { 0, 0, 1_000, 100_000, false },
        { 0, 1_000_000, 1_000, 0, false },
        { 8, 1_000_000, 1_000, 100_000, false },
    };

    [Theory]
    [MemberData(nameof(Upgrades))]
    public void The_upgrade_card_asks_for_the_level_coins_and_bones_of_the_next_upgrade_of_an_owned_park(int level, int coins, int bones, int exp, bool shows)
    {
        Saver.Instance.SetInt(Saver.SELECTED_WORLD, (int)WorldType.Pawmead);
        // A level of -1 stands for a park not owned, which is left out of the stash altogether.
        if (level != -1)
        {
            World.Stash.data.world.Add(WorldType.Pawmead);
            // The worlds and their levels are two lists that run in step, so an entry in one needs
            // its partner at the same index in the other.
            World.Stash.data.level.Add(level);
        }
        ResourceStash.AddCoins(coins, "test", "coins");
        ResourceStash.AddBones(bones, "test", "bones");
        Saver.Instance.SetInt(Saver.TOTAL_EXP, exp);
        Assert.Equal(shows, ParkUpgradeMessage.AppearCondition());
    }
}
