using Engine;

/// <summary>Seat colours by player number. Stand-in: the dog area completes it.</summary>
public class PlayerColors : DataAsset
{
}
