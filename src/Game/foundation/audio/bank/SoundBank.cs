using Engine;

namespace Audio.Bank;

/// <summary>
/// The game's sounds, synthesised: every id the game plays, with its designer values and clip recipes, offered
/// to the engine as the data assets under "Sounds/". A sound's clips are built the first time it is played and
/// kept for the whole process (also across engine hosts: they are pure functions of their recipes), so a run
/// that never plays the Candy park's music never spends time or memory on it.
/// </summary>
public static class SoundBank
{
    private static readonly Dictionary<string, AudioClip[]> Clips = new(StringComparer.Ordinal);
    private static List<SoundDefinition>? _definitions;
    private static bool _registered;

    public static IReadOnlyList<SoundDefinition> Definitions => _definitions ??= Collect();

    /// <summary>Makes every sound loadable from the resources as "Sounds/{id}" (once per process).</summary>
    public static void Register()
    {
        if (_registered) return;
        _registered = true;
        foreach (var d in Definitions)
        {
            var definition = d;
            Resources.RegisterAsset(Stash.PATH + definition.id, () => Create(definition));
        }
    }

    /// <summary>The clips of a sound, built on first use.</summary>
    public static AudioClip[] ClipsOf(SoundDefinition definition)
    {
        if (Clips.TryGetValue(definition.id, out var clips)) return clips;
        clips = new AudioClip[definition.recipes.Length];
        for (int i = 0; i < clips.Length; i++)
            clips[i] = definition.recipes[i]().ToClip(clips.Length == 1 ? definition.id : definition.id + "_" + (i + 1));
        Clips[definition.id] = clips;
        return clips;
    }

    private static Sound Create(SoundDefinition d)
    {
        var sound = DataAsset.Create<Sound>(d.id);
        sound.volume = d.volume;
        sound.pitch = d.pitch;
        sound.randomPitch = d.randomPitch;
        sound.distance = d.distance;
        sound.loop = d.loop;
        sound.SetClipSource(() => ClipsOf(d));
        return sound;
    }

    private static List<SoundDefinition> Collect()
    {
        var all = new List<SoundDefinition>();
        all.AddRange(UiSounds.All());
        all.AddRange(CountdownSounds.All());
        all.AddRange(ResultSounds.All());
        all.AddRange(ArenaSounds.All());
        all.AddRange(PowerupSounds.All());
        all.AddRange(HazardSounds.All());
        all.AddRange(MusicTracks.All());
        return all;
    }
}
