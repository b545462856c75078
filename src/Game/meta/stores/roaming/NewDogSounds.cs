using Engine;

namespace World;

/// <summary>
/// Per park: a dog of that park was newly acquired and the park's roaming dogs have not yet greeted it with the
/// "new_dog" sound. Set when a dog is first owned; the roaming-dog controller clears a park's flag when it plays the
/// sound. Lives for the process only, like the greeting it stands for.
/// </summary>
public static class NewDogSounds
{
    private static readonly Dictionary<WorldType, bool> Flags = new();

    static NewDogSounds() => EngineHost.RegisterReset(Flags.Clear);

    public static void Set(WorldType park) => Flags[park] = true;

    public static bool IsSet(WorldType park) => Flags.TryGetValue(park, out var set) && set;

    public static void Clear(WorldType park) => Flags[park] = false;
}
