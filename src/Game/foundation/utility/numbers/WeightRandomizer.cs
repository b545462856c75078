using Engine;

namespace Numbers;

/// <summary>Weighted random choice: each element is drawn in proportion to its weight.</summary>
public class WeightRandomizer<T>
{
    public struct WeightElement
    {
        public int weight;
        public T value;

        public WeightElement(T value, int weight)
        {
            this.value = value;
            this.weight = weight;
        }
    }

    public readonly List<WeightElement> elements = new();

    public void Add(T value, int weight) => elements.Add(new WeightElement(value, weight));

    public int TotalWeight()
    {
        int total = 0;
        for (int i = 0; i < elements.Count; i++) total += elements[i].weight;
        return total;
    }

    /// <summary>Draws a value; its element stays.</summary>
    public T? Roll() => Pick(false);

    /// <summary>Draws a value and removes its element.</summary>
    public T? Take() => Pick(true);

    /// <summary>Draws from the shared random source; the default of T when there is nothing to draw.</summary>
    public T? Pick(bool remove)
    {
        if (elements.Count == 0)
        {
            Log.Warning("WeightRandomizer is missing elements.");
            return default;
        }
        int r = RandomSource.Range(0, TotalWeight());
        // With nothing left to take (all weights spent, or all zero) the last element is taken.
        int taken = elements.Count - 1;
        for (int i = 0; i < elements.Count; i++)
        {
            if (r < elements[i].weight)
            {
                taken = i;
                break;
            }
            r -= elements[i].weight;
        }
        var value = elements[taken].value;
        if (remove) elements.RemoveAt(taken);
        return value;
    }
}
