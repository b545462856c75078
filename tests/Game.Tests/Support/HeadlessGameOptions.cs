namespace Game.Tests.Support;

/// <summary>
/// What a <see cref="HeadlessGame"/> sets up. Everything beyond the host, its data folder and the game's content is
/// off unless a test asks for it, so a test shows what its story needs.
/// </summary>
public sealed record HeadlessGameOptions
{
    /// <summary>A round of the casual mode played offline, as the cup and tutorial routes make one: seeded, on the room clock that follows the frames.</summary>
    public static HeadlessGameOptions OfflineRound => new()
    {
        Seed = 7,
        PhysicsStepsPerSecond = 50,
        RoomClock = true,
        Hub = true,
        Mode = GameModeData.GameMode.Casual,
        PlayersPerMatch = 4,
    };

    /// <summary>Clients made by the test (offline, or on a room server with <see cref="Server"/>) beside the hub.</summary>
    public static HeadlessGameOptions Clients => new() { Hub = true, OfflineTimeout = 600 };

    /// <summary>A data folder to start on: the next start of the application. None: a fresh folder, deleted with the game.</summary>
    public string? DataPath { get; init; }

    public string PlatformName { get; init; } = "Desktop";

    /// <summary>The device's language, as the platform reports it.</summary>
    public string SystemLanguage { get; init; } = "en";

    /// <summary>The game's templates, scenes and assets registered, as the executable starts with them.</summary>
    public bool Content { get; init; } = true;

    /// <summary>Seed of the shared random source (the engine's default unless a story needs its own draws).</summary>
    public int Seed { get; init; } = 12345;

    /// <summary>A component's fault fails the step; off where a story looks at the error line the game logs instead.</summary>
    public bool ThrowOnComponentException { get; init; } = true;

    /// <summary>The physics rate; none keeps the engine's.</summary>
    public int? PhysicsStepsPerSecond { get; init; }

    /// <summary>Game time of one frame of <see cref="HeadlessGame.Step()"/> and the other stepping helpers.</summary>
    public float Frame { get; init; } = HeadlessGame.DefaultFrame;

    /// <summary>Scene changes the game's services ask for are recorded in <see cref="HeadlessGame.ScenesAsked"/> instead of carried out.</summary>
    public bool RecordSceneRequests { get; init; }

    /// <summary>The room service's clock follows the stepped frames (it becomes <c>Network.Clock</c>), so an offline round runs at simulated speed.</summary>
    public bool RoomClock { get; init; }

    /// <summary>The hub ("Game/Treasury"), kept across scene loads.</summary>
    public bool Hub { get; init; }

    /// <summary>The hub's current game mode; none leaves the hub's own.</summary>
    public GameModeData.GameMode? Mode { get; init; }

    /// <summary>Seats in a match; none leaves the hub's own.</summary>
    public int? PlayersPerMatch { get; init; }

    /// <summary>The hub names no local player (seat and view -1), as before a round seats one.</summary>
    public bool NoLocalPlayer { get; init; }

    /// <summary>"offline_timeout" in game seconds; none leaves the data library's.</summary>
    public float? OfflineTimeout { get; init; }

    /// <summary>A real room server on 127.0.0.1 (a free port) for the clients of <see cref="HeadlessGame.NewClient"/>.</summary>
    public bool Server { get; init; }
}
