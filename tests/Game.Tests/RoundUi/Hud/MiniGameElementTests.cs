/*
 * Follows the hold button through the hub's drinking and peeing events and the fed space key.
 * Events carry a view id, and only the local dog's shows the button, with a fountain or tree
 * sprite to match. The hold is published in the hub's miniGameButtonPressed, which the tests read
 * as Pressed.
 */
using Engine;
using Screen;

namespace Game.Tests.RoundUi.Hud;

/// <summary>The mini-game's hold button: shown while the local dog drinks or pees, held by finger or space bar.</summary>
[Collection("Engine")]
public sealed class MiniGameElementTests : IDisposable
{
    private const int LocalView = 1001;
    private readonly HeadlessGame _game = new(HeadlessGameOptions.OfflineRound);
    private readonly HudScene _hud;
    private readonly GameplayScreen _screen;

    public MiniGameElementTests()
    {
        _hud = new HudScene(_game);
        _screen = _hud.ShowGameplayScreen(LocalView);
    }

    public void Dispose() => _game.Dispose();

    private bool Pressed => _game.Hub.miniGameButtonPressed.Value;

    [Fact]
    public void The_button_shows_while_drinking_or_peeing_holds_with_space_and_lets_go_when_the_dog_stops()
    {
        var button = _screen.miniGame!.miniGameButton!;
        var aim = button.GetComponent<Screen.Gameplay.Elements.AimSpriteChanger>()!;
        Assert.False(button.sceneObject.activeSelf);

        // The next view id up stands for another dog, whose drinking must leave the button hidden.
        _game.Hub.startedDrinkingEvent!.Raise(new EventInt(LocalView + 1));
        Assert.False(button.sceneObject.activeSelf);
        _game.Hub.startedDrinkingEvent.Raise(new EventInt(LocalView));
        Assert.True(button.sceneObject.activeSelf);
        Assert.Same(aim.m_aimFountainSprite, aim.m_aimButtonImage!.sprite);

        Input.Feed(new InputState().SetKey(KeyCode.Space, true));
        _game.Step();
        Assert.True(Pressed);
        // Nothing new is fed, so the key stays down and the hold must last beyond its first frame.
        _game.Step();
        Assert.True(Pressed, "held while the key is down");

        // The dog stops drinking with the key still down: the hold ends and the button goes.
        _game.Hub.stoppedDrinkingEvent!.Raise(new EventInt(LocalView));
        // Read before any step: the stop event itself has to end the hold.
        Assert.False(Pressed);
        Assert.False(button.sceneObject.activeSelf);

        _game.Hub.startedPeeingEvent!.Raise(new EventInt(LocalView));
        Assert.Same(aim.m_aimTreeSprite, aim.m_aimButtonImage.sprite);
        // The key goes up before a frame runs, so peeing starts without a hold.
        Input.Feed(new InputState());
        _game.Step();
        Assert.False(Pressed);
    }
}
