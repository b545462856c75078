using System.Collections;
using System.Globalization;
using Engine;

namespace Screen.Utility;

/// <summary>
/// A count towards a time on the room's synchronised clock, so every client shows the same second. Each whole second
/// left is reported once through the step callback (0 when under a second remains); the text shows the seconds (and
/// "GO!" for the last one) or, as a round timer, minutes and seconds. Reaching the time hides the text and completes.
/// A start while a count runs is ignored.
/// </summary>
public class NetworkCountdown : Component
{
    public const string GoText = "GO!";

    /// <summary>The count's label; shown while counting.</summary>
    public Text? text;
    /// <summary>What the text sits on, if anything: shown and hidden with it (a sibling, never the countdown's own object).</summary>
    public SceneObject? panel;
    /// <summary>Off: whole seconds. On: "m:ss", for the round timer.</summary>
    public bool formatAsTimer;
    [NonSerialized] public bool isActive;
    [NonSerialized] public Action<int>? onStep;
    [NonSerialized] public Action? onComplete;
    /// <summary>The last seconds text reported; kept from one count to the next, so a repeat of it is not reported again.</summary>
    [NonSerialized] public string? prev;

    // Texts are made only when the second changes, not every frame.
    [NonSerialized] private int _secondsOf = int.MinValue;
    [NonSerialized] private string _secondsText = "";
    [NonSerialized] private int _timerOf = int.MinValue;
    [NonSerialized] private string _timerText = "";

    /// <summary>The clock the count runs on: the round's room clock.</summary>
    public static double Now => NetworkHelpers.Client.Time;

    public void StartCountDown(double targetTime, Action<int>? onStep, Action? onComplete)
    {
        if (isActive) return;
        isActive = true;
        this.onStep = onStep;
        this.onComplete = onComplete;
        Show();
        StartCoroutine(Count(targetTime));
    }

    public void Show()
    {
        if (text != null) text.enabled = true;
        panel?.SetActive(true);
    }

    public void Hide()
    {
        if (text != null) text.enabled = false;
        panel?.SetActive(false);
    }

    private IEnumerator Count(double targetTime)
    {
        Show();
        while (Now < targetTime)
        {
            double remaining = targetTime - Now;
            int seconds = (int)remaining;
            string secondsText = SecondsText(seconds);
            if (secondsText != prev)
            {
                prev = secondsText;
                onStep?.Invoke(seconds);
            }
            if (text != null) text.text = formatAsTimer ? TimerText(remaining) : seconds == 0 ? GoText : secondsText;
            yield return null;
        }
        isActive = false;
        Hide();
        onComplete?.Invoke();
    }

    private string SecondsText(int seconds)
    {
        if (seconds != _secondsOf)
        {
            _secondsOf = seconds;
            _secondsText = Kept(SecondsTexts, seconds, static n => n.ToString("0", CultureInfo.InvariantCulture));
        }
        return _secondsText;
    }

    // The words of each second are made once for the process: a round's clock shows a new one every second,
    // and every round shows the same ones.
    private static readonly string?[] SecondsTexts = new string?[600];
    private static readonly string?[] TimerTexts = new string?[600];

    /// <summary>The text of <paramref name="key"/> from <paramref name="texts"/>, made the first time it is asked for; a key past the table is made each time.</summary>
    internal static string Kept(string?[] texts, int key, Func<int, string> make)
    {
        if (key < 0 || key >= texts.Length) return make(key);
        return texts[key] ??= make(key);
    }

    /// <summary>Minutes and seconds of the time left, rounded to the millisecond: 75.9 s is "1:15", 0.5 s "0:00".</summary>
    public static string FormatTimer(double remaining)
    {
        var span = TimeSpan.FromMilliseconds(Math.Round(remaining * 1000.0));
        return string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}", (int)span.TotalMinutes, span.Seconds);
    }

    private string TimerText(double remaining)
    {
        var span = TimeSpan.FromMilliseconds(Math.Round(remaining * 1000.0));
        int key = (int)span.TotalMinutes * 60 + span.Seconds;
        if (key != _timerOf)
        {
            _timerOf = key;
            _timerText = Kept(TimerTexts, key, static k => string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}", k / 60, k % 60));
        }
        return _timerText;
    }
}
