using System.Text.Json;

namespace EndToEnd.Tests.Support;

/// <summary>One game's result file: the round as that client saw it at its end.</summary>
internal sealed record RoundResult(string Room, bool Offline, bool Master, int LocalDog, double RoomTime, DogResult[] Dogs)
{
    private static readonly JsonSerializerOptions Options = new() { PropertyNameCaseInsensitive = true };

    public static RoundResult Read(string path) =>
        JsonSerializer.Deserialize<RoundResult>(File.ReadAllText(path), Options)
        ?? throw new InvalidDataException($"{path} holds no round result.");

    /// <summary>The dogs as one line each, in id order: what two clients must agree on.</summary>
    public string Table => string.Join("; ", Dogs.OrderBy(d => d.Id).Select(d => d.ToString()));
}
