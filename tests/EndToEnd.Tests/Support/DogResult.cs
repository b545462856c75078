namespace EndToEnd.Tests.Support;

/// <summary>One dog in a round result.</summary>
internal sealed record DogResult(int Id, int Seat, string Name, bool Bot, int Points, int Trees, int Rank)
{
    public override string ToString() => $"dog {Id} seat {Seat} {(Bot ? "bot" : "human")} {Points} points {Trees} trees rank {Rank}";
}
