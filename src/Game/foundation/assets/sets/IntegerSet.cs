/// <summary>The live ranking: one entry per seat, -1 at the start of a round, then player numbers from first place to last.</summary>
public class IntegerSet : RuntimeSet<int>
{
}
