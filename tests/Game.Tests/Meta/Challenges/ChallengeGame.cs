using Challenges;
using Engine;

namespace Game.Tests.Meta.Challenges;

/// <summary>
/// The challenge manager with the built-in sheets, the hub in a casual round that is playing, and the engine's manual
/// clock to step the 20 minutes and the 24 hours by hand.
/// </summary>
internal sealed class ChallengeGame : IDisposable
{
    public ChallengeGame() : this(new HeadlessGame(new HeadlessGameOptions { Hub = true, Mode = GameModeData.GameMode.Casual })) { }

    private ChallengeGame(HeadlessGame game)
    {
        Game = game;
        DataLibrary.Load();
        Game.Hub.gameState.m_variable!.SetValue((int)GameState.Playing);
        Manager = new SceneObject("Persistent").AddComponent<ChallengeManager>();
        Analytics = Game.RecordAnalytics();
    }

    public HeadlessGame Game { get; }
    public Treasury Hub => Game.Hub;
    public ChallengeManager Manager { get; }
    public AnalyticsRecorder Analytics { get; }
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
        // As gameplay submits them: a plain deed as its shared event.
        var e = conditions.Length == 0 ? ChallengeEvent.Of(action) : new ChallengeEvent(action);
        foreach (var c in conditions) e.AddCondition(c);
        ChallengeManager.SubmitEvent(e);
    }

    public static string Progress => Saver.Instance.GetString(Keys.ChallengeProgress, "");

    public void Advance(TimeSpan span) => Clock.Advance(span.TotalSeconds);

    /// <summary>The next start of the game on the same save file.</summary>
    public ChallengeGame Restart()
    {
        Saver.Instance.Save();
        return new ChallengeGame(Game.Restart());
    }

    public void Dispose() => Game.Dispose();
}
