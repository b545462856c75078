using Audio;
using Engine;
using Screen;

namespace World;

/// <summary>
/// The overworld's music: the song of the screen on top that has one (the shop, the dex, the daily rewards ...),
/// else the current park's song. Screens with music stack up as they open; closing one drops it wherever it is in
/// the stack, and the track follows the top.
/// </summary>
public class MusicRadio : SceneSingleton<MusicRadio>
{
    public const string GenericMusic = "generic_music";
    public const string ShopMusic = "shop_music";
    public const string IapMusic = "iap_music";
    public const string DailyRewardsMusic = "daily_rewards_music";
    public const string ChallengesMusic = "challenges_music";

    /// <summary>The screens that have a track, by class name; a screen derived from one of them plays the same.</summary>
    private static readonly Dictionary<string, string> Tracks = new(StringComparer.Ordinal)
    {
        [nameof(SettingsScreen)] = GenericMusic,
        [nameof(DoggyDexScreen)] = GenericMusic,
        [nameof(ShopScreen)] = ShopMusic,
        [nameof(IAPScreen)] = IapMusic,
        [nameof(DailyRewardsScreen)] = DailyRewardsMusic,
        [nameof(ChallengeScreen)] = ChallengesMusic,
    };

    [NonSerialized] public Source? source;
    [NonSerialized] public readonly List<BaseScreen> stack = new();

    [NonSerialized] private readonly Derud.Subscriber _bus = new();

    protected override void Awake()
    {
        _bus.Subscribe<BaseScreen>(Derud.Topics.ScreenAdded, OnScreenAdded);
        _bus.Subscribe<BaseScreen>(Derud.Topics.ScreenRemoved, OnScreenRemoved);
    }

    protected override void OnDestroy() => _bus.Dispose();

    /// <summary>The track of a screen, empty for a screen without music (or none).</summary>
    public static string TrackOf(BaseScreen? screen) => TrackOf(screen?.GetType());

    /// <summary>The track of a screen class, empty for one without music.</summary>
    public static string TrackOf(Type? screenType)
    {
        for (var type = screenType; type != null && type != typeof(BaseScreen); type = type.BaseType)
        {
            if (Tracks.TryGetValue(type.Name, out var track)) return track;
        }
        return "";
    }

    private void OnScreenAdded(BaseScreen screen)
    {
        if (TrackOf(screen).Length == 0) return;
        stack.Remove(screen);
        stack.Add(screen);
        UpdateTrack();
    }

    private void OnScreenRemoved(BaseScreen screen)
    {
        if (TrackOf(screen).Length == 0) return;
        int at = stack.LastIndexOf(screen);
        if (at < 0) return;
        stack.RemoveAt(at);
        // A screen closed from under another leaves the track of the one on top playing.
        if (at == stack.Count) UpdateTrack();
    }

    private void UpdateTrack()
    {
        var track = stack.Count > 0 ? TrackOf(stack[^1]) : "";
        if (track.Length > 0)
        {
            Play(track, Time.time);
            return;
        }
        var map = Overworld.Instance;
        if (map != null) map.ProcessSongChange();
    }

    /// <summary>Fades the track in from that many seconds into it (round its length); the track already playing goes on.</summary>
    public void Play(string id, float time)
    {
        if (GetCurrentlyPlaying() == id) return;
        Stop();
        Fade.In(id, Channel.Music, null);
        source = Speaker.FindPlayingSource(id);
        var clip = source?.Raw.clip;
        if (source != null && clip != null && clip.length > 0f) source.Raw.time = time % clip.length;
    }

    public void Stop()
    {
        var playing = source;
        source = null;
        if (playing == null || !playing.Raw.isPlaying) return;
        var id = playing.Id;
        Fade.Out(id, () =>
        {
            if (playing.Id == id) playing.Stop();
        });
    }

    public string GetCurrentlyPlaying() => source != null && source.Raw.isPlaying ? source.Id : "";
}
