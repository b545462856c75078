using Audio.Synthesis;
using Engine;

namespace Audio.Bank;

/// <summary>
/// The game's sounds, synthesised: every id the game plays, with its designer values and clip recipes, offered
/// to the engine as the data assets under "Sounds/". A sound's clips are built when first asked for, or ahead of
/// time on a worker thread (<see cref="Prepare"/>: the loading screen builds what the next round plays, so "go"
/// never waits for a tune). The effects are small and stay built for the whole process (also across engine
/// hosts: they are pure functions of their recipes); the music tracks are large, and <see cref="ReleaseMusic"/>
/// lets go of those the next scene does not play.
/// </summary>
public static class SoundBank
{
    /// <summary>Guards the built clips and the builds under way, which workers finish while the main thread plays.</summary>
    private static readonly object Gate = new();
    private static readonly Dictionary<string, AudioClip[]> Clips = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Task<AudioClip[]>> Building = new(StringComparer.Ordinal);
    private static Dictionary<string, SoundDefinition>? _byId;
    private static List<SoundDefinition>? _definitions;
    private static bool _registered;
    /// <summary>The silent stand-ins of the tunes played without a sound device, by id.</summary>
    private static readonly Dictionary<string, AudioClip[]> Silent = new(StringComparer.Ordinal);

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

    /// <summary>The bank's entry for an id, or none.</summary>
    public static SoundDefinition? Find(string id)
    {
        _byId ??= Definitions.ToDictionary(d => d.id, StringComparer.Ordinal);
        return _byId.GetValueOrDefault(id);
    }

    /// <summary>
    /// The clips of a sound. Built ones are handed out at once; one a worker is still building is waited for
    /// (never longer than building it again); any other is built here and now.
    /// </summary>
    public static AudioClip[] ClipsOf(SoundDefinition definition)
    {
        Task<AudioClip[]>? pending;
        lock (Gate)
        {
            if (Clips.TryGetValue(definition.id, out var built)) return built;
            Building.TryGetValue(definition.id, out pending);
        }
        if (pending is { IsFaulted: false })
        {
            try
            {
                return pending.GetAwaiter().GetResult();
            }
            catch (Exception)
            {
                // The worker's build failed: the build below fails the same way, here where the sound is played.
            }
        }
        var clips = Build(definition);
        lock (Gate)
        {
            // A worker may have finished the same sound meanwhile: keep one copy.
            if (Clips.TryGetValue(definition.id, out var raced)) return raced;
            Clips[definition.id] = clips;
        }
        return clips;
    }

    /// <summary>
    /// The clips a play of the sound uses. Without a sound device (headless runs, the benchmarks, a machine
    /// without sound) nobody hears them, and composing a tune costs a quarter of a second, a round's effects
    /// together a fifth: a sound then plays as silence of its own length (how long a sound plays still counts:
    /// a source is busy while it plays, and the overworld resumes its song where it was). A sound already built
    /// plays as built.
    /// </summary>
    public static AudioClip[] ClipsToPlay(SoundDefinition definition)
    {
        if (AudioOutput.device != null) return ClipsOf(definition);
        lock (Gate)
        {
            if (Clips.TryGetValue(definition.id, out var built)) return built;
            if (Silent.TryGetValue(definition.id, out var silent)) return silent;
            var standIn = SilenceOf(definition);
            if (standIn != null) return Silent[definition.id] = standIn;
        }
        return ClipsOf(definition);
    }

    /// <summary>Silent clips as long as the sound's, or none when a recipe's length is not known without building it.</summary>
    private static AudioClip[]? SilenceOf(SoundDefinition definition)
    {
        if (definition.music && definition.seconds is { } length) return [new SoundBuffer(length(), loop: true).ToClip(definition.id)];
        var clips = new AudioClip[definition.recipes.Length];
        for (int i = 0; i < clips.Length; i++)
        {
            if (Recipe.SilenceOf(definition.recipes[i]) is not { } silence) return null;
            clips[i] = silence.ToClip(ClipName(definition, i));
        }
        return clips;
    }

    private static string ClipName(SoundDefinition definition, int index)
        => definition.recipes.Length == 1 ? definition.id : definition.id + "_" + (index + 1);

    /// <summary>
    /// <see cref="Prepare"/> for the sounds about to be played. Without a sound device nothing is built
    /// (<see cref="ClipsToPlay"/> plays silence): building a round's effects on workers took a headless round most
    /// of a second of CPU, from the round itself on one core.
    /// </summary>
    public static Task PrepareToPlay(IEnumerable<string> ids)
        => AudioOutput.device == null ? Task.CompletedTask : Prepare(ids);


