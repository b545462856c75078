/*
 * Tests the wallet strip that shows coins, bones and level, and whose tap opens the store. Wallets
 * are added to bare backdrops and then driven by Derud topics, by taps or by values put in Saver
 * beforehand. A wallet reads its figures when it is added and again on PlayerStashUpdate, so a
 * test that changes a balance has to publish that topic before the new text appears.
 */
using Engine;
using Screen;
using Screen.Utility;

namespace Game.Tests.Menus.Wallet;

[Collection("Engine")]
public sealed class PlayerStashTests : IDisposable
{
    private readonly HeadlessGame _game;

    public PlayerStashTests() => _game = MenuScenes.NewGame(out _);

    public void Dispose() => _game.Dispose();

    private static string Coins(PlayerStash s) => s.coins!.m_text!.text;
    private static string Bones(PlayerStash s) => s.bones!.m_text!.text;

    [Fact]
    public void Every_wallet_alive_shows_the_new_balance_on_player_stash_update_even_under_the_top_screen()
    {
        ResourceStash.AddCoins(120, "test", "start");
        var below = PlayerStash.Add(MenuScenes.Backdrop("Below"));
        var top = PlayerStash.Add(MenuScenes.Backdrop("Top"));
        Assert.Equal("120", Coins(below));

        ResourceStash.AddCoins(1880, "test", "more");
        ResourceStash.AddBones(7, "test", "more");
        // The balance is already 2000 here, yet the text stays at 120: changing ResourceStash
        // alone does not redraw a wallet.
        Assert.Equal("120", Coins(top));
        Derud.Publisher.Publish(Derud.Topics.PlayerStashUpdate);

        Assert.Equal(("2000", "7"), (Coins(below), Bones(below)));
        Assert.Equal(("2000", "7"), (Coins(top), Bones(top)));
        Assert.Same(below, PlayerStash.Get(below.transform.parent!));
    }

    [Fact]
    public void The_level_badge_shows_the_level_and_how_far_towards_the_next()
    {
        // Saved before the wallet is added, so the badge is built from it. The bar's expected X
        // scale is 69 / 135, about 0.511, compared to three decimals.
        Saver.Instance.SetInt(Saver.TOTAL_EXP, 300);
        var stash = PlayerStash.Add(MenuScenes.Backdrop("Screen"));
        Assert.Equal("Lvl 3", stash.exp!.m_text!.text);
        // Level 3 runs from 231 to 366 experience.
        Assert.Equal((300f - 231f) / (366f - 231f), stash.exp.levelBar!.transform.localScale.X, 3);
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    public void The_exclamation_invites_the_first_tap_only_after_the_park_unlock_walkthrough(bool walkthroughDone, bool tappedBefore, bool shown)
    {
        // Both flags have to be in place before Add, because the test reads the image without
        // sending any update afterwards.
        Saver.Instance.SetBool(Saver.PARK_UNLOCK_TUTORIAL, walkthroughDone);
        Saver.Instance.SetBool(Saver.PLAYER_STASH_CLICKED, tappedBefore);
        var stash = PlayerStash.Add(MenuScenes.Backdrop("Screen"));
        Assert.Equal(shown, stash.exclImage!.activeSelf);
    }

    [Fact]
    public void A_tap_opens_the_store_once_and_a_tap_while_it_is_open_only_marks_the_wallet_tapped()
    {
        Saver.Instance.SetBool(Saver.PARK_UNLOCK_TUTORIAL, true);
        var stash = PlayerStash.Add(MenuScenes.Backdrop("Screen"));
        stash.button!.Tap();
        var store = Display.Get<IAPScreen>();
        Assert.NotNull(store);
        Assert.False(stash.exclImage!.activeSelf);
        Assert.True(Saver.Instance.GetBool(Saver.PLAYER_STASH_CLICKED, false));

        // The store carries a wallet of its own, found under its transform. Tapping that one must
        // leave the same store instance on display rather than replace it.
        var storeWallet = PlayerStash.Get(store!.transform)!;
        storeWallet.button!.Tap();
        Assert.Same(store, Display.Get<IAPScreen>());
    }

    [Fact]
    public void A_shake_swings_the_strip_and_leaves_it_straight_even_when_shaken_again_halfway()
    {
        var stash = PlayerStash.Add(MenuScenes.Backdrop("Screen"));
        Derud.Publisher.Publish(Derud.Topics.PlayerStashShake);
        _game.StepSeconds(0.3f);
        // Proves the strip is tilted at 0.3 s, so the second shake really starts in mid-swing.
        Assert.NotEqual(System.Numerics.Quaternion.Identity, stash.root!.transform.localRotation);
        Derud.Publisher.Publish(Derud.Topics.PlayerStashShake);
        _game.StepSeconds(1.1f);
        // An exact comparison: the end of the shake has to restore the identity rotation itself,
        // as a strip left nearly straight, or straightened to the tilt at which the second shake
        // began, would fail.
        Assert.Equal(System.Numerics.Quaternion.Identity, stash.root.transform.localRotation);
    }
}
