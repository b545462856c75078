using Engine;

/// <summary>A capturable tree. Stand-in: the tree-capture area completes it.</summary>
public class Territory : Component
{
}
