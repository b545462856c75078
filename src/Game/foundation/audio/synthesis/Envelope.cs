namespace Audio.Synthesis;

/// <summary>
/// How loud a note is over its time: a rise over <see cref="attack"/> seconds, a fall over <see cref="decay"/>
/// seconds to the <see cref="sustain"/> level, and a fade to silence over the last <see cref="release"/> seconds.
/// </summary>
public readonly record struct Envelope(float attack, float decay, float sustain, float release)
{
    /// <summary>A struck or plucked note: instant, then dying away over roughly <paramref name="ring"/> seconds.</summary>
    public static Envelope Pluck(float ring) => new(0.004f, ring, 0f, 0.01f);

    /// <summary>A held note with soft edges.</summary>
    public static Envelope Soft(float edges = 0.03f) => new(edges, 0.05f, 0.85f, edges * 2f);

    /// <summary>A slow swell for pads and wind.</summary>
    public static Envelope Swell(float seconds) => new(seconds, 0.1f, 1f, seconds);

    /// <summary>The level at <paramref name="t"/> seconds into a note of <paramref name="length"/> seconds.</summary>
    public float At(float t, float length)
    {
        float level;
        if (t < attack) level = attack > 0f ? t / attack : 1f;
        else if (t < attack + decay) level = 1f - (1f - sustain) * Curve((t - attack) / decay);
        else level = sustain;
        float untilEnd = length - t;
        if (untilEnd < release) level *= release > 0f ? MathF.Max(0f, untilEnd / release) : 0f;
        return level;
    }

    /// <summary>Decays fall fast first, as a struck string does.</summary>
    private static float Curve(float x) => 1f - (1f - x) * (1f - x);
}
