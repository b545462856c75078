using System.Numerics;
using Engine;

namespace Audio;

/// <summary>
/// Plays every sound of the game by id on a channel, from a pool of sources under one object kept across scene
/// loads. Without a position a sound is the same everywhere (2D); with one it comes from there and fades out
/// linearly towards the sound's hearing distance. A muted channel still plays, at volume 0, so unmuting it
/// brings back what is playing. Without a sound device everything runs the same and nothing is heard.
/// </summary>
public static class Speaker
{
    /// <summary>Pool size from which busy one-shot sources are taken over; looping ones can push it past this.</summary>
    public const int MAX_SOURCES = 32;

    /// <summary>
    /// Seconds a looping sound takes to come up when it starts. A loop's own samples run at one level all the
    /// way round (a fade inside them would dip at every repeat), so its source does the fading in.
    /// </summary>
    public const float LOOP_FADE_IN = 0.05f;

    private static SceneObject? root;
    private static readonly List<Source> sourcePool = new();
    private static readonly HashSet<Channel> mutedChannels = new();

    static Speaker() => EngineHost.RegisterReset(() =>
    {
        root = null;
        sourcePool.Clear();
        mutedChannels.Clear();
        MasterVolume = 1f;
    });

    /// <summary>Multiplies every sound's volume when it starts and when its channel is unmuted.</summary>
    public static float MasterVolume { get; set; } = 1f;

    public static IReadOnlyCollection<Channel> MutedChannels => mutedChannels;

    /// <summary>"Audio.Speaker", made on first use and kept across scene loads.</summary>
    public static SceneObject Root
    {
        get
        {
            if (root != null) return root;
            // A lost root takes its sources with it.
            sourcePool.Clear();
            root = new SceneObject("Audio.Speaker");
            EngineObject.DontDestroyOnLoad(root);
            return root;
        }
    }

    /// <summary>Every source made so far, in the order they were made.</summary>
    public static IReadOnlyList<Source> Sources => sourcePool;

    public static Source Play(string id, Channel channel, Vector3? position = null)
    {
        var sound = Stash.Get(id);
        if (sound != null) return Play(sound, channel, position);
        // Not even the placeholder sound exists: hand out a quiet source so the caller goes on.
        var idle = GetFreeAudioSource();
        idle.Id = id;
        idle.Channel = channel;
        return idle;
    }

    public static Source Play(Sound sound, Channel channel, Vector3? position = null)
    {
        ArgumentNullException.ThrowIfNull(sound);
        var source = GetFreeAudioSource();
        var raw = source.Raw;
        // A fade left on a source taken over must not reach the new sound.
        Tween.Kill(raw);
        float volume = IsMuted(channel) ? 0f : sound.volume * MasterVolume;
        raw.volume = volume;
        if (position is { } at)
        {
            raw.transform.position = at;
            raw.spatialBlend = 1f;
            raw.maxDistance = sound.distance;
        }
        else raw.spatialBlend = 0f;
        raw.pitch = sound.pitch + (sound.randomPitch > 0f ? RandomSource.Range(-sound.randomPitch, sound.randomPitch) : 0f);
        raw.loop = sound.loop;
        var clips = sound.clips;
        raw.clip = clips.Length > 1 ? clips[RandomSource.Range(0, clips.Length)] : clips.Length == 1 ? clips[0] : null;
        source.Id = sound.id;
        source.Channel = channel;
        source.Silenced = false;
        raw.Play();
        if (sound.loop && volume > 0f)
        {
            raw.volume = 0f;
            raw.DOFade(volume, LOOP_FADE_IN);
        }
        return source;
    }

    /// <summary>Stops the first source playing that sound.</summary>
    public static void Stop(string id)
    {
        var sound = Stash.Get(id);
        if (sound != null) Stop(sound);
    }

    public static void Stop(Sound sound) => FindPlayingSource(sound.id)?.Raw.Stop();

    public static void StopAll()
    {
        foreach (var s in sourcePool)
            if (s.Raw != null) s.Raw.Stop();
    }

    public static void StopAll(Channel channel)
    {
        foreach (var s in sourcePool)
            if (s.Raw != null && s.Channel == channel) s.Raw.Stop();
    }

    public static void Mute(Channel channel)
    {
        mutedChannels.Add(channel);
        foreach (var s in sourcePool)
        {
            if (s.Channel != channel || s.Raw == null || !s.Raw.isPlaying) continue;
            // A fade still running would lift the volume again; its end (and a stop waiting on it) comes now.
            Tween.Kill(s.Raw, complete: true);
            s.Raw.volume = 0f;
        }
    }

    public static void Unmute(Channel channel)
    {
        mutedChannels.Remove(channel);
        foreach (var s in sourcePool)
        {
            if (s.Channel != channel || s.Silenced || s.Raw == null || !s.Raw.isPlaying) continue;
            var sound = Stash.Get(s.Id);
            s.Raw.volume = sound != null ? sound.volume * MasterVolume : 0f;
        }
    }

    public static bool IsMuted(Channel channel) => mutedChannels.Contains(channel);

    /// <summary>
    /// A clip the game lets go of: quiet sources drop it and the sound device frees its copy, so it can be
    /// collected. (A source playing it keeps it until it stops.)
    /// </summary>
    internal static void Forget(AudioClip clip)
    {
        foreach (var s in sourcePool)
            if (s.Raw != null && !s.Raw.isPlaying && ReferenceEquals(s.Raw.clip, clip)) s.Raw.clip = null;
        AudioOutput.Unload(clip);
    }

    /// <summary>The first source, in pool order, that is playing the sound of that id.</summary>
    public static Source? FindPlayingSource(string id)
    {
        foreach (var s in sourcePool)
            if (s.Raw != null && s.Raw.isPlaying && s.Id == id) return s;
        return null;
    }

    /// <summary>A quiet source; else, with a full pool, the first one-shot (cut off); else a new source.</summary>
    /// <summary>
    /// Makes sources until there are <paramref name="count"/> (at most <see cref="MAX_SOURCES"/>), so a round's
    /// busiest moment finds them ready instead of making them in the middle of play.
    /// </summary>
    public static void Preload(int count)
    {
        var parent = Root;
        int target = Math.Min(count, MAX_SOURCES);
        while (sourcePool.Count < target) sourcePool.Add(new Source(parent));
    }

    internal static Source GetFreeAudioSource()
    {
        var parent = Root;
        foreach (var s in sourcePool)
            if (!s.Raw.isPlaying) return s;
        if (sourcePool.Count >= MAX_SOURCES)
            foreach (var s in sourcePool)
                if (!s.Raw.loop)
                {
                    s.Raw.Stop();
                    return s;
                }
        var created = new Source(parent);
        sourcePool.Add(created);
        return created;
    }
}
