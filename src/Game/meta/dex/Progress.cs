namespace DEX;

/// <summary>
/// Per-dog statistics of the current dog (save key "CurrentDog"). The counts live for the process;
/// the dog collection screen stores and shows them.
/// </summary>
public static class Progress
{
    public sealed class DogStats
    {
        public int captures;
        public int pees;
        public int barks;
        public int poops;
    }

    private static readonly Dictionary<string, DogStats> stats = new();

    static Progress() => Engine.EngineHost.RegisterReset(() => stats.Clear());

    public static DogStats Current
    {
        get
        {
            string id = Saver.Instance.GetString(Saver.CURRENT_DOG, "pawmead_dog_01");
            if (!stats.TryGetValue(id, out var record)) stats[id] = record = new DogStats();
            return record;
        }
    }

    public static void Load()
    {
    }

    public static void AddCapture() => Current.captures++;

    public static void AddPee() => Current.pees++;

    public static void AddBark(int value) => Current.barks += value;

    public static void AddPoop(int value) => Current.poops += value;
}
