namespace Challenges;

/// <summary>One challenge of a served or accepted set: its sheet row, the target drawn for it and the progress made.</summary>
public sealed class AcceptedChallenge
{
    public readonly Data.Challenge template;

    public AcceptedChallenge(Data.Challenge template, int target, int current = 0)
    {
        this.template = template;
        Target = target;
        Current = current;
    }

    public int Current { get; set; }
    public int Target { get; set; }
    /// <summary>The placement a PLACEMENT challenge needs.</summary>
    public int Rank => template.rank;
    /// <summary>A target of 0 is complete from the start.</summary>
    public bool IsComplete => Current >= Target;

    public void Increase() => Current++;
    public void IncreaseBy(int value) => Current += value;
    public void Complete() => Current = Target;
    public void Reset() => Current = 0;

    public override string ToString() => $"{template.action} {Current}/{Target}";
}
