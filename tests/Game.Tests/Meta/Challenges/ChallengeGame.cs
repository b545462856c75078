using Engine;
using Game.Tests.Foundation.Save;
using Challenges;

namespace Game.Tests.Meta.Challenges;

/// <summary>
/// The challenge manager with the built-in sheets, the hub in a casual round that is playing, and the engine's manual
/// clock to step the 20 minutes and the 24 hours by hand.
/// </summary>
internal sealed class ChallengeGame : IDisposable
{
    private readonly TestGame? _folderOwner;

    public ChallengeGame() : this(new TestGame(), null) { }

    private ChallengeGame(TestGame game, TestGame? folderOwner)
    {
        Game = game;
        _folderOwner = folderOwner;
        DataLibrary.Load();
        Hub = Resources.Instantiate("Game/Treasury")!.GetComponent<Treasury>()!;
        Hub.currentGameMode!.Value = Hub.casualGameMode;
        SetState(GameState.Playing);
        Manager = new SceneObject("Persistent").AddComponent<ChallengeManager>();
        global::Analytics.Tracker.tracker = Analytics;
    }

    public TestGame Game { get; }
    public Treasury Hub { get; }
    public ChallengeManager Manager { get; }
    public Meta.Stores.RecordingTracker Analytics { get; } = new();
    public ManualClock Clock => (ManualClock)Time.Clock;

    public void SetState(GameState state) => Hub.gameState.m_variable!.SetValue((int)state);

    /// <summary>A known set on offer and accepted, as the round's spawning step leaves it.</summary>
    public void Accept(string set)
    {
        Saver.Instance.SetString(Keys.ServedChallenge, set);
        Manager.AcceptChallenge();
        Manager.GetChallenges();
    }

    public void Submit(global::Challenges.Action action, params int[] conditions)
    {
        var e = new ChallengeEvent(action);
        foreach (var c in conditions) e.AddCondition(c);
        ChallengeManager.SubmitEvent(e);
    }

    public static string Progress => Saver.Instance.GetString(Keys.ChallengeProgress, "");

    public void Advance(TimeSpan span) => Clock.Advance(span.TotalSeconds);

    /// <summary>The next start of the game on the same save file.</summary>
    public ChallengeGame Restart()
    {
        Saver.Instance.Save();
        return new ChallengeGame(Game.Restart(), _folderOwner ?? Game);
    }

    public void Dispose()
    {
        Game.Dispose();
        _folderOwner?.Dispose(); // its host went at the restart; this removes the save folder
    }
}
