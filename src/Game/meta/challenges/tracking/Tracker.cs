namespace Challenges;

/// <summary>
/// Counters that challenges read: wins and captures kept across rounds in the save store, and this
/// round's captures and seconds with the bone.
/// </summary>
public static class Tracker
{
    public const string TotalWinsKey = "TotalWins";
    public const string ConsequentWinsKey = "ConsequentWins";
    public const string TotalCapturesKey = "TotalCaptures";

    public static int TotalWins;
    public static int ConsequentWins;
    public static int TotalCaptures;
    public static int RoundCaptures;

    /// <summary>Seconds the local player's dog held the bone in this round.</summary>
    public static float BoneHoldSeconds;

    // A new engine host starts from zero; its first round reloads the kept counters from its own save store.
    static Tracker() => Engine.EngineHost.RegisterReset(() =>
    {
        TotalWins = 0;
        ConsequentWins = 0;
        TotalCaptures = 0;
        RoundCaptures = 0;
        BoneHoldSeconds = 0f;
    });

    /// <summary>Reloads the kept counters and starts the round's counters from zero.</summary>
    public static void Reset()
    {
        var saver = Saver.Instance;
        TotalWins = saver.GetInt(TotalWinsKey, 0);
        ConsequentWins = saver.GetInt(ConsequentWinsKey, 0);
        TotalCaptures = saver.GetInt(TotalCapturesKey, 0);
        RoundCaptures = 0;
        BoneHoldSeconds = 0f;
    }

    public static void Save()
    {
        var saver = Saver.Instance;
        saver.SetInt(TotalWinsKey, TotalWins);
        saver.SetInt(ConsequentWinsKey, ConsequentWins);
        saver.SetInt(TotalCapturesKey, TotalCaptures);
    }
}
