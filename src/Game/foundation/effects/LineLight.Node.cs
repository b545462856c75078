using Engine;

namespace Effects;

public partial class LineLight
{
    /// <summary>One line a light can run along.</summary>
    [Serializable]
    public sealed class Node
    {
        public Transform? from;
        public Transform? to;
    }
}
