using System.Globalization;
using Engine;

namespace Screen.BoneScreen.Elements;

/// <summary>The bone timer: hundredths of a second left on the synchronised clock; at the end it completes, once.</summary>
public class Timer : Component
{
    public Text? text;
    [NonSerialized] public double boneEventEndTimestamp;
    [NonSerialized] public Action? onComplete;

    // The text is set only when the hundredths change, which they do every frame. Their words are made once for
    // the process, with the timer's template before any round: a bone event lands on other hundredths each time.
    // With a second to spare, as a client whose clock is behind the holder's starts a little above the event's time.
    [NonSerialized] private long _shownHundredths = long.MinValue;
    private static readonly string?[] HundredthsTexts = new string?[(int)((GameManager.Config.BoneEventTime + 1) * 100) + 1];

    static Timer()
    {
        for (int i = 0; i < HundredthsTexts.Length; i++) HundredthsTexts[i] = Hundredths(i);
    }

    private static string Hundredths(int n) => (n / 100.0).ToString("0.00", CultureInfo.InvariantCulture);

    /// <summary>Nothing more is called back; the screen is being kept.</summary>
    public void Stop() => onComplete = null;

    /// <summary>Shown and worded as the template's timer, counting to no end yet.</summary>
    public void ResetTo(Timer fresh)
    {
        sceneObject.SetActive(fresh.sceneObject.activeSelf);
        if (text != null && fresh.text != null) text.text = fresh.text.text;
        boneEventEndTimestamp = fresh.boneEventEndTimestamp;
        onComplete = null;
        _shownHundredths = long.MinValue;
    }

    protected override void Update()
    {
        double remaining = boneEventEndTimestamp - Screen.Utility.NetworkCountdown.Now;
        long hundredths = (long)Math.Round(Math.Max(remaining, 0.0) * 100.0);
        if (text != null && hundredths != _shownHundredths)
        {
            _shownHundredths = hundredths;
            text.text = Utility.NetworkCountdown.Kept(HundredthsTexts, (int)Math.Min(hundredths, int.MaxValue), Hundredths);
        }
        if (remaining > 0) return;
        // The end takes the bone away over the network: it must happen once, even should the screen stay up.
        var done = onComplete;
        onComplete = null;
        done?.Invoke();
    }
}
