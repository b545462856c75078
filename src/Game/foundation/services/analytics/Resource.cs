namespace Analytics;

/// <summary>Currency names of the resource events.</summary>
public static class Resource
{
    public const string Experience = "Experience";
    public const string Coins = "Coins";
    public const string Bones = "Bones";
}
