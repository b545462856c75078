/*
 * Writes a dog's statistics on the back of its card: Init reads the record from DEX.Progress and
 * passes each figure to Set. The labels hold plain text, so later changes to the record show only
 * after another Init.
 */
using System.Globalization;
using Engine;

namespace Screen.Elements;

/// <summary>The back of a dog's card: its eleven round statistics.</summary>
public class DexStats : Component
{
    public Text? wins;
    public Text? losses;
    public Text? plays;
    public Text? firsts;
    public Text? seconds;
    public Text? thirds;
    public Text? fourths;
    public Text? captures;
    public Text? poops;
    public Text? pees;
    public Text? barks;

    public void Init(string dogID)
    {
        var stats = DEX.Progress.GetStats(dogID);
        Set(wins, stats.wins);
        Set(losses, stats.losses);
        Set(plays, stats.plays);
        Set(firsts, stats.firsts);
        Set(seconds, stats.seconds);
        Set(thirds, stats.thirds);
        Set(fourths, stats.fourths);
        Set(captures, stats.captures);
        Set(poops, stats.poops);
        Set(pees, stats.pees);
        Set(barks, stats.barks);
    }

    private static void Set(Text? label, int value)
    {
        // A label left unassigned is skipped, and the invariant culture keeps the number's form
        // the same on every device.
        if (label != null) label.text = value.ToString(CultureInfo.InvariantCulture);
    }
}
