/*
 * Tests the powerup button and the reveal that plays over it when the local dog gets a powerup.
 * Got fills the hub's variables and raises the event, which shows the button and starts the
 * machine; simulated time then carries the reveal from decoys to the real icon to hidden. The
 * mask's raycastTarget is on while decoys run, so the tests use it to tell the two phases apart. A
 * use event cuts the reveal short, and emptying the slot hides the button on the next frame.
 */
using Engine;
using Screen;
using Screen.Gameplay.Elements;

namespace Game.Tests.RoundUi.Hud;

/// <summary>The powerup button and its slot-machine reveal on the HUD.</summary>
[Collection("Engine")]
public sealed class SlotMachineTests : IDisposable
{
    private const int LocalView = 1001;
    private readonly HeadlessGame _game = new(HeadlessGameOptions.OfflineRound);
    private readonly HudScene _hud;
    private readonly GameplayScreen _screen;
    private readonly Powerup _bark = Resources.Load<Powerup>(PowerupAssetPaths.Bark)!;
    private readonly Powerup _peeBark = Resources.Load<Powerup>(PowerupAssetPaths.PeeBark)!;

    public SlotMachineTests()
    {
        _hud = new HudScene(_game);
        _screen = _hud.ShowGameplayScreen(LocalView);
    }

    public void Dispose() => _game.Dispose();

    private PowerElement Power => _screen.power!;
    private SlotMachine Machine => Power.slotMachine!;

    /// <summary>
    /// The variables are set before the event is raised, because the button and its icon must be
    /// right as soon as the event returns, with no frame between. A view other than the local one
    /// plays another dog's powerup.
    /// </summary>
    private void Got(Powerup powerup, int view = LocalView)
    {
        _game.Hub.localPlayerPowerup.m_variable!.SetValue(powerup);
        _game.Hub.localPlayerCanUsePowerup.m_variable!.SetValue(true);
        _game.Hub.gotPowerupEvent!.Raise(new EventInt(view));
    }

    [Fact]
    public void A_reveal_scrolls_decoys_then_settles_on_the_powerup_and_goes_after_two_and_a_half_seconds()
    {
        Assert.False(Machine.sceneObject.activeSelf);
        Assert.False(Power.powerupButton!.sceneObject.activeSelf);

        Got(_bark);
        Assert.True(Power.powerupButton.sceneObject.activeSelf);
        Assert.Same(PowerupIcons.For(_bark), Power.powerupIcon!.sprite);
        Assert.True(Machine.sceneObject.activeSelf);
        Assert.True(Machine.mask!.raycastTarget);

        // The checks bracket both ends: decoys still run at 1.45 seconds and have stopped by 1.55,
        // and the machine shows at 2.45 and is gone by 2.55.
        _game.StepSeconds(1.45f);
        Assert.True(Machine.mask.raycastTarget, "the decoys still run");
        _game.StepSeconds(0.1f);
        Assert.False(Machine.mask.raycastTarget);
        Assert.Same(PowerupIcons.For(_bark), Machine.topSlot!.sprite);

        _game.StepSeconds(0.9f);
        Assert.True(Machine.sceneObject.activeSelf, "the punch is still on");
        _game.StepSeconds(0.1f);
        Assert.False(Machine.sceneObject.activeSelf);
        // The punch scales the slot, which must be back at full size for the next reveal.
        Assert.Equal(System.Numerics.Vector3.One, Machine.topSlot.transform.localScale);
    }

    [Fact]
    public void A_new_powerup_mid_reveal_restarts_it_and_a_use_mid_reveal_ends_it()
    {
        Got(_bark);
        _game.StepSeconds(0.5f);
        Got(_peeBark);
        Assert.True(Machine.mask!.raycastTarget);
        // Counted from the second powerup, 1.6 seconds is just past the decoys, so the slot must
        // show the new icon and not the first.
        _game.StepSeconds(1.6f);
        Assert.Same(PowerupIcons.For(_peeBark), Machine.topSlot!.sprite);

        Got(_bark);
        _game.StepSeconds(0.3f);
        _game.Hub.usedPowerupEvent!.Raise(new EventInt(LocalView));
        // No step follows the use event, so button, mask and tween must all be cleared by the
        // event itself.
        Assert.False(Power.powerupButton!.sceneObject.activeSelf);
        Assert.False(Machine.sceneObject.activeSelf);
        Assert.False(Machine.mask.raycastTarget);
        Assert.Null(Machine.tween);
    }

    [Fact]
    public void Another_dogs_powerup_leaves_the_button_alone_and_the_button_goes_when_the_slot_empties()
    {
        Got(_bark, view: LocalView + 1);
        Assert.False(Power.powerupButton!.sceneObject.activeSelf);

        Got(_bark);
        _game.Step();
        Assert.True(Power.powerupButton.interactable);
        _game.Hub.localPlayerCanUsePowerup.m_variable!.SetValue(false);
        _game.Step();
        Assert.False(Power.powerupButton.interactable);
        Assert.True(Power.powerupButton.sceneObject.activeSelf, "still held, only not usable now");
        // No event is raised here: the button notices the empty slot on its next frame.
        _game.Hub.localPlayerPowerup.m_variable!.SetValue(null);
        _game.Step();
        Assert.False(Power.powerupButton.sceneObject.activeSelf);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_decoy_is_never_the_last_entry_unless_it_is_the_only_one(int entries)
    {
        Powerup[] all = [_bark, _peeBark, Resources.Load<Powerup>(PowerupAssetPaths.Parasite)!];
        Machine.powerups = all[..entries];
        var drawn = new HashSet<Sprite?>();
        // Decoys are random, so 200 draws make it practically certain that each possible icon
        // turns up.
        for (int i = 0; i < 200; i++) drawn.Add(Machine.Decoy());

        var expected = new HashSet<Sprite?>();
        // The last entry is left out, but at least one stays: 1, 2 and 3 entries give 1, 1 and 2
        // possible decoys.
        for (int i = 0; i < Math.Max(1, entries - 1); i++) expected.Add(PowerupIcons.For(all[i]));
        Assert.Equal(expected, drawn);
    }
}
