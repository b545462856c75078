using Net;
using Screen;

namespace Game.Tests.RoundUi;

/// <summary>
/// The round's screens on a game of <see cref="HeadlessGameOptions.OfflineRound"/>: the game's own client in an
/// offline room (so the synchronised clock runs), or in the whole casual round scene, and a record of the sounds
/// that start playing frame by frame.
/// </summary>
internal sealed class HudScene
{
    private readonly HeadlessGame _game;
    private readonly Dictionary<global::Audio.Source, string> _playing = new();

    public HudScene(HeadlessGame game, bool round = false, string nickName = "Rex")
    {
        _game = game;
        // The built-in sheets: the HUD's words.
        DataLibrary.Load();
        Network.NickName = nickName;
        if (round)
        {
            game.EnterOfflineRound(game.Hub.casualGameMode!);
            game.Host.FrameCompleted += NoteSounds;
            game.Step();
            return;
        }
        game.EnterOfflineRoom("hud-room");
        game.Host.FrameCompleted += NoteSounds;
    }

    public double Now => Network.Time;

    public PlayerControl LocalDog => NetworkHelpers.PlayerControlFromPlayerNum(_game.Hub.localPlayerNumber.Value)
        ?? throw new InvalidOperationException("No local dog.");

    /// <summary>Sound ids in the order they started, across every frame since the last <see cref="TakeSounds"/>.</summary>
    public List<string> Sounds { get; } = [];

    /// <summary>Picks up sounds started by a call made between frames.</summary>
    public void NoteSounds()
    {
        foreach (var source in global::Audio.Speaker.Sources)
        {
            bool playing = source.Raw != null && source.Raw.isPlaying;
            _playing.TryGetValue(source, out var was);
            if (playing && was != source.Id) Sounds.Add(source.Id);
            if (playing) _playing[source] = source.Id;
            else _playing.Remove(source);
        }
    }

    public List<string> TakeSounds()
    {
        var taken = new List<string>(Sounds);
        Sounds.Clear();
        return taken;
    }

    public static bool IsPlaying(string id)
    {
        foreach (var s in global::Audio.Speaker.Sources)
            if (s.Id == id && s.Raw != null && s.Raw.isPlaying) return true;
        return false;
    }

    /// <summary>The in-round screen for the local dog of the view, a frame on.</summary>
    public GameplayScreen ShowGameplayScreen(int localView)
    {
        _game.Hub.localPlayerNetworkViewID.m_variable!.SetValue(localView);
        var screen = Display.Add<GameplayScreen>();
        screen.Init();
        _game.Step();
        return screen;
    }

    /// <summary>The round's state as the HUD reads it each frame, without the announcement.</summary>
    public void SetStateQuietly(GameState state) => _game.Hub.gameState.m_variable!.SetValue((int)state);
}
