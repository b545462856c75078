/*
 * Checks the standings screen before any match, after the first and after the last. The screen
 * opens on the standings as they were before the latest match, adds that match's points through
 * flying labels, then moves the rows to their new slots. After the first match it then frees the
 * start button; after the third it goes on to the end screen instead. Tests find the order by
 * matching each row's position to a slot, so they see what a player sees and not just the data.
 */
using Audio;
using CupMode;
using Engine;
using Screen;
using Screen.Cup;
using Screen.Utility;

namespace Game.Tests.Cup.Screens;

/// <summary>The standings between matches: labels fly the match's points into the rows, then the rows take the new order.</summary>
[Collection("Engine")]
public sealed class CupScreenTests : IDisposable
{
    private readonly HeadlessGame _game = new(HeadlessGameOptions.OfflineRound);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_points_land_as_labels_that_never_overcount_then_the_rows_sort_with_ties_in_player_order()
    {
        var cups = _game.Begin();
        // Seats 0 and 2 tie on 2; seat 3 scores nothing and still gets its "+0".
        cups.Play(CupMatchStatus.Loss, 2, 5, 2, 0);
        bool started = false;
        var screen = Display.Add<CupScreen>(-1);
        screen.Init(() => started = true);

        Assert.False(screen.startBtn!.interactable);
        // Both order and points still leave out the match just played: everyone has 0 and the rows
        // stand in player order.
        Assert.Equal([0, 1, 2, 3], SeatsBySlot(screen));
        Assert.All(screen.rankElements.Values, row => Assert.Equal(0, row.points));
        Assert.Equal("Biscuit", screen.rankElements[0].nameText!.text);
        Assert.Equal(cups.CurrentData.Active().GetPlayer(1)!.name, screen.rankElements[1].nameText!.text);

        // Includes labels that are still inactive but not the template they are made from, which
        // would otherwise count as a fifth.
        var bits = screen.GetComponentsInChildren<CupRankBit>(true).Where(b => b != screen.bitTemplate).ToList();
        Assert.Equal(4, bits.Count);
        int countBlips = 0;
        bool counting = false;
        while (!screen.startBtn.interactable)
        {
            _game.Step();
            // Labels are destroyed once they have landed, so those are skipped. The plus sign is
            // cut off before parsing, and a label for 5 points may show anything from 0 to 5,
            // never more.
            foreach (var bit in bits.Where(b => b != null))
                Assert.InRange(int.Parse(bit.text!.text.TrimStart('+')), 0, bit.points);
            bool playing = Speaker.FindPlayingSource(CupScreen.CountSound) != null;
            // Counts only changes from silence to sound, so one long count heard over many frames
            // is one. Four labels give four, the "+0" included.
            if (playing && !counting) countBlips++;
            counting = playing;
            // Ends the loop with a failure if the button never frees.
            Assert.True(Time.timeSinceLevelLoad < 60f, "the standings never settled");
        }

        Assert.Equal(4, countBlips);
        // Seat 1 leads with 5, seats 0 and 2 tie on 2 and keep player order, and seat 3 is last
        // with 0.
        Assert.Equal([1, 0, 2, 3], SeatsBySlot(screen));
        Assert.Equal([2, 5, 2, 0], screen.rankElements.OrderBy(p => p.Key).Select(p => p.Value.points));
        Assert.False(Display.Contains<CupEndScreen>());

        screen.startBtn.Tap();
        _game.StepSeconds(0.5f);
        Assert.True(started);
        Assert.False(Display.Contains<CupScreen>());
    }

    [Fact]
    public void After_the_third_match_the_rows_settle_into_the_end_screen_and_next_match_stays_shut()
    {
        var cups = _game.Begin();
        cups.Play(CupMatchStatus.Win, 5, 3, 2, 1);
        cups.Play(CupMatchStatus.Loss, 3, 5, 2, 1);
        cups.Play(CupMatchStatus.Loss, 1, 2, 5, 3);
        var screen = Display.Add<CupScreen>(-1);
        screen.Init(null);

        Assert.Equal([0, 1, 2, 3], SeatsBySlot(screen)); // 8, 8, 4, 2 after two: the tie keeps player order
        _game.StepUntil(() => Display.Contains<CupEndScreen>(), "the cup's end", 15);

        Assert.Equal([1, 0, 2, 3], SeatsBySlot(screen)); // 10, 9, 9, 5: seat 0 ahead of seat 2 on the tie
        // Extra time with the end screen already open, so a button that freed itself late would be
        // caught.
        _game.StepSeconds(3f);
        Assert.False(screen.startBtn!.interactable);
    }

    [Fact]
    public void Before_any_match_the_rows_stand_still_and_the_settings_button_hides_while_its_panel_is_open()
    {
        _game.Begin();
        var screen = Display.Add<CupScreen>(-1);
        screen.Init(null);
        _game.StepSeconds(1f);

        Assert.True(screen.startBtn!.interactable);
        // Only active labels are searched, so the hidden template does not count.
        Assert.Empty(screen.GetComponentsInChildren<CupRankBit>(false));

        screen.settingsBtn!.Tap();
        _game.Step();
        Assert.False(screen.settingsBtn.sceneObject.activeSelf);
        Display.Get<GameSettingsScreen>()!.exitSettings!.Tap();
        _game.StepSeconds(0.5f);
        Assert.True(screen.settingsBtn.sceneObject.activeSelf);
    }

    /// <summary>The seat whose row stands in each slot, first place first.</summary>
    private static int[] SeatsBySlot(CupScreen screen)
        => [.. screen.rankPositions.Select(slot => screen.rankElements.Single(p => Near(CanvasPoints.Of(slot), CanvasPoints.Of((RectTransform)p.Value.transform))).Key)];

    /// <summary>
    /// Allows less than one canvas unit of difference. SeatsBySlot uses Single on this, so a slot
    /// with no row near it, or with two, throws instead of giving a wrong order.
    /// </summary>
    private static bool Near(System.Numerics.Vector2 a, System.Numerics.Vector2 b) => System.Numerics.Vector2.Distance(a, b) < 1f;
}
