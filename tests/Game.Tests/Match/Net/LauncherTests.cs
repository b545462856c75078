/*
 * Runs Launcher components with clients of a headless test game and checks which room or route an
 * attempt ends in. A test builds a launcher with NewLauncher, starts it with CleanConnect, mostly
 * through CasualRoute, and then steps frames until a condition holds, since connecting takes both
 * game frames and real time. Launcher reports through static events: progress lines collect in
 * _progress under a lock, and requested routes collect in _routes. The game mode and custom room
 * name are shared by the launchers of a test, so PlayIn has to run before the launcher it is meant
 * for connects.
 */
using Engine;
using Net;
using Rooms.Client;
using Rooms.Protocol;

namespace Game.Tests.Match.Net;

/// <summary>The launcher's routes: offline when it must, online when it can, and a way out of every failure.</summary>
[Collection("Engine")]
public sealed class LauncherTests : IDisposable
{
    private readonly HeadlessGame _game = NetTestContent.NewGame();
    private readonly List<LauncherRoute> _routes = [];
    /// <summary>
    /// Also serves as the lock object for its own reads and writes.
    /// </summary>
    private readonly List<string> _progress = [];
    /// <summary>The test game mode the network game plays in: a test sets the mode it needs.</summary>
    private readonly GameModeData _mode;

    public LauncherTests()
    {
        // NewGame has already put its test mode in the hub, so changing this object changes the
        // mode in play.
        _mode = _game.Hub.currentGameMode!.Value!;
        Launcher.RouteRequested += _routes.Add;
        Launcher.ProgressLogged += RecordProgress;
    }

    /// <summary>
    /// The events are static and would keep this instance subscribed after the test, so both
    /// handlers come off, and they do so before the game shuts down. Removing _routes.Add works
    /// although the delegate is a new one, because delegates with the same target and method are
    /// equal.
    /// </summary>
    public void Dispose()
    {
        Launcher.ProgressLogged -= RecordProgress;
        Launcher.RouteRequested -= _routes.Add;
        _game.Dispose();
    }

    /// <summary>Launcher progress lines as the loading screen receives them (they may come from the connection's threads).</summary>
    private List<string> Progress
    {
        get
        {
            // A copy taken under the lock lets a test search and index the lines while new ones
            // may still arrive.
            lock (_progress) return [.. _progress];
        }
    }

    private void ClearProgress()
    {
        lock (_progress) _progress.Clear();
    }

    private void RecordProgress(string line)
    {
        lock (_progress) _progress.Add(line);
    }

    [Fact]
    public void Without_reachability_the_casual_route_plays_in_the_offline_room_without_trying_the_server()
    {
        _game.Platform.IsNetworkReachable = false;
        var (launcher, client) = NewLauncher("a");

        // The route asks for an online connection; only the missing reachability turns it into an
        // offline one.
        CasualRoute(launcher, client);
        _game.StepUntilReal(() => client.InRoom && IsRoundLoaded(), "in the offline room");

        Assert.True(client.OfflineMode);
        Assert.Equal(Launcher.OfflineRoomName, client.CurrentRoom!.Name);
        Assert.False(client.CurrentRoom.IsOpen || client.CurrentRoom.IsVisible);
        Assert.Equal(4, client.CurrentRoom.MaxPlayers);
        Assert.Empty(client.CurrentRoom.CustomProperties);
        // Zero messages received shows that the server was not even contacted.
        Assert.Equal(0, _game.Server!.Stats.Received);
        // The whole list is compared, so an extra, missing or reordered step fails. The first
        // three lines come from leaving and disconnecting with nothing to leave or disconnect.
        Assert.Equal(
            [
                "not in a room", "disconnect", "already disconnected",
                "connect", "connected: False", "network client state: Disconnected", "reachability: False", "offline mode: False",
                "offline mode", "connected!", "connected to master", "creating offline room", "created room", "joined room",
            ],
            Progress);
        Assert.True(_game.LoggedContaining(LogLevel.Info, "Launcher: creating offline room"));
    }

