using Engine;

// The trees of the round, shown or put away.
public partial class Territory
{
    private static readonly List<Territory> Woken = new();

    /// <summary>
    /// Every tree that has been enabled and not destroyed since, hidden ones too (the tally puts trees away while the
    /// round still ranks them): the ranking counts these each second instead of looking over every object of the scenes.
    /// </summary>
    public static IReadOnlyList<Territory> InPlay => Woken;

    protected override void OnDestroy() => Woken.Remove(this);
}
