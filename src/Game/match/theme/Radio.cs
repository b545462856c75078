using Audio;
using Engine;

namespace Gameplay;

/// <summary>
/// The arena's music: the tune of the player's own selected park, silent until play starts and faded out
/// when it ends. It follows the player's park even where the arena shows the room's park.
/// </summary>
public class Radio : Component
{
    public const string TrackPrefix = "gameplay_";

    /// <summary>Seconds the tune fades in at the start of play and out at its end.</summary>
    private const float FadeSeconds = 1f;

    public string trackId = "";

    [NonSerialized] private IntEvent.EventRaisedCB? _onGameState;

    /// <summary>"gameplay_" and the selected park's name in lower case; a stored 0, or no park at all, is the starter park.</summary>
    public static string GetTrack()
    {
        var park = (WorldType)Saver.Instance.GetInt(Saver.SELECTED_WORLD, (int)WorldType.Pawmead);
        if (!Customization.ThemeSceneLoader.IsPark(park)) park = WorldType.Pawmead;
        return TrackPrefix + park.ToString().ToLowerInvariant();
    }

    protected override void Awake() => trackId = GetTrack();

    protected override void OnEnable()
    {
        _onGameState ??= OnGameStateChanged;
        Treasury.Get?.gameStateChangedEvent?.RegisterListener(_onGameState);
    }

    protected override void OnDisable()
    {
        if (_onGameState != null) Treasury.Get?.gameStateChangedEvent?.UnregisterListener(_onGameState);
    }

    private void OnGameStateChanged(int state)
    {
        switch ((GameState)state)
        {
            case GameState.Spawning:
                // Built while the round loaded; a round started some other way builds its sounds during the countdown.
                _ = Audio.Bank.SoundBank.PrepareToPlay(Audio.Bank.SoundBank.ForRound(trackId));
                break;
            case GameState.Playing:
                Fade.In(trackId, Channel.Music, FadeSeconds, null);
                break;
            case GameState.EndAnimation:
                var id = trackId;
                Fade.Out(id, FadeSeconds, () => Speaker.Stop(id));
                break;
        }
    }
}