    [Fact]
    public void With_no_server_address_the_game_plays_offline()
    {
        // The address is removed from Network as well as from the client below.
        Network.ClearServer();
        var (launcher, client) = NewLauncher("a");
        client.ServerAddress = null;

        CasualRoute(launcher, client);
        _game.StepUntilReal(() => client.InRoom, "in the offline room");

        Assert.Equal(Launcher.OfflineRoomName, client.CurrentRoom!.Name);
        Assert.Contains("no server address is set: offline mode", Progress);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_connection_that_does_not_succeed_in_time_ends_in_the_offline_room(bool serverRefuses)
    {
        // Either nothing listens on the port and the attempt is still running at the time-out, or the
        // server refuses the client (its nick name is too long) and the launcher waits for the time-out.
        _game.OfflineTimeout = 2;
        var (launcher, client) = NewLauncher(serverRefuses ? new string('a', 65) : "a");
        if (!serverRefuses)
        {
            // The game's server keeps running, but the client now points at a port where nobody
            // answers.
            client.ServerPort = HeadlessGame.FreePort();
        }

        CasualRoute(launcher, client);
        // Checked before the first frame is stepped, so the time-out has to start together with
        // the connection attempt.
        Assert.True(launcher.IsTimeoutRunning);
        // Game time stands still while the refusal travels, so that it comes before the time-out however busy the machine is.
        if (serverRefuses) _game.StepUntilReal(() => Progress.Contains("disconnected: ConnectionRefused"), "the server's refusal", dt: 0f);
        // These frames move game time again, which lets the two-second time-out run down.
        _game.StepUntilReal(() => client.InRoom, "in the offline room");

        Assert.True(client.OfflineMode);
        Assert.Equal(Launcher.OfflineRoomName, client.CurrentRoom!.Name);
        Assert.False(launcher.IsTimeoutRunning);
        var progress = Progress;
        var timedOut = progress.IndexOf("timeout!");
        Assert.Equal("start in offline mode", progress[timedOut + 1]);
        var waited = progress.IndexOf("waiting for timeout...");
        // With a refusal the waiting line has to exist and come before the time-out, for example
        // at index 8 against 9. Without one IndexOf gives -1, the right side is false, and that
        // equals serverRefuses.
        Assert.Equal(serverRefuses, waited >= 0 && waited < timedOut);
        Assert.Equal(serverRefuses, progress.Contains("disconnected: ConnectionRefused"));
        Assert.Contains("creating offline room", progress);
        // Falling back to the offline room counts as handled, so neither the bad disconnect line
        // nor a route request may appear.
        Assert.DoesNotContain("bad disconnect", progress);
        Assert.Empty(_routes);
    }

    [Fact]
    public void Online_the_first_client_creates_the_room_of_its_mode_and_the_next_joins_it()
    {
        // A recognisable world number, looked for below among the properties of the created room.
        Saver.Instance.SetInt(Saver.SELECTED_WORLD, 7);
        var (launcherA, a) = NewLauncher("a");
        CasualRoute(launcherA, a);
        _game.StepUntilReal(() => a.InRoom && IsRoundLoaded(), "a in a room");

        var progress = Progress;
        Assert.Contains("failed to join random room! creating a new room", progress);
        // The error text is logged directly after the failure line, hence the index plus one.
        Assert.Equal($"{ErrorCode.NoMatchFound}: no open room matches", progress[progress.IndexOf("failed to join random room! creating a new room") + 1]);
        var room = a.CurrentRoom!;
        Assert.Equal(0, room.CustomProperties[Launcher.ModeKey]);
        Assert.Equal("", room.CustomProperties[Launcher.RoomNameKey]);
        Assert.Equal(7, room.CustomProperties[Launcher.WorldKey]);
        // The world is stored in the room but is not among its lobby keys; only the mode and the
        // room name are.
        Assert.Equal([Launcher.ModeKey, Launcher.RoomNameKey], room.LobbyKeys);
        Assert.False(room.EchoProperties);
        Assert.True(room.IsOpen && room.IsVisible);
        Assert.Equal(4, room.MaxPlayers);
        Assert.False(a.OfflineMode);

        // Drops a's lines, which may include its own room creation, so that the checks below speak
        // of b alone.
        ClearProgress();
        var (launcherB, b) = NewLauncher("b");
        CasualRoute(launcherB, b);
        _game.StepUntilReal(() => b.InRoom, "b in a room");

        Assert.Equal(room.Name, b.CurrentRoom!.Name);
        Assert.Equal(2, b.CurrentRoom.PlayerCount);
        Assert.Contains("joined room", Progress);
        Assert.DoesNotContain("created room", Progress);
        // Making a second launcher does not replace the shared instance.
        Assert.Same(launcherA, Launcher.Instance);
    }

    /// <summary>
    /// The last value of a row says whether both clients should end up in one room. A named room
    /// and an unnamed one stay apart, so an empty name is no wildcard, and equal names do not help
    /// when the modes differ.
    /// </summary>
    [Theory]
    [InlineData(GameModeData.GameMode.Casual, "", GameModeData.GameMode.Casual, "", true)]
    [InlineData(GameModeData.GameMode.Casual, "kennel", GameModeData.GameMode.Casual, "kennel", true)]
    [InlineData(GameModeData.GameMode.Casual, "kennel", GameModeData.GameMode.Casual, "", false)]
    [InlineData(GameModeData.GameMode.Casual, "kennel", GameModeData.GameMode.Casual, "meadow", false)]
    [InlineData(GameModeData.GameMode.Casual, "", GameModeData.GameMode.Cup, "", false)]
    public void Clients_meet_only_in_rooms_of_the_same_mode_and_room_name(
        GameModeData.GameMode modeA, string nameA, GameModeData.GameMode modeB, string nameB, bool meet)
    {
        var (launcherA, a) = NewLauncher("a");
        PlayIn(modeA, nameA);
        CasualRoute(launcherA, a);
        // Client a must be in its room before PlayIn runs for b, because both launchers read the
        // same mode and room name.
        _game.StepUntilReal(() => a.InRoom, "a in a room");

        var (launcherB, b) = NewLauncher("b");
        PlayIn(modeB, nameB);
        CasualRoute(launcherB, b);
        _game.StepUntilReal(() => b.InRoom, "b in a room");

        // Room names identify the rooms here: equal names mean that the clients met.
        Assert.Equal(meet, a.CurrentRoom!.Name == b.CurrentRoom!.Name);
        Assert.Equal((int)modeB, b.CurrentRoom.CustomProperties[Launcher.ModeKey]);
        Assert.Equal(nameB, b.CurrentRoom.CustomProperties[Launcher.RoomNameKey]);
    }

    [Fact]
    public void The_restart_route_after_a_cup_in_the_offline_room_goes_online_and_finds_a_cup_room()
    {
        var (launcher, client) = NewLauncher("a");
        PlayIn(GameModeData.GameMode.Cup, "");
        // Sets up the starting point, a client that sits in an offline room, without going through
        // CasualRoute.
        launcher.CleanConnect(launcher.CreateOfflineRoom, isOffline: true);
        _game.StepUntilReal(() => client.InRoom, "in the cup's offline room");
        Assert.True(client.OfflineMode);

        ClearProgress();
        CasualRoute(launcher, client);
        // InRoom is already true from the cup's offline room, so the wait also needs offline mode
        // to have ended.
        _game.StepUntilReal(() => client.InRoom && !client.OfflineMode, "in an online room");

        Assert.Equal(1, client.CurrentRoom!.CustomProperties[Launcher.ModeKey]);
        // Only the first six lines are compared in order: the offline room and connection have to
        // be closed before the new connection starts.
        Assert.Equal(
            ["leave room", "left room", "disconnect", "disconnected: DisconnectByClient", "disconnect by client", "connect"],
            Progress.GetRange(0, 6));
        Assert.Contains("join random room", Progress);
    }

    [Fact]
    public void Steps_with_nothing_to_do_run_their_continuation_at_once_and_a_live_connection_starts_no_time_out()
    {
        var (launcher, client) = NewLauncher("a");
        var ran = new List<string>();

        // No frame is stepped before the checks, so both continuations must have run inside these
        // calls.
        launcher.LeaveRoom(() => ran.Add("left"));
        launcher.Disconnect(() => ran.Add("disconnected"));
        Assert.Equal(["left", "disconnected"], ran);
        Assert.Equal(["not in a room", "disconnect", "already disconnected"], Progress);

        launcher.CleanConnect(() => ran.Add("connected"), isOffline: false);
        _game.StepUntilReal(() => ran.Count == 3, "connected online");
        // A connection that succeeded has to stop its time-out, or the client could still be
        // thrown offline later.
        Assert.False(launcher.IsTimeoutRunning);

        ClearProgress();
        launcher.Connect(() => ran.Add("again"), isOffline: false);
        Assert.Equal("again", ran[^1]);
        Assert.Equal("already connected", Progress[^1]);
        Assert.False(launcher.IsTimeoutRunning);
        // Steps on to show that the continuation of the second Connect does not run again: the
        // count stays at left, disconnected, connected and again, which makes four.
        _game.StepFor(TimeSpan.FromMilliseconds(100));
        Assert.Equal(4, ran.Count);
    }

    /// <summary>
    /// Each row names a failure, the route it should request and the progress line it should leave.
    /// </summary>
    [Theory]
    [InlineData("server stops", LauncherRoute.Overworld, "bad disconnect")]
    [InlineData("room name taken", LauncherRoute.Overworld, "failed to create room")]
    [InlineData("no such room", LauncherRoute.RestartCurrent, "failed to join room")]
    public void A_failure_nobody_waits_for_takes_its_route(string failure, LauncherRoute route, string line)
    {
        var (launcher, client) = NewLauncher("a");
        // Another client must hold the name before the launcher's client tries to create the same
        // room.
        if (failure == "room name taken")
        {
            _game.HostRoom("other", "taken");
        }

        // The empty continuation ends the launcher's own sequence at the connection, so the
        // failure that follows has no step waiting for it.
        launcher.CleanConnect(() => { }, isOffline: false);
        _game.StepUntilReal(() => client.State == ClientState.ConnectedToMaster, "connected");

        switch (failure)
        {
            case "server stops":
                _game.Server!.Stop();
                break;
            case "room name taken":
                // Called on the client and not on the launcher, which therefore only sees the
                // failure arrive.
                client.CreateRoom("taken");
                break;
            default:
                client.JoinRoom("nowhere");
                break;
        }

        _game.StepUntilReal(() => _routes.Count == 1, $"the {route} route");
        Assert.Equal(route, _routes[0]);
        Assert.Contains(line, Progress);
    }

    /// <summary>
    /// The object is inactive while the component is added, so that Client is set before the
    /// launcher is switched on. It is also kept across scene loads, because entering a room can
    /// load the round scene and would otherwise destroy the launcher in the middle of its work.
    /// </summary>
    private (Launcher Launcher, NetClient Client) NewLauncher(string nickName)
    {
        var client = _game.NewClient(nickName);
        var o = new SceneObject($"Launcher {nickName}");
        EngineObject.DontDestroyOnLoad(o);
        o.SetActive(false);
        var launcher = o.AddComponent<Launcher>();
        launcher.Client = client;
        o.SetActive(true);
        return (launcher, client);
    }

    /// <summary>What the router does for the casual and restart routes.</summary>
    private static void CasualRoute(Launcher launcher, NetClient client) => launcher.CleanConnect(
        () =>
        {
            // Asked when the continuation runs, not when the route starts: a missing address,
            // missing reachability or a time-out may have switched the client to offline mode
            // although isOffline was false.
            if (client.OfflineMode)
            {
                launcher.CreateOfflineRoom();
            }
            else
            {
                launcher.JoinRandomRoom();
            }
        },
        isOffline: false);

    /// <summary>
    /// Writes to the shared mode object and the hub's room name variable, so it affects launchers
    /// that connect afterwards, whichever client they use.
    /// </summary>
    private void PlayIn(GameModeData.GameMode mode, string roomName)
    {
        _mode.m_mode = mode;
        _game.Hub.customRoomName.m_variable!.m_runtimeValue = roomName;
    }

    /// <summary>
    /// Being in a room does not by itself show that the scene has changed, so tests that need the
    /// round wait for this too.
    /// </summary>
    private static bool IsRoundLoaded() => SceneManager.GetActiveScene().name == NetTestContent.RoundScene;
}
