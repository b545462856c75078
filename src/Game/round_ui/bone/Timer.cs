using System.Globalization;
using Engine;

namespace Screen.BoneScreen.Elements;

/// <summary>The bone timer: hundredths of a second left on the synchronised clock; at the end it completes, once.</summary>
public class Timer : Component
{
    public Text? text;
    [NonSerialized] public double boneEventEndTimestamp;
    [NonSerialized] public Action? onComplete;

    // The text is set only when the hundredths change, which they do every frame: each one's words are made once
    // for the process, as every bone event counts down through the same ones.
    [NonSerialized] private long _shownHundredths = long.MinValue;
    private static readonly string?[] HundredthsTexts = new string?[(int)(GameManager.Config.BoneEventTime * 100) + 1];

    protected override void Update()
    {
        double remaining = boneEventEndTimestamp - Screen.Utility.NetworkCountdown.Now;
        long hundredths = (long)Math.Round(Math.Max(remaining, 0.0) * 100.0);
        if (text != null && hundredths != _shownHundredths)
        {
            _shownHundredths = hundredths;
            text.text = Utility.NetworkCountdown.Kept(HundredthsTexts, (int)Math.Min(hundredths, int.MaxValue),
                static n => (n / 100.0).ToString("0.00", CultureInfo.InvariantCulture));
        }
        if (remaining > 0) return;
        // The end takes the bone away over the network: it must happen once, even should the screen stay up.
        var done = onComplete;
        onComplete = null;
        done?.Invoke();
    }
}
