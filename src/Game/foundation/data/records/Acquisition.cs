namespace Data;

/// <summary>How an item is obtained: bought in the shop, or given by a park, the daily rewards, a challenge or a cup.</summary>
public enum Acquisition
{
    None = 0,
    Buy = 1,
    Park = 2,
    Daily = 3,
    Challenge = 4,
    Cup = 5,
}
