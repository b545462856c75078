using Engine;

/// <summary>The dog. Stand-in: the dog area completes it.</summary>
public class PlayerControl : Component
{
}
