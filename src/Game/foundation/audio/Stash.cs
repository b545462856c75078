using Audio.Bank;
using Engine;

namespace Audio;

/// <summary>The table of every sound by id, loaded once from the resources under "Sounds/".</summary>
public static class Stash
{
    public const string PATH = "Sounds/";
    /// <summary>The sound a missing id falls back to.</summary>
    public const string NULL_ID = "null";

    private static readonly Dictionary<string, Sound> sounds = new(StringComparer.Ordinal);

    static Stash() => EngineHost.RegisterReset(sounds.Clear);

    public static IReadOnlyDictionary<string, Sound> Sounds => sounds;

    /// <summary>Loads every sound asset under "Sounds/" into the table, unless it holds sounds already.</summary>
    public static void LoadAll()
    {
        if (sounds.Count > 0) return;
        SoundBank.Register();
        foreach (var definition in SoundBank.Definitions)
        {
            var sound = Resources.Load<Sound>(PATH + definition.id);
            if (sound == null) continue;
            sound.id = sound.name;
            if (!sounds.TryAdd(sound.id, sound))
            {
                Log.Error("Two sounds are named \"" + sound.id + "\"; the second is left out");
                continue;
            }
            Log.Out(sound.id);
        }
    }

    /// <summary>
    /// The sound of that id; a missing one logs an error and gives the "null" sound (none without it). A lookup
    /// before the boot has loaded the table loads it first, so a sound played early is not reported missing.
    /// </summary>
    public static Sound? Get(string id)
    {
        if (sounds.Count == 0) LoadAll();
        if (sounds.TryGetValue(id, out var sound)) return sound;
        Log.Error("Sound with id: \"" + id + "\" does not exist");
        return sounds.TryGetValue(NULL_ID, out var fallback) ? fallback : null;
    }

    public static void UnloadAll() => sounds.Clear();
}