    /// <summary>True when the sound's clips are built and playing it costs nothing more.</summary>
    public static bool IsBuilt(string id)
    {
        lock (Gate) return Clips.ContainsKey(id);
    }

    /// <summary>True when the sound is built or a worker is building it.</summary>
    public static bool IsPrepared(string id)
    {
        lock (Gate) return Clips.ContainsKey(id) || Building.ContainsKey(id);
    }

    /// <summary>
    /// Builds the sounds of these ids on worker threads, those not built or under way yet; the task ends when
    /// all of them are built. Ids the bank does not know are left out (the table reports them when played).
    /// </summary>
    public static Task Prepare(IEnumerable<string> ids)
    {
        var tasks = new List<Task>();
        lock (Gate)
        {
            foreach (var id in ids)
            {
                if (Clips.ContainsKey(id)) continue;
                if (Building.TryGetValue(id, out var running))
                {
                    tasks.Add(running);
                    continue;
                }
                if (Find(id) is not { } definition) continue;
                var task = Task.Run(() => BuildInBackground(definition));
                Building[id] = task;
                tasks.Add(task);
            }
        }
        return Task.WhenAll(tasks);
    }

    /// <summary>
    /// Lets go of every built music track but those in <paramref name="keep"/> and those playing now (a track
    /// playing across a scene load plays on); the sound device frees its copy too. Effects stay built.
    /// </summary>
    public static void ReleaseMusic(IReadOnlySet<string> keep)
    {
        List<AudioClip[]> released = new();
        lock (Gate)
        {
            foreach (var (id, clips) in Clips.ToList())
            {
                if (!IsMusic(id) || keep.Contains(id) || Speaker.FindPlayingSource(id) != null) continue;
                Clips.Remove(id);
                released.Add(clips);
            }
            foreach (var id in Silent.Keys.ToList())
                if (IsMusic(id) && !keep.Contains(id) && Speaker.FindPlayingSource(id) == null) Silent.Remove(id);
        }
        foreach (var clips in released)
            foreach (var clip in clips) Speaker.Forget(clip);
    }

    /// <summary>Forgets every clip built so far (the benchmark's fresh start); playing sources keep theirs.</summary>
    public static void ReleaseAll()
    {
        lock (Gate)
        {
            Clips.Clear();
            Silent.Clear();
        }
    }

    /// <summary>The bytes of sample data the bank holds built.</summary>
    public static long BuiltBytes
    {
        get
        {
            lock (Gate) return Clips.Values.Sum(clips => clips.Sum(c => c.data.LongLength * sizeof(float)));
        }
    }

    /// <summary>The tracks of the end-of-round placements, first to fourth.</summary>
    public static readonly string[] PlacementTracks = ["endgame_first", "endgame_second", "endgame_third", "endgame_fourth"];

    /// <summary>The bone event's tune.</summary>
    public const string BoneTrack = "bone_main_loop";

    /// <summary>
    /// What a round plays: every effect (they are small, and a round uses most of them), the park's round tune,
    /// the bone tune and the placement tunes of its results.
    /// </summary>
    public static IReadOnlySet<string> ForRound(string parkTrack)
    {
        var ids = new HashSet<string>(StringComparer.Ordinal) { parkTrack, BoneTrack };
        ids.UnionWith(PlacementTracks);
        foreach (var d in Definitions)
            if (!d.music) ids.Add(d.id);
        return ids;
    }

    /// <summary>Music tracks are the large sounds: long loops on the Music channel.</summary>
    public static bool IsMusic(string id) => Find(id) is { } d && d.music;

    private static AudioClip[] BuildInBackground(SoundDefinition definition)
    {
        try
        {
            var clips = Build(definition);
            lock (Gate)
            {
                Clips[definition.id] = clips;
                Building.Remove(definition.id);
            }
            return clips;
        }
        catch
        {
            // Played later, the sound is built again on the spot, and the fault shows there.
            lock (Gate) Building.Remove(definition.id);
            throw;
        }
    }

    private static AudioClip[] Build(SoundDefinition definition)
    {
        var clips = new AudioClip[definition.recipes.Length];
        for (int i = 0; i < clips.Length; i++)
            clips[i] = definition.recipes[i]().ToClip(ClipName(definition, i));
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
        sound.SetClipSource(() => ClipsToPlay(d));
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
