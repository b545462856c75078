using System.Globalization;
using System.Text;
using Engine;
using Localization;

namespace Challenges;

/// <summary>
/// The player's challenge set. A set of three is served and stays on offer for 24 hours; the next round accepts it,
/// and from then the player has 20 minutes to complete all three. The set's texts, times and progress live in the
/// save store (<see cref="Keys"/>); the accepted set is also held here once loaded, and gameplay's events count
/// against it. Sits on the persistent object, so one set lives across the overworld and the rounds. Every time is
/// read from the engine's clock.
/// </summary>
public class ChallengeManager : SceneSingleton<ChallengeManager>
{
    public enum RewardItemType
    {
        Dog = 0,
        Hat = 1,
        Costume = 2,
    }

    /// <summary>How long an accepted set may take.</summary>
    public static readonly TimeSpan AcceptedWindow = TimeSpan.FromMinutes(20);

    /// <summary>How long a served set stays on offer before a new one is drawn.</summary>
    public static readonly TimeSpan ServedLifetime = TimeSpan.FromHours(24);

    private static readonly Action[] Drawable =
    {
        Action.BARK, Action.BARK_AT_DOG, Action.BLADDER, Action.CAPTURE, Action.HOLD_BONE,
        Action.HOLD_TERRITORY, Action.PLACEMENT, Action.POO, Action.SUPER_BARK, Action.ZOOMIES,
    };

    private static readonly List<ChallengeEvent> submitted = new();

    /// <summary>
    /// The reward screen is to open for a completed set, with the set's highest difficulty; whoever opens it passes
    /// the callback on as the screen's close action. The set stays until <see cref="ClaimReward"/>.
    /// </summary>
    public static event System.Action<Difficulty, System.Action>? RewardScreenRequested;

    /// <summary>An event completed a counting challenge: the challenge toast pops in again with the task ticked.</summary>
    public static event System.Action<AcceptedChallenge>? ChallengeCompleted;

    static ChallengeManager() => EngineHost.RegisterReset(() =>
    {
        submitted.Clear();
        RewardScreenRequested = null;
        ChallengeCompleted = null;
    });

    /// <summary>The accepted set, once loaded from the save store.</summary>
    public List<AcceptedChallenge> AcceptedChallenges = new();

    private readonly List<System.Action> _rewardScreenClosed = new();

    /// <summary>Whether the reward screen of the completed set is open now.</summary>
    public bool IsRewardScreenShown { get; private set; }

    /// <summary>What gameplay handed in since the process began, for the round's event log.</summary>
    public static IReadOnlyList<ChallengeEvent> Submitted => submitted;

    public bool HasAcceptedChallenge => Keys.Has(Keys.AcceptedChallenge);

    public bool HasServedChallenge => Keys.Has(Keys.ServedChallenge);

    public DateTime GetCurrent() => Time.Clock.UtcNow;

    /// <summary>Hands the event to the challenge manager of the scene; without one (a bare test round) it is only recorded.</summary>
    public static void SubmitEvent(ChallengeEvent challengeEvent)
    {
        submitted.Add(challengeEvent);
        var manager = Instance;
        if (manager != null) manager.ProcessEvent(challengeEvent);
    }

    // ---- serving and accepting

    /// <summary>The set on offer or in play; a new one is drawn when none is kept or the one on offer is a day old.</summary>
    public AcceptedChallenge[]? ServeChallenge()
    {
        TryReward(null);
        if (HasAcceptedChallenge || (HasServedChallenge && !Has24HoursPassed())) return GetChallenges();

        var actions = new List<Action>(Drawable);
        var entries = new List<string>(3);
        while (entries.Count < 3 && actions.Count > 0)
        {
            int pick = RandomSource.Range(0, actions.Count);
            var action = actions[pick];
            actions.RemoveAt(pick);
            var rows = DataLibrary.GetChallengesWithAction(action);
            if (rows.Count == 0)
            {
                // The sheet has nothing of this kind: another kind takes the place, so the set still has three.
                Log.Warning($"No challenge with action {action} to serve");
                continue;
            }
            var row = rows[RandomSource.Range(0, rows.Count)];
            entries.Add(string.Format(CultureInfo.InvariantCulture, "{0}({1}-{2})", row.ID, DrawTarget(row), row.rank));
        }
        Keys.Set(Keys.ServedChallenge, string.Join(",", entries));
        Keys.Set(Keys.ServedTime, GetCurrent().Ticks.ToString(CultureInfo.InvariantCulture));
        SetItemRewardType();
        return GetChallenges();
    }

