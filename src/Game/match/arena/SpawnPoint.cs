using Engine;

/// <summary>Where a seat's dog appears. Stand-in: the seats area completes it.</summary>
public class SpawnPoint : Component
{
}
