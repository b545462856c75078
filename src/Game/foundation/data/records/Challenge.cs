namespace Data;

/// <summary>A challenge template; the challenge service draws its target from <see cref="value"/>.</summary>
public sealed class Challenge
{
    /// <summary>Also the row's position in the sheet, counted from 0: saved sets name challenges by it.</summary>
    public int ID { get; init; }
    /// <summary>Word id of the description, a format with {0} the target and {1} the rank.</summary>
    public string name { get; init; } = "";
    public Challenges.Action action { get; init; }
    public Challenges.Difficulty difficulty { get; init; }
    public Challenges.Condition condition { get; init; }
    public IntPair value { get; init; }
    /// <summary>The placement a PLACEMENT challenge needs.</summary>
    public int rank { get; init; }
    public Challenges.Type type { get; init; }

    public override string ToString() => $"Challenge {ID} {action} {difficulty}";
}