    /// <summary>0 for a row of (0, 0); otherwise from value.x up to value.y - 1 (value.x when the range is empty).</summary>
    private static int DrawTarget(Data.Challenge row)
    {
        var (x, y) = (row.value.x, row.value.y);
        if (x == 0 && y == 0) return 0;
        return y > x ? RandomSource.Range(x, y) : x;
    }

    /// <summary>The served set becomes the accepted one and its 20 minutes start.</summary>
    public void AcceptChallenge()
    {
        Keys.Set(Keys.AcceptedChallenge, Keys.Get(Keys.ServedChallenge, ""));
        Keys.Set(Keys.AcceptedTime, GetCurrent().Ticks.ToString(CultureInfo.InvariantCulture));
        Keys.Delete(Keys.ServedChallenge);
        Keys.Delete(Keys.ServedTime);
        Keys.Delete(Keys.ChallengeProgress);
        AcceptedChallenges.Clear();
        foreach (var id in GetChallengeIDs()) Analytics.Tracker.NewDesignEvent($"Challenges:Accepted:{id}");
    }

    public bool Has24HoursPassed() => (GetCurrent() - ReadTime(Keys.ServedTime)).TotalHours >= ServedLifetime.TotalHours;

    /// <summary>Which kind of item a challenge reward gives: a kind that still has a challenge item the player lacks.</summary>
    public void SetItemRewardType()
    {
        var kinds = new List<RewardItemType>(3);
        if (DataLibrary.GetDogsWithAcquisition(Data.Acquisition.Challenge).Exists(i => !i.IsOwned)) kinds.Add(RewardItemType.Dog);
        if (DataLibrary.GetHatsWithAcquisition(Data.Acquisition.Challenge).Exists(i => !i.IsOwned)) kinds.Add(RewardItemType.Hat);
        if (DataLibrary.GetCostumesWithAcquisition(Data.Acquisition.Challenge).Exists(i => !i.IsOwned)) kinds.Add(RewardItemType.Costume);
        if (kinds.Count > 0) Saver.Instance.SetInt(Saver.CHALLENGE_REWARD_ITEM_TYPE, (int)kinds[RandomSource.Range(0, kinds.Count)]);
    }

    public RewardItemType GetItemRewardType() => (RewardItemType)Saver.Instance.GetInt(Saver.CHALLENGE_REWARD_ITEM_TYPE, (int)RewardItemType.Dog);

    // ---- loading

    /// <summary>
    /// The current set without serving: the accepted set (loaded once and then held here), else the served one; none
    /// when neither is kept. A stored set that does not read is kept aside and dropped, so it cannot stop the game.
    /// </summary>
    public AcceptedChallenge[]? GetChallenges()
    {
        bool accepted = HasAcceptedChallenge;
        if (!accepted && !HasServedChallenge) return null;
        if (accepted && AcceptedChallenges.Count > 0) return AcceptedChallenges.ToArray();

        // An accepted set is the one in play; a served text beside it could only be a leftover.
        string key = accepted ? Keys.AcceptedChallenge : Keys.ServedChallenge;
        var set = Parse(key);
        if (set == null) return null;
        if (accepted) AcceptedChallenges = set;
        return set.ToArray();
    }

