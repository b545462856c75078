/*
 * Exercises the controller that puts message cards at the edges of the screen: the place a
 * direction gives, the replacing of a card by another of its kind, and the time after which a card
 * leaves. Each test gets a fresh headless game with one controller in it. Cards are added with
 * Add, their place is read with PlaceOf, and game time is stepped by hand. A card taken down
 * leaves the controller's lists at once, but its object lives on briefly, so the tests step 0.3 s
 * before they expect it destroyed.
 */
using System.Numerics;
using Engine;
using Messages;

namespace Game.Tests.Menus.Messages;

[Collection("Engine")]
public sealed class MessageControllerTests : IDisposable
{
    private readonly HeadlessGame _game;
    private readonly MessageController _messages;

    public MessageControllerTests()
    {
        _game = MenuScenes.NewGame(out _);
        _messages = new SceneObject("Messages").AddComponent<MessageController>();
        _game.Step();
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Reads a card's anchor and its offset from that anchor. The two anchor corners must coincide,
    /// or the offset would not be measured from a single point and the anchor could not tell the
    /// slot.
    /// </summary>
    private static (Vector2 anchor, Vector2 position) PlaceOf(BaseMessage m)
    {
        var rt = (RectTransform)m.transform;
        Assert.Equal(rt.anchorMin, rt.anchorMax);
        return (rt.anchorMin, rt.anchoredPosition);
    }

    [Fact]
    public void Cards_stack_down_a_side_column_and_a_fifth_falls_below_the_edge()
    {
        // Five different kinds are needed, because a second card of one kind would replace the
        // first instead of stacking.
        BaseMessage[] cards =
        [
            _messages.Add<NewShopItemMessage>(MessageDirection.Left, -1),
            _messages.Add<ChallengeCompleteMessage>(MessageDirection.Left, -1),
            _messages.Add<ParkUpgradeMessage>(MessageDirection.Left, -1),
            _messages.Add<ParkUnlockMessage>(MessageDirection.Left, -1),
            _messages.Add<DoggyDexMessage>(MessageDirection.Left, -1),
        ];
        // Slots start at 0.75 of the height and go down by 0.2, so the fifth lands at 0.75 - 4 ×
        // 0.2 = -0.05. It is neither refused nor wrapped round to the top.
        float[] heights = [0.75f, 0.55f, 0.35f, 0.15f, -0.05f];
        foreach (var (card, y) in cards.Zip(heights))
        {
            var (anchor, position) = PlaceOf(card);
            Assert.Equal(0f, anchor.X);
            Assert.Equal(y, anchor.Y, 4);
            // A card 200 units wide would have its centre at 95, which leaves its outer 5 units
            // beyond the left edge.
            Assert.Equal(((RectTransform)card.transform).rect.Width / 2f - 5f, position.X, 3);
        }
        // The newest card is the last child of the display root, after everything else placed
        // there.
        Assert.Equal(Screen.Display.Root.childCount - 1, cards[^1].transform.GetSiblingIndex());
    }

    [Theory]
    [InlineData(MessageDirection.Right, 1f, 0.75f, -1, 0)]
    [InlineData(MessageDirection.Top, 0.5f, 1f, 0, -1)]
    [InlineData(MessageDirection.Bottom, 0.5f, 0f, 0, 1)]
    public void Each_edge_holds_its_card_against_it_with_five_units_beyond(MessageDirection dir, float ax, float ay, int sideX, int sideY)
    {
        var card = _messages.Add<ChallengeMessage>(dir, -1);
        var size = ((RectTransform)card.transform).rect;
        var (anchor, position) = PlaceOf(card);
        Assert.Equal(new Vector2(ax, ay), anchor);
        // The side factors point inward from the edge: -1 on x moves a right-hand card left by
        // half its width less 5, and 0 leaves that axis on the anchor.
        Assert.Equal(new Vector2(sideX * (size.Width / 2f - 5f), sideY * (size.Height / 2f - 5f)), position);
        Assert.Same(card, _messages.Get<ChallengeMessage>());
    }

    [Fact]
    public void A_card_placed_without_a_direction_stays_where_its_template_puts_it()
    {
        var template = Resources.Load<SceneObject>(MessageController.Path + nameof(ChallengeMessageBig))!;
        var at = ((RectTransform)template.transform).anchoredPosition;
        var card = _messages.Add<ChallengeMessageBig>(MessageDirection.None, -1);
        Assert.Equal(at, ((RectTransform)card.transform).anchoredPosition);
    }

    [Fact]
    public void Adding_a_kind_that_is_shown_replaces_it_even_in_another_column()
    {
        var old = _messages.Add<DoggyDexMessage>(MessageDirection.Left, -1);
        var replacement = _messages.Add<DoggyDexMessage>(MessageDirection.Right, -1);
        Assert.Same(replacement, _messages.Get<DoggyDexMessage>());
        Assert.Empty(_messages.messages[MessageDirection.Left]);
        // The outgoing card still exists here, so its button must already be off or a late tap
        // could act on it.
        Assert.False(old.button!.enabled);
        _game.StepSeconds(0.3f);
        // A destroyed engine object compares equal to null although the C# reference is still set.
        Assert.True(old == null);
        Assert.True(replacement != null);
        Assert.Equal(Vector3.One, replacement!.transform.localScale);
        // The replacement is alone in its new column, so it gets the first slot and not the old
        // card's place.
        Assert.Equal(0.75f, PlaceOf(replacement).anchor.Y, 4);
    }

    [Fact]
    public void A_card_that_arrives_after_one_left_takes_the_slot_its_count_gives_even_if_another_stands_there()
    {
        var first = _messages.Add<NewShopItemMessage>(MessageDirection.Left, -1);
        var second = _messages.Add<ParkUnlockMessage>(MessageDirection.Left, -1);
        first.button!.Tap();
        // The tap does not take the card out of the controller within the same frame, so the test
        // removes it itself before adding the next one.
        Assert.Same(first, _messages.Get<NewShopItemMessage>());
        _messages.Remove(first);
        var third = _messages.Add<DoggyDexMessage>(MessageDirection.Left, -1);
        // One card is left in the column when the third arrives, so its slot is 0.75 - 1 × 0.2 =
        // 0.55. That is where the second still stands, since cards already placed do not move up.
        Assert.Equal(0.55f, PlaceOf(third).anchor.Y, 4);
        Assert.Equal(0.55f, PlaceOf(second).anchor.Y, 4);
    }

    [Fact]
    public void A_replaced_card_on_its_way_out_never_takes_its_successor_down()
    {
        var old = _messages.Add<ChallengeMessage>(MessageDirection.Top, -1);
        var successor = _messages.Add<ChallengeMessage>(MessageDirection.Top, -1);
        // The removal goes by the card object and not by its kind, otherwise this late call would
        // take the successor down.
        _messages.Remove(old);
        Assert.Same(successor, _messages.Get<ChallengeMessage>());
    }

    [Theory]
    [InlineData(-1f, 1000f, true)]
    [InlineData(3f, 3.9f, true)]
    [InlineData(3f, 4.05f, false)]
    [InlineData(90f, 90.9f, true)]
    [InlineData(90f, 91.05f, false)]
    public void A_card_leaves_once_more_whole_seconds_than_its_time_have_passed(float time, float after, bool stillUp)
    {
        var card = _messages.Add<DoggyDexMessage>(MessageDirection.Right, -1);
        var look = DataAsset.Create<MessageScriptable>("Timed");
        look.time = time;
        card.data = look;
        // With a time of 3, the card stands at 3.9 s because 3 whole seconds are not more than 3,
        // and is gone by 4.05 s, when the fourth is complete. With -1 it is still up after 1000 s.
        _game.StepSeconds(after, 0.05f);
        Assert.Equal(stillUp, _messages.Contains<DoggyDexMessage>());
    }

    [Fact]
    public void Switching_away_from_the_game_and_back_starts_a_cards_time_again()
    {
        var card = _messages.Add<DoggyDexMessage>(MessageDirection.Right, -1);
        var look = DataAsset.Create<MessageScriptable>("Timed");
        look.time = 3f;
        card.data = look;
        _game.StepSeconds(3f, 0.05f);
        _game.Host.NotifyFocus(false);
        _game.Host.NotifyFocus(true);
        // That makes 5 s in all, past the 4 s at which the card would have left had the return of
        // focus not restarted its time. The next 2.2 s bring the new count to 4.2 s and end it.
        _game.StepSeconds(2f, 0.05f);
        Assert.True(_messages.Contains<DoggyDexMessage>());
        _game.StepSeconds(2.2f, 0.05f);
        Assert.False(_messages.Contains<DoggyDexMessage>());
    }

    [Fact]
    public void Remove_all_takes_every_card_down_and_unknown_kinds_are_ignored()
    {
        _messages.Remove<ParkUnlockMessage>();
        Assert.Null(_messages.Get<ParkUnlockMessage>());
        var a = _messages.Add<NewShopItemMessage>(MessageDirection.Left, -1);
        var b = _messages.Add<ChallengeMessage>(MessageDirection.Top, -1);
        _messages.RemoveAll();
        Assert.All(MessageController.Directions, d => Assert.Empty(_messages.messages[d]));
        _game.StepSeconds(0.3f);
        Assert.True(a == null && b == null);
    }
}
