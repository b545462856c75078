namespace Gameplay;

/// <summary>How many geysers or bushes a wave brings: mostly one, sometimes a handful, once in a while a field of twenty.</summary>
public static class HazardWaves
{
    public static Numbers.WeightRandomizer<int> NewCounts()
    {
        var counts = new Numbers.WeightRandomizer<int>();
        counts.Add(1, 75);
        counts.Add(3, 50);
        counts.Add(5, 15);
        counts.Add(10, 7);
        counts.Add(20, 1);
        return counts;
    }
}
