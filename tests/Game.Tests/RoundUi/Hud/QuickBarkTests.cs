/*
 * Tests the quick-bark button's label, its readiness and the conditions under which a press or the
 * Q key barks. Both work through the local dog's cooldown timestamp, compared with the network
 * clock: a bark moves it into the future. The tests therefore set it to 0 and read it again, where
 * 0 means that the press was refused. They need the whole round scene, since a real dog has to
 * bark or run.
 */
using System.Numerics;
using Screen;
using Screen.Gameplay.Elements;

namespace Game.Tests.RoundUi.Hud;

/// <summary>The quick-bark button: its cooldown label and when a press barks.</summary>
[Collection("Engine")]
public sealed class QuickBarkTests : IDisposable
{
    private readonly HeadlessGame _game = new(HeadlessGameOptions.OfflineRound);
    private readonly HudScene _hud;

    public QuickBarkTests() => _hud = new HudScene(_game, round: true);

    public void Dispose() => _game.Dispose();

    private QuickBarkElement Element => Display.Get<GameplayScreen>()!.power!.quickBarkElement!;

    /// <summary>
    /// Above zero the label is the floor of the remaining time plus a half, so 2.5 gives 3 and 0.49
    /// gives 0. At zero or below it is empty.
    /// </summary>
    [Theory]
    [InlineData(19.6, "20")]
    [InlineData(2.5, "3")]
    [InlineData(1.49, "1")]
    [InlineData(0.49, "0")]
    [InlineData(0.0, "")]
    [InlineData(-3.0, "")]
    public void The_label_shows_whole_seconds_rounding_halves_up_and_nothing_once_ready(double remaining, string label) =>
        Assert.Equal(label, QuickBarkElement.Label(remaining));

    [Fact]
    public void The_button_comes_back_in_the_very_frame_its_label_empties()
    {
        var control = _hud.LocalDog.powerupControl!;
        control.m_quickBarkCooldownTimestamp = _hud.Now + 2.5;
        _game.Step();
        // One frame has passed, so slightly less than 2.5 seconds remain and the label is already
        // 2, not 3.
        Assert.Equal("2", Element.coolDownText!.text);
        Assert.False(Element.powerButton!.interactable);

        var seen = new List<string>();
        while (_hud.Now < control.m_quickBarkCooldownTimestamp + 0.1)
        {
            _game.Step();
            string label = Element.coolDownText.text;
            // Only changes are kept, so the list shows the order of labels and would reveal one
            // skipped or shown twice.
            if (seen.Count == 0 || seen[^1] != label) seen.Add(label);
            Assert.Equal(label == "", Element.powerButton.interactable);
        }
        Assert.Equal(["2", "1", "0", ""], seen);
    }

    [Fact]
    public void A_press_barks_while_waiting_or_playing_but_not_during_the_countdown_nor_while_running_scared()
    {
        var dog = _hud.LocalDog;
        var control = dog.powerupControl!;
        // The dog must be allowed to bark, or the refusals below would prove nothing about the
        // game state.
        dog.values!.m_canUseQuickBark.m_variable!.SetValue(true);
        control.m_quickBarkCooldownTimestamp = 0;

        _hud.SetStateQuietly(GameState.Spawning);
        Element.OnUsePower();
        Assert.Equal(0, control.m_quickBarkCooldownTimestamp);

        _hud.SetStateQuietly(GameState.Playing);
        dog.RunAway(dog.transform.position + new Vector3(5f, 0f, 0f), false, 3f);
        Element.OnUsePower();
        Assert.Equal(0, control.m_quickBarkCooldownTimestamp);

        // Outlasts the three-second run, so the dog is back to normal and the same press now
        // works.
        _game.StepSeconds(3.5f);
        Assert.Equal(PlayerControl.DogState.Normal, dog.CurrentDogState);
        Element.OnUsePower();
        Assert.True(control.m_quickBarkCooldownTimestamp > _hud.Now);
        // The bark also takes the permission away, along with starting the cooldown.
        Assert.False(dog.values.m_canUseQuickBark.Value);
    }

    [Fact]
    public void Q_barks_like_the_button_but_not_under_the_in_round_settings()
    {
        var dog = _hud.LocalDog;
        var control = dog.powerupControl!;
        dog.values!.m_canUseQuickBark.m_variable!.SetValue(true);
        control.m_quickBarkCooldownTimestamp = 0;
        _hud.SetStateQuietly(GameState.Playing);

        Display.Add<GameSettingsScreen>().Init(null);
        Engine.Input.Feed(new Engine.InputState().SetKey(Engine.KeyCode.Q, true));
        _game.Step();
        Assert.Equal(0, control.m_quickBarkCooldownTimestamp);

        Display.Remove<GameSettingsScreen>();
        // A frame with no key down lets Q go, so that the next feed is a new press rather than the
        // old one still held.
        Engine.Input.Feed(new Engine.InputState());
        _game.Step();
        Engine.Input.Feed(new Engine.InputState().SetKey(Engine.KeyCode.Q, true));
        _game.Step();
        Assert.True(control.m_quickBarkCooldownTimestamp > _hud.Now);
    }
}
