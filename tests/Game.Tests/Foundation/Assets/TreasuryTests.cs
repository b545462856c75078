/*
 * Covers how Treasury.Get finds a hub, and whether the hub built from its template refers to the
 * same asset instances that a load by path returns. Get keeps the hub it finds in state that
 * outlives a single lookup, so each test builds its own HeadlessGame, and the lookups that expect
 * null rely on that fresh start. The remaining tests check the game modes' data and the reset of
 * variables when a new game begins.
 */
using Engine;
using P = TreasuryAssetPaths;

namespace Game.Tests.Foundation.Assets;

/// <summary>Finding the hub, and the hub template's wiring to the shared assets.</summary>
[Collection("Engine")]
public sealed class TreasuryTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void With_no_hub_nothing_is_cached_and_the_first_hub_found_is_kept()
    {
        // This miss must not be remembered, or the next lookup would still answer null.
        Assert.Null(Treasury.Get);

        var first = new SceneObject("first").AddComponent<Treasury>();
        Assert.Same(first, Treasury.Get);

        // Kept for the process: a later hub, or this one going inactive, does not change the answer.
        new SceneObject("second").AddComponent<Treasury>();
        first.sceneObject.SetActive(false);
        Assert.Same(first, Treasury.Get);
    }

    [Fact]
    public void An_inactive_hub_is_not_found()
    {
        var o = new SceneObject("persistent");
        // Being inactive matters only before the hub is first found; the test above keeps one that
        // was switched off afterwards.
        o.SetActive(false);
        o.AddComponent<Treasury>();
        Assert.Null(Treasury.Get);
    }

    [Fact]
    public void The_hub_template_is_wired_to_the_shared_assets()
    {
        var hub = Resources.Instantiate("Game/Treasury")!.GetComponent<Treasury>()!;
        Assert.Same(hub, Treasury.Get);

        Assert.Same(Resources.Load<IntEvent>(P.GameStateChanged), hub.gameStateChangedEvent);
        Assert.Same(Resources.Load<MetaDataEvent>(P.GotPowerup), hub.gotPowerupEvent);
        Assert.NotSame(hub.gotPowerupEvent, hub.usedPowerupEvent);
        Assert.Same(Resources.Load<PlayerControlRunTimeSet>(P.Players), hub.playerSet);
        Assert.Same(Resources.Load<GameModeData>(P.CasualGameMode), hub.casualGameMode);
        Assert.Same(hub.casualGameMode, hub.currentGameMode!.Value);

        Assert.Equal("1.0", hub.gameVersion.Value);
        Assert.Equal(4, hub.playersPerMatch.Value);
        Assert.Equal(100f, hub.maxWater.Value);
        Assert.Equal(5f, hub.basePlayerSpeed.Value);
        // Goes through the reference's implicit conversion to int, which is a separate path from
        // Value.
        int seats = hub.playersPerMatch;
        Assert.Equal(4, seats);
        Assert.Equal(-1, hub.localPlayerNumber.Value);

        // Writers go through the variable; a component holding the same asset by path sees the change.
        hub.gameState.m_variable!.m_runtimeValue = 2;
        Assert.Equal(2, Resources.Load<IntVariable>(P.GameState)!.Value);
    }

    [Theory]
    [InlineData(P.CasualGameMode, GameModeData.GameMode.Casual, "Game_Casual")]
    [InlineData(P.CupGameMode, GameModeData.GameMode.Cup, "Game_Cup")]
    [InlineData(P.TutorialGameMode, GameModeData.GameMode.Tutorial, "Game_Tutorial")]
    public void Each_mode_names_its_round_scene(string path, GameModeData.GameMode mode, string scene)
    {
        var data = Resources.Load<GameModeData>(path)!;
        Assert.Equal((mode, scene), (data.m_mode, data.m_scene));
        // Strictly greater: equal points fail.
        Assert.True(data.pointsForCaptureTerritory > data.pointsForHoldTerritory);
        Assert.NotNull(data.m_firstMinBand);
        Assert.Equal(4, data.m_playerPowerupBands.Length);
    }

    [Fact]
    public void A_fresh_game_starts_from_the_defaults()
    {
        // The write lands in the shared asset, so 0.333 would carry into the next game if starting
        // one did not restore the defaults. The second game starts while the first is still
        // undisposed.
        Resources.Load<FloatVariable>(P.DrinkSpeedMultiplier)!.Value = 0.333f;
        using var next = new HeadlessGame(new() { Content = false, ThrowOnComponentException = false });
        Assert.Equal(1f, Resources.Load<FloatVariable>(P.DrinkSpeedMultiplier)!.Value);
    }
}
