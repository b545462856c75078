/*
 * Drives whole journeys through the game: Boot brings it to the overworld, with or without a local
 * room server, Router.Go or a button starts a route, and StepUntil advances the game until the
 * expected scene and room are reached. The tests then compare the Network state, the scene and the
 * screens with what the route should give. Boot must come first in each test, as it also sets up
 * the server and lengthens the offline timeout.
 */
using System.Globalization;
using Engine;
using Game.Tests.Foundation.Boot;
using Net;
using Rooms.Server;
using Screen;

namespace Game.Tests.Foundation.Routing;

/// <summary>Every route from the overworld's buttons (and the round's) through "Loader" to the scene and room it promises.</summary>
[Collection("Engine")]
public sealed class RouteTests : IDisposable
{
    private readonly HeadlessGame _game = new(BootSteps.Options());
    private RoomServer? _server;

    /// <summary>
    /// The game goes first, so it is not left running against a server that has vanished; without a
    /// server the second call does nothing.
    /// </summary>
    public void Dispose()
    {
        _game.Dispose();
        _server?.Dispose();
    }

    /// <summary>
    /// The offline flag is not simply the opposite of the server flag: the cup is played in an
    /// offline room even when a server is running.
    /// </summary>
    public static TheoryData<string, Router.Route, bool, string, bool> Routes => new()
    {
        // case, route, with a room server, round scene, offline room
        { "casual without a server", Router.Route.Casual, false, "Game_Casual", true },
        { "casual online", Router.Route.Casual, true, "Game_Casual", false },
        { "cup, even online", Router.Route.Cup, true, "Game_Cup", true },
        { "tutorial", Router.Route.Tutorial, false, "Game_Tutorial", true },
    };

    [Theory]
    [MemberData(nameof(Routes))]
    public void A_route_from_the_overworld_ends_in_the_modes_round_scene_and_room(string _, Router.Route route, bool withServer,
        string scene, bool offlineRoom)
    {
        Boot(withServer);

        Router.Go(route);
        // The loader is waited for on its own, because the loading screen has to be fetched while
        // it is up; the reference is kept to read its text after the round has begun.
        _game.StepUntil(() => _game.ActiveScene == "Loader", "the loader");
        var loading = Display.Get<LoadingGameScreen>();
        Assert.NotNull(loading);
        _game.StepUntil(() => _game.ActiveScene == scene && Network.InRoom, scene);

        Assert.Equal(offlineRoom, Network.OfflineMode);
        // The room's name must agree with the mode in both directions: an offline room bears the
        // launcher's name, an online room must not.
        Assert.Equal(offlineRoom, Network.CurrentRoom!.Name == Launcher.OfflineRoomName);
        Assert.Equal(scene, Treasury.Get!.currentGameMode!.Value!.m_scene);
        // The way there was saved first, and the player could read how the connection went.
        Assert.True(File.Exists(Path.Combine(_game.Platform.PersistentDataPath, "savedata.json")));
        Assert.Contains("connect\n", loading!.detailsText!.text, StringComparison.Ordinal);
    }

    [Fact]
    public void Play_on_the_front_screen_opens_the_mode_choice_whose_first_pressed_mode_takes_its_route()
    {
        Boot(withServer: false);
        _game.PastTheTitle();
        Display.Get<FrontScreen>()!.PlayButton!.Tap();
        // Waiting for the screen to exist is not enough; it must also accept input before a button
        // is pressed.
        _game.StepUntil(() => Display.Get<ModeSelectScreen>() is { CanvasGroup.interactable: true }, "the mode choice");
        Assert.False(Display.Contains<FrontScreen>());
        var modes = Display.Get<ModeSelectScreen>()!;

        modes.cupModeBtn!.Tap();
        modes.casualModeBtn!.Tap();
        // Any round scene ends the wait, so a wrong mode shows up as a clear mismatch below and
        // not as a wait that never ends well.
        _game.StepUntil(() => _game.ActiveScene.StartsWith("Game_", StringComparison.Ordinal) && Network.InRoom, "a round");

        // The first press counts; the mode choice ignores the rest.
        Assert.Equal("Game_Cup", _game.ActiveScene);
        Assert.Equal("", Treasury.Get!.customRoomName.Value);
    }

    [Fact]
    public void Restarting_after_a_tutorial_keeps_the_tutorial_and_home_goes_back_to_the_overworld_disconnected()
    {
        Boot(withServer: false);
        Router.Go(Router.Route.Tutorial);
        _game.StepUntil(() => _game.ActiveScene == "Game_Tutorial" && Network.InRoom, "the tutorial");

        Router.Go(Router.Route.RestartCurrent);
        // Without this wait the next one would pass at once, since the old tutorial scene and room
        // already meet its condition.
        _game.StepUntil(() => _game.ActiveScene == "Loader", "the loader");
        _game.StepUntil(() => _game.ActiveScene == "Game_Tutorial" && Network.InRoom, "the tutorial again");

        Router.Go(Router.Route.Overworld);
        // The scene must also have run for more than 0.1 seconds, so the checks below do not look
        // at its very first moment.
        _game.StepUntil(() => _game.ActiveScene == "Overworld" && Time.timeSinceLevelLoad > 0.1f, "the overworld");
        Assert.False(Network.InRoom);
        Assert.False(Network.IsConnected);
        Assert.Null(Display.Get<LoadingGameScreen>());
    }

    [Fact]
    public void A_connection_that_gets_lost_is_routed_home_by_the_launcher()
    {
        Boot(withServer: true);
        Router.Go(Router.Route.Casual);
        _game.StepUntil(() => _game.ActiveScene == "Game_Casual" && Network.InRoom, "the casual round");

        // Stopping the server in the middle of the round breaks the connection from the far side.
        // The field is cleared so that Dispose does not stop it again.
        _server!.Dispose();
        _server = null;
        // The test calls no route here, so the way home has to be started by the game itself.
        _game.StepUntil(() => _game.ActiveScene == "Overworld", "the overworld", 60);

        Assert.False(Network.IsConnected);
    }

    private void Boot(bool withServer)
    {
        // The server is started and its port handed to Network before the game boots, so it is in
        // place before any route can connect. Without a server, casual is expected to end in an
        // offline room.
        if (withServer)
        {
            _server = new RoomServer();
            _server.Start();
            Network.UseEmbeddedServer(_server.Port);
        }
        _game.StartToOverworld();
        // Game time runs far ahead of the loopback's real time here: no connection attempt should time out.
        DataLibrary.variables[VariableKeys.OfflineTimeout] =
            new global::Data.Variable(VariableKeys.OfflineTimeout, [600f.ToString(CultureInfo.InvariantCulture)]);
    }
}
