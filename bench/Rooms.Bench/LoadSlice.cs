namespace Rooms.Bench;

/// <summary>The rooms one load process fills, and where the server is.</summary>
internal sealed record LoadSlice(string Mode, string Address, int Port, int FirstRoom, int Rooms, int Players, int CallsPerSecond, int Threads)
{
    public string[] ToArgs() =>
    [
        "--load", Mode, "--address", Address, "--port", Port.ToString(), "--first-room", FirstRoom.ToString(),
        "--rooms", Rooms.ToString(), "--players", Players.ToString(), "--calls", CallsPerSecond.ToString(), "--threads", Threads.ToString(),
    ];
}