    private List<AcceptedChallenge>? Parse(string key)
    {
        var text = Keys.Get(key, "");
        var progress = ReadProgress();
        var set = new List<AcceptedChallenge>(3);
        try
        {
            if (text.Length == 0) return set;
            var entries = text.Split(',');
            for (int i = 0; i < entries.Length; i++)
            {
                var entry = entries[i];
                int open = entry.IndexOf('(');
                int dash = entry.IndexOf('-', open + 1);
                if (open <= 0 || dash < 0 || !entry.EndsWith(')')) throw new FormatException($"\"{entry}\" is no challenge");
                int id = ParseInt(entry[..open]);
                int target = ParseInt(entry[(open + 1)..dash]);
                if (id < 0 || id >= DataLibrary.challenges.Count) throw new FormatException($"no challenge row {id}");
                set.Add(new AcceptedChallenge(DataLibrary.challenges[id], target, i < progress.Length ? progress[i] : 0));
            }
            return set;
        }
        catch (FormatException e)
        {
            Saver.Instance.SetAside(key, e.Message);
            if (key == Keys.AcceptedChallenge)
            {
                Keys.Delete(Keys.AcceptedTime);
                Keys.Delete(Keys.ChallengeProgress);
            }
            else Keys.Delete(Keys.ServedTime);
            return null;
        }
    }

    /// <summary>The stored progress ("0,0,0" when none); an unreadable one is kept aside and the set starts from 0.</summary>
    private static int[] ReadProgress()
    {
        var parts = Keys.Get(Keys.ChallengeProgress, "0,0,0").Split(',');
        var progress = new int[parts.Length];
        try
        {
            for (int i = 0; i < parts.Length; i++) progress[i] = parts[i].Length == 0 ? 0 : ParseInt(parts[i]);
            return progress;
        }
        catch (FormatException e)
        {
            Saver.Instance.SetAside(Keys.ChallengeProgress, e.Message);
            return new int[3];
        }
    }

