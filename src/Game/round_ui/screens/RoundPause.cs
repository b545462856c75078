using Engine;

namespace Screen;

/// <summary>
/// Stops an offline round (the cup, the tutorial, a round played without a server) while the in-round settings are
/// open: game time stands still, and so does the room's clock, which the round's timeline runs on. An online round
/// cannot stop, since the other players' rounds go on; <see cref="Hold"/> then says no and nothing changes.
/// </summary>
public static class RoundPause
{
    private static float _timeScale = 1f;

    static RoundPause() => EngineHost.RegisterReset(() =>
    {
        IsHeld = false;
        _timeScale = 1f;
    });

    public static bool IsHeld { get; private set; }

    /// <summary>Only a round in a room of this client's own can stop.</summary>
    public static bool CanHold => Net.Network.OfflineMode && Net.Network.InRoom;

    /// <summary>Stops the round when it can; true when it is stopped (also when it already was).</summary>
    public static bool Hold()
    {
        if (IsHeld) return true;
        if (!CanHold) return false;
        IsHeld = true;
        _timeScale = Time.timeScale;
        Time.timeScale = 0f;
        Net.Network.Client.Clock.Hold();
        return true;
    }

    /// <summary>The round goes on at the speed it had (the command line may run the game faster).</summary>
    public static void Release()
    {
        if (!IsHeld) return;
        IsHeld = false;
        Time.timeScale = _timeScale;
        Net.Network.Client.Clock.Release();
    }
}
