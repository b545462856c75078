using Engine;

/// <summary>List helpers drawing from the engine's shared random source.</summary>
public static class ListX
{
    /// <summary>Shuffles in place: each position swaps with itself or a later one.</summary>
    public static void Shuffle<T>(this IList<T> list)
    {
        int count = list.Count;
        for (int i = 0; i < count - 1; i++)
        {
            int j = RandomSource.Range(i, count);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    public static T RandomElement<T>(this IList<T> list)
    {
        if (list.Count == 0) throw new ArgumentException("Cannot pick a random element of an empty list.", nameof(list));
        return list[RandomSource.Range(0, list.Count)];
    }

    /// <summary>
    /// Every component of type T in the active scene, inactive ones included: root by root in the
    /// scene's order, each root's hierarchy depth first.
    /// </summary>
    public static List<T> FindObjectsOfTypeAll<T>() where T : Component
    {
        var found = new List<T>();
        foreach (var root in SceneManager.GetActiveScene().GetRootGameObjects())
            found.AddRange(root.GetComponentsInChildren<T>(true));
        return found;
    }
}