    private static int ParseInt(string text)
    {
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value))
            throw new FormatException($"\"{text}\" is no number");
        return value;
    }

    /// <summary>A stored time; missing counts as tick 0, and an unreadable one is kept aside and counts as tick 0 too.</summary>
    private static DateTime ReadTime(string key)
    {
        var text = Keys.Get(key, "");
        if (text.Length == 0) return DateTime.MinValue;
        if (long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out long ticks) && ticks <= DateTime.MaxValue.Ticks)
            return new DateTime(ticks, DateTimeKind.Utc);
        Saver.Instance.SetAside(key, $"\"{text}\" is no time");
        return DateTime.MinValue;
    }

    /// <summary>The rows of the set's three challenges, from the served text, else the accepted one; 0 where none.</summary>
    public int[] GetChallengeIDs()
    {
        var ids = new int[3];
        var text = HasServedChallenge ? Keys.Get(Keys.ServedChallenge, "") : Keys.Get(Keys.AcceptedChallenge, "");
        var entries = text.Split(',');
        for (int i = 0; i < ids.Length && i < entries.Length; i++)
        {
            int open = entries[i].IndexOf('(');
            var lead = open < 0 ? entries[i] : entries[i][..open];
            if (int.TryParse(lead, NumberStyles.None, CultureInfo.InvariantCulture, out int id)) ids[i] = id;
        }
        return ids;
    }

    /// <summary>The accepted set held here, loaded first when it is kept but not yet read.</summary>
    private List<AcceptedChallenge> Accepted()
    {
        if (AcceptedChallenges.Count == 0 && HasAcceptedChallenge) GetChallenges();
        return AcceptedChallenges;
    }

    // ---- time

    /// <summary>Time since the set was accepted (a missing time counts as tick 0).</summary>
    public TimeSpan GetTimeElapsed() => GetCurrent() - ReadTime(Keys.AcceptedTime);

    /// <summary>Time left of the 20 minutes; negative once they are over.</summary>
    public TimeSpan GetTimeRemaining() => AcceptedWindow - GetTimeElapsed();

    /// <summary>The time left, kept within 0 to 20 minutes.</summary>
    public TimeSpan GetTimeRemainingAsClampedDate()
    {
        var remaining = GetTimeRemaining();
        if (remaining < TimeSpan.Zero) return TimeSpan.Zero;
        return remaining > AcceptedWindow ? AcceptedWindow : remaining;
    }

    /// <summary>The time left as mm:ss, 20:00 just after accepting down to 00:00.</summary>
    public string GetTimeRemainingFormatted()
    {
        var left = GetTimeRemainingAsClampedDate();
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", (int)left.TotalMinutes, left.Seconds);
    }

    /// <summary>
    /// Whether the 20 minutes are over. A clock that went back before the acceptance drops the set: its window can no
    /// longer be told.
    /// </summary>
    public bool OutOfTime()
    {
        var elapsed = GetTimeElapsed();
        if (elapsed > AcceptedWindow) return true;
        if (elapsed >= TimeSpan.Zero) return false;
        ClearChallenges();
        return true;
    }

    // ---- state and rewards

    /// <summary>None without an accepted set; Completed when all three are done (also after the 20 minutes); else Timeout or Running.</summary>
    public State GetCurrentState()
    {
        if (!HasAcceptedChallenge) return State.None;
        var set = Accepted();
        if (set.Count > 0 && set.TrueForAll(c => c.IsComplete)) return State.Completed;
        if (!HasAcceptedChallenge) return State.None; // the stored set did not read and was dropped
        return OutOfTime() ? State.Timeout : State.Running;
    }

    /// <summary>
    /// Drops a timed-out set; opens the reward screen of a completed one and keeps the set until its reward is claimed.
    /// True while a completed set's reward screen is (or comes) up; the callback runs when there is nothing to reward,
    /// or when the reward screen closes.
    /// </summary>
    public bool TryReward(System.Action? onComplete)
    {
        switch (GetCurrentState())
        {
            case State.Timeout:
                ClearChallenges();
                onComplete?.Invoke();
                return false;
            case State.Completed when IsRewardScreenShown:
                if (onComplete != null) _rewardScreenClosed.Add(onComplete);
                return true;
            case State.Completed:
                var open = RewardScreenRequested;
                if (open == null)
                {
                    // Nothing can show the reward yet: the set waits for the next call rather than being paid unseen.
                    Log.Warning("TryReward: a completed challenge set but no reward screen to show it");
                    onComplete?.Invoke();
                    return false;
                }
                IsRewardScreenShown = true;
                if (onComplete != null) _rewardScreenClosed.Add(onComplete);
                open(GetMaxDifficulty(AcceptedChallenges.ToArray()), OnRewardScreenClosed);
                return true;
            default:
                onComplete?.Invoke();
                return false;
        }
    }

    /// <summary>The reward screen paid the set out: the set is dropped.</summary>
    public void ClaimReward() => ClearChallenges();

    private void OnRewardScreenClosed()
    {
        IsRewardScreenShown = false;
        var callbacks = _rewardScreenClosed.ToArray();
        _rewardScreenClosed.Clear();
        foreach (var callback in callbacks) callback();
    }

    public void ClearChallenges()
    {
        foreach (var challenge in AcceptedChallenges)
        {
            if (challenge.IsComplete) Analytics.Tracker.NewDesignEvent($"Challenges:Complete:{challenge.template.ID}");
        }
        AcceptedChallenges.Clear();
        Keys.Delete(Keys.AcceptedChallenge);
        Keys.Delete(Keys.AcceptedTime);
        Keys.Delete(Keys.ChallengeProgress);
    }

    public Difficulty GetMaxDifficulty(AcceptedChallenge[]? set)
    {
        var max = Difficulty.EASY;
        if (set == null) return max;
        foreach (var challenge in set)
        {
            if (challenge.template.difficulty > max) max = challenge.template.difficulty;
        }
        return max;
    }

    private static string? RewardKey(Difficulty difficulty) => difficulty switch
    {
        Difficulty.EASY => VariableKeys.EasyChallengeReward,
        Difficulty.MEDIUM => VariableKeys.MediumChallengeReward,
        Difficulty.HARD => VariableKeys.HardChallengeReward,
        Difficulty.SUPER_HARD => VariableKeys.SuperHardChallengeReward,
        _ => null,
    };

    public int GetCoinsForDifficulty(Difficulty difficulty) => RewardKey(difficulty) is { } key ? DataLibrary.GetVariableInt(key, 0, 0) : 0;

    public int GetBonesForDifficulty(Difficulty difficulty) => RewardKey(difficulty) is { } key ? DataLibrary.GetVariableInt(key, 1, 0) : 0;

    public bool IsItemRewarded(Difficulty difficulty) => RewardKey(difficulty) is { } key && DataLibrary.GetVariableBool(key, 2, false);

    public string GetLocalizedDifficulty(Difficulty difficulty) => difficulty switch
    {
        Difficulty.EASY => Translator.GetWord("challenges.difficulty.easy"),
        Difficulty.MEDIUM => Translator.GetWord("challenges.difficulty.medium"),
        Difficulty.HARD => Translator.GetWord("challenges.difficulty.hard"),
        Difficulty.SUPER_HARD => Translator.GetWord("challenges.difficulty.super_hard"),
        _ => "",
    };

    // ---- events

    private static readonly LogLines<Action> SubmitLines = new("SubmitEvent: ");

    /// <summary>
    /// Counts one of the local dog's deeds against the accepted set, in casual and cup rounds once spawning began
    /// (never in the tutorial or a custom room), within the 20 minutes.
    /// </summary>
    public void ProcessEvent(ChallengeEvent e)
    {
        var hub = Treasury.Get.Ref();
        if (hub != null && hub.currentGameMode?.Value?.m_mode == GameModeData.GameMode.Tutorial) return;
        if (GameManager.GetGameState() == GameState.WaitingForPlayers) return;
        if (hub != null && !string.IsNullOrEmpty(hub.customRoomName?.Value)) return;
        if (OutOfTime()) return;

        Log.Yellow(SubmitLines.For(e.action));
        if (!HasAcceptedChallenge) return;

        AcceptedChallenge? completedCount = null;
        foreach (var challenge in Accepted())
        {
            if (challenge.IsComplete || challenge.template.action != e.action) continue;
            switch (e.action)
            {
                case Action.PLACEMENT:
                    int rank = Convert.ToInt32(e.GetCondition(0), CultureInfo.InvariantCulture);
                    int streak = Convert.ToInt32(e.GetCondition(1), CultureInfo.InvariantCulture);
                    if (challenge.template.condition == Condition.CONSECUTIVE)
                    {
                        challenge.Current = streak;
                        Log.Blue($"PLACEMENT: Consecutive: {streak}/{challenge.Target}");
                        break;
                    }
                    Log.Blue($"PLACEMENT: Rank: {rank}/{challenge.Rank}");
                    if (rank <= challenge.Rank)
                    {
                        challenge.Increase();
                        Log.Blue($"PLACEMENT: Rank Progress: {challenge.Current}/{challenge.Target}");
                    }
                    break;
                case Action.HOLD_TERRITORY:
                    int held = Convert.ToInt32(e.GetCondition(0), CultureInfo.InvariantCulture);
                    Log.Blue($"HOLD_TERRITORY: {held}/{challenge.Target}");
                    if (held < challenge.Target)
                    {
                        challenge.Reset();
                        Log.Blue("HOLD_TERRITORY: Reset...");
                    }
                    else
                    {
                        challenge.Complete();
                        Log.Blue("HOLD_TERRITORY: Completed!");
                    }
                    break;
                default:
                    challenge.Increase();
                    Log.Yellow($"SubmitEvent: {e.action}: {challenge.Current}/{challenge.Target}");
                    if (challenge.IsComplete) completedCount = challenge;
                    break;
            }
        }
        if (completedCount != null) ChallengeCompleted?.Invoke(completedCount);
        SaveProgress();
    }

    /// <summary>Stores the progress of the set's challenges, in set order.</summary>
    public void SaveProgress()
    {
        if (AcceptedChallenges.Count == 0) return;
        var text = new StringBuilder();
        for (int i = 0; i < AcceptedChallenges.Count && i < 3; i++)
        {
            if (i > 0) text.Append(',');
            text.Append(AcceptedChallenges[i].Current.ToString(CultureInfo.InvariantCulture));
        }
        Keys.Set(Keys.ChallengeProgress, text.ToString());
    }

    /// <summary>A new round scene: challenges of one round start again from zero (saved with the next event).</summary>
    public void ResetOneRoundChallengeProgress()
    {
        foreach (var challenge in Accepted())
        {
            if (challenge.template.condition != Condition.ONE_ROUND) continue;
            Log.Blue($"Reset Challenge: {challenge.template.action}: {challenge.Current}/{challenge.Target}");
            challenge.Reset();
        }
    }
}
