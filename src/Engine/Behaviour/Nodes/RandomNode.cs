namespace Engine;

/// <summary>Picks one child at the start of each run (evenly, or by weight) from the shared random source,
/// and runs it to its end.</summary>
internal sealed class RandomNode : CompositeNode
{
    private readonly double[]? _weights;
    private readonly double _total;
    private int _picked;

    public RandomNode(BehaviourNode[] children, double[]? weights) : base(children)
    {
        _weights = weights;
        if (weights != null) foreach (var w in weights) _total += w;
    }

    protected override void Start() => _picked = Pick();

    protected override BehaviourStatus Run() => Children[_picked].Tick();

    private int Pick()
    {
        if (_weights == null) return RandomSource.Range(0, Children.Length);
        double r = RandomSource.value * _total;
        for (int i = 0; i < _weights.Length; i++)
        {
            r -= _weights[i];
            if (r < 0) return i;
        }
        // Rounding can leave r at 0 past the end: the last child with any weight takes it.
        for (int i = _weights.Length - 1; i > 0; i--)
            if (_weights[i] > 0) return i;
        return 0;
    }
}
