/*
 * Exercises three parts of the cup's screens on their own: the star group, the trophy and the
 * tutorial. Stars and trophy are attached straight to the display root, while the tutorial is
 * opened as a screen on a cup begun for it. Animations move only as the game is stepped, so the
 * short waits are chosen to catch a star in the middle of its pop or just after it.
 */
using System.Numerics;
using Audio;
using CupMode;
using Engine;
using Screen;
using Screen.Cup;

namespace Game.Tests.Cup.Screens;

/// <summary>The cup's stars, trophy and one-time tutorial.</summary>
[Collection("Engine")]
public sealed class CupElementsTests : IDisposable
{
    private readonly HeadlessGame _game = new(HeadlessGameOptions.OfflineRound);

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(new[] { CupMatchStatus.Due, CupMatchStatus.Due, CupMatchStatus.Due }, -1, null)]
    [InlineData(new[] { CupMatchStatus.Loss, CupMatchStatus.Win, CupMatchStatus.Due }, 1, CupStar.GotStarSound)]
    [InlineData(new[] { CupMatchStatus.Win, CupMatchStatus.Win, CupMatchStatus.Loss }, 2, CupStar.NoStarSound)]
    public void The_last_played_star_pops_in_with_its_sound(CupMatchStatus[] statuses, int popped, string? sound)
    {
        // The popped value is the index of the last match that is not Due, or -1 when none has
        // been played. Win, Win, Loss gives 2, so the third star moves, with the sound of a loss.
        var group = CupStarGroup.Attach(Display.Root, Vector2.Zero, 80f);
        group.Set(statuses);

        var animation = group.AnimateLastStar();
        _game.StepSeconds(0.15f);

        Assert.Equal(popped < 0, animation == null);
        // At 0.15 seconds only the popping star may be off its normal scale.
        for (int i = 0; i < 3; i++) Assert.Equal(i == popped, group.stars[i].transform.localScale != Vector3.One);
        if (sound != null) Assert.NotNull(Speaker.FindPlayingSource(sound));
        // The other result's sound must be silent. With no star to pop, the sound is null and this
        // looks for the win sound.
        Assert.Null(Speaker.FindPlayingSource(sound == CupStar.GotStarSound ? CupStar.NoStarSound : CupStar.GotStarSound));
        Assert.Equal(statuses.Select(s => s == CupMatchStatus.Win), group.stars.Select(s => s.effect!.activeSelf));
        // Together with the first wait this makes 0.75 seconds, by which the pop is over and the
        // scale exactly one again.
        _game.StepSeconds(0.6f);
        Assert.All(group.stars, s => Assert.Equal(Vector3.One, s.transform.localScale));
    }

    [Theory]
    [InlineData(CupTrophy.None, CupTrophy.None)]
    [InlineData(CupTrophy.Bronze, CupTrophy.Bronze)]
    [InlineData(CupTrophy.Silver, CupTrophy.Silver)]
    [InlineData(CupTrophy.Gold, CupTrophy.Gold)]
    [InlineData((CupTrophy)9, CupTrophy.None)]
    public void A_trophy_shows_its_tier_and_only_that_tiers_sparkle(CupTrophy trophy, CupTrophy shown)
    {
        var element = CupTrophyElement.Attach(Display.Root, Vector2.Zero, 200f);
        // Gold comes first so that each row also shows an earlier tier's sparkle going out again.
        // The value 9 is no defined trophy and must fall back to None.
        element.Set(CupTrophy.Gold);
        element.Set(trophy);

        var tiers = new Dictionary<CupTrophy, CupTrophyElement.TrophyElement>
        {
            [CupTrophy.None] = element.empty!, [CupTrophy.Bronze] = element.bronze!,
            [CupTrophy.Silver] = element.silver!, [CupTrophy.Gold] = element.gold!,
        };
        Assert.Equal(shown, element.Shown);
        Assert.Same(tiers[shown].sprite, element.renderer!.sprite);
        foreach (var (tier, look) in tiers)
        {
            // A tier may have no sparkle at all, so only those that have one are checked.
            if (look.effect != null) Assert.Equal(tier == shown, look.effect.activeSelf);
        }
    }

    [Fact]
    public void The_tutorial_turns_three_pages_and_is_marked_done_only_as_it_closes()
    {
        _game.Begin();
        int completed = 0;
        var tutorial = Display.Add<CupTutorialScreen>(-1);
        tutorial.Init(() => completed++);
        _game.StepSeconds(0.5f);

        Assert.Equal(Localization.Translator.GetWord("cup.tutorial.play_3_matches"), tutorial.infoText!.text);
        Assert.False(tutorial.rewardsRoot!.activeSelf);
        Assert.All(tutorial.starGroup!.stars, s => Assert.Equal(CupStar.State.Empty, s.CurrentState));

        tutorial.nextButton!.Tap();
        _game.StepSeconds(0.5f); // three stars at a quarter of the standings' pace are done in 0.45 s
        Assert.All(tutorial.starGroup.stars, s => Assert.Equal((CupStar.State.Win, Vector3.One), (s.CurrentState, s.transform.localScale)));

        tutorial.nextButton.Tap();
        _game.Step();
        Assert.Equal(Localization.Translator.GetWord("cup.tutorial.letsgo"), tutorial.nextText!.text);
        Assert.False(tutorial.starGroup.sceneObject.activeSelf);
        Assert.True(tutorial.rewardsRoot.activeSelf);
        // On the last page the tutorial is still unmarked: a player who leaves here would see it
        // again.
        Assert.False(Saver.Instance.GetBool(Saver.CUP_TUTORIAL, false));

        tutorial.nextButton.Tap();
        // A second advance while the screen is already closing; the count of 1 below shows that it
        // does not complete twice.
        tutorial.OnNext();
        _game.StepSeconds(0.5f);
        Assert.True(Saver.Instance.GetBool(Saver.CUP_TUTORIAL, false));
        Assert.Equal(1, completed);
        Assert.False(Display.Contains<CupTutorialScreen>());
    }
}
