using Engine;
using Game.Tests.Match.Round;
using Net;
using Rooms.Client;

namespace Game.Tests.RoundUi;

/// <summary>
/// A headless game for the round's screens: the round fixture's host, hub and frame-following clock, an offline
/// room (so the synchronised clock runs), optionally the whole casual round scene, and a record of the sounds that
/// start playing frame by frame.
/// </summary>
internal sealed class HudGame : IDisposable
{
    private readonly Dictionary<Audio.Source, string> _playing = new();

    public HudGame(bool round = false, string nickName = "Rex")
    {
        Round = new RoundGame();
        // The built-in sheets: the HUD's words.
        DataLibrary.Load();
        Network.NickName = nickName;
        if (round)
        {
            Round.EnterOfflineRound(Hub.casualGameMode!);
            Step();
            return;
        }
        Network.OfflineMode = true;
        Round.StepUntil(() => Network.State == ClientState.ConnectedToMaster, "offline mode");
        Assert.True(Network.CreateRoom("hud-room", new RoomOptions { MaxPlayers = 4, IsOpen = false, IsVisible = false }));
        Round.StepUntil(() => Network.InRoom, "in the offline room");
    }

    public RoundGame Round { get; }

    public Treasury Hub => Round.Hub;

    public double Now => Network.Time;

    /// <summary>Sound ids in the order they started, across every step since the last <see cref="TakeSounds"/>.</summary>
    public List<string> Sounds { get; } = [];

    public void Step(float dt = RoundGame.Frame)
    {
        Round.Step(dt);
        NoteSounds();
    }

    public void StepFor(double seconds)
    {
        for (double t = 0; t < seconds - 1e-9; t += RoundGame.Frame) Step();
    }

    public void StepUntil(Func<bool> condition, string what, double maxSeconds = 60)
    {
        for (double t = 0; !condition(); t += RoundGame.Frame)
        {
            if (t > maxSeconds) throw new TimeoutException($"Not within {maxSeconds} simulated seconds: {what}");
            Step();
        }
    }

    /// <summary>Picks up sounds started by a call made between steps.</summary>
    public void NoteSounds()
    {
        foreach (var source in Audio.Speaker.Sources)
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
        foreach (var s in Audio.Speaker.Sources)
            if (s.Id == id && s.Raw != null && s.Raw.isPlaying) return true;
        return false;
    }

    public PlayerControl LocalDog => NetworkHelpers.PlayerControlFromPlayerNum(Hub.localPlayerNumber.Value)
        ?? throw new InvalidOperationException("No local dog.");

    public static void SetState(Treasury hub, GameState state) => hub.gameState.m_variable!.SetValue((int)state);

    public void Dispose()
    {
        Network.NickName = "";
        Round.Dispose();
    }
}
