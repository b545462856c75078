using Audio.Synthesis;

namespace Audio.Music;

/// <summary>
/// Writes a whole looping track from a theme, long enough for where it plays: sections of four bars in a form
/// that comes back to its tune and wanders off again (the tune, a variation, a bridge on other chords, the
/// bridge again, a breakdown with the drums thinned out, the tune once more ...), all in the theme's key, tempo
/// and voice. Within a four-bar phrase bars one and three share a motif (the same steps above their own chord),
/// bar two answers it, and bar four lands on a chord note and holds it, which leads into the next phrase.
/// The band plays into separate stems (tune, harmony, bass, drums) that are balanced against each other before
/// they are mixed, so no park drowns its tune in bass, and the mix is brought to one level as heard. Notes that
/// ring past the end wrap round to the start, so the loop joins without a seam.
/// </summary>
public static class MusicComposer
{
    private const int BarsPerSection = 4;
    private const int StepsPerBar = 8;

    /// <summary>Onsets of a bar in eighths ('x' starts a note; the note lasts to the next onset).</summary>
    private static readonly string[] Rhythms =
    [
        "x.x.x.x.", "x.xxx.x.", "x..x..x.", "xx.x.xx.", "x.x.xxx.", "x...x.x.", "x.xx.x..", "xxx.x...",
    ];

    /// <summary>The closing bar: fewer, longer notes.</summary>
    private static readonly string[] Cadences = ["x.x.x...", "x...x...", "xx.x....", "x..x.x.."];

    /// <summary>The breakdown's tune: long notes on the chord.</summary>
    private const string Held = "x...x...";

    /// <summary>The stems' loudness against the tune's (by RMS): the tune leads, the bass and drums carry it, the harmony fills in.</summary>
    private const float BassShare = 0.75f, DrumShare = 0.8f, HarmonyShare = 0.5f;

    /// <summary>The level every track is brought to, as RMS above the bass (see <see cref="Presence"/>).</summary>
    private const float TargetPresence = 0.11f;

    /// <summary>The loudest a sample may come out: room for the saturation to round piled-up chords.</summary>
    private const float Ceiling = 0.95f;

    private enum Part { Tune, Variation, Bridge, BridgeAgain, Breakdown }

    /// <summary>The form as it repeats: away from the tune and back, with the breakdown before the tune's last return.</summary>
    private static readonly Part[] Form = [Part.Tune, Part.Variation, Part.Bridge, Part.BridgeAgain, Part.Breakdown, Part.Variation];

    /// <summary>The seconds one section of four bars lasts at the theme's tempo.</summary>
    public static float SectionSeconds(MusicTheme theme) => BarsPerSection * StepsPerBar * 30f / theme.bpm;

    /// <summary>How many sections a track of at least <paramref name="minSeconds"/> needs (never fewer than two: a tune and its answer).</summary>
    public static int SectionsFor(MusicTheme theme, float minSeconds)
        => Math.Max(2, (int)MathF.Ceiling(minSeconds / SectionSeconds(theme) - 0.01f));

    /// <summary>A track that plays at least <paramref name="minSeconds"/> before it repeats.</summary>
    /// <summary>How long <see cref="Compose"/> makes the track, without composing it.</summary>
    public static float LengthOf(MusicTheme theme, float minSeconds) => SectionsFor(theme, minSeconds) * BarsPerSection * StepsPerBar * (30f / theme.bpm);

    public static SoundBuffer Compose(MusicTheme theme, float minSeconds)
    {
        float step = 30f / theme.bpm;
        int sections = SectionsFor(theme, minSeconds);
        float seconds = LengthOf(theme, minSeconds);
        var tune = new SoundBuffer(seconds, loop: true);
        var harmony = new SoundBuffer(seconds, loop: true);
        var bass = new SoundBuffer(seconds, loop: true);
        var drums = new SoundBuffer(seconds, loop: true);
        int[] bridgeChords = Rotate(theme.chords, 2);

        for (int i = 0; i < sections; i++)
        {
            int take = i / Form.Length;
            bool last = i == sections - 1;
            // The track ends on the tune's own chords at full band, so its start follows as the tune's return.
            var part = last && i % Form.Length != 0 ? Part.Variation : Form[i % Form.Length];
            float start = i * BarsPerSection * StepsPerBar * step;
            int[] chords = part is Part.Bridge or Part.BridgeAgain ? bridgeChords : theme.chords;
            uint motifSeed = theme.seed * 2654435761u + (part is Part.Bridge or Part.BridgeAgain ? 0x9E3779B9u : 1u);
            uint answerSeed = motifSeed + (uint)(part is Part.Variation or Part.BridgeAgain ? 7919 * (take + 1) : 7919 * 2 * take);

            Phrase(tune, theme, chords, start, step, motifSeed, answerSeed, held: part == Part.Breakdown);

            var noise = new Noise(answerSeed ^ 0x5bd1e995u);
            for (int bar = 0; bar < BarsPerSection; bar++)
            {
                float barStart = start + bar * StepsPerBar * step;
                int chord = chords[bar % chords.Length];
                Harmony(harmony, theme, part, chord, barStart, step);
                if (part == Part.Breakdown) theme.bass.Play(bass, barStart, StepsPerBar * step * 0.95f, Pitch(theme, chord, -2), 0.8f);
                else Bass(bass, theme, chord, barStart, step, part is Part.Bridge or Part.BridgeAgain, ref noise);
                // A fill closes the sections after which the track sets off again, and the track itself.
                bool fill = bar == BarsPerSection - 1 && (part is Part.Variation or Part.BridgeAgain || last);
                Drums(drums, theme.groove, barStart, step / 2f, theme.swing, i * BarsPerSection + bar, part == Part.Breakdown, fill);
            }
        }
        return Mix(tune, harmony, bass, drums);
    }

    /// <summary>The chords from the <paramref name="by"/>-th on, then the first ones: the theme's own chords in another order.</summary>
    private static int[] Rotate(int[] chords, int by)
    {
        var rotated = new int[chords.Length];
        for (int i = 0; i < chords.Length; i++) rotated[i] = chords[(i + by) % chords.Length];
        return rotated;
    }

    private static readonly int[] ChordTones = [0, 2, 4];
    /// <summary>Up the chord and back down, one note per eighth.</summary>
    private static readonly int[] ArpeggioOrder = [0, 2, 4, 7, 4, 2, 0, 2];

    /// <summary>The MIDI pitch of a scale degree (any integer; seven degrees make an octave) in an octave above the root.</summary>
    private static float Pitch(MusicTheme theme, int degree, int octave)
    {
        int d = ((degree % 7) + 7) % 7;
        int octaves = (int)MathF.Floor(degree / 7f);
        return theme.root + 12 * (octave + octaves) + theme.scale[d];
    }

    /// <summary>
    /// One four-bar phrase of the tune. The motif (bars one and three) comes from <paramref name="motifSeed"/>, the
    /// answer and the close from <paramref name="answerSeed"/>: a variation keeps the motif and answers it anew.
    /// A held phrase plays long notes on the chords.
    /// </summary>
    private static void Phrase(SoundBuffer b, MusicTheme theme, int[] chords, float start, float step, uint motifSeed, uint answerSeed, bool held)
    {
        var motifNoise = new Noise(motifSeed);
        var answerNoise = new Noise(answerSeed);
        var motif = new int[StepsPerBar];
        string motifRhythm = Rhythms[(int)(motifNoise.Value() * Rhythms.Length)];
        string answerRhythm = Rhythms[(int)(answerNoise.Value() * Rhythms.Length)];
        string cadence = Cadences[(int)(answerNoise.Value() * Cadences.Length)];
        int degree = 7 + chords[0];

        for (int bar = 0; bar < BarsPerSection; bar++)
        {
            int chord = chords[bar % chords.Length];
            string rhythm = held ? Held : bar switch { 1 => answerRhythm, 3 => cadence, _ => motifRhythm };
            ref Noise noise = ref bar == 0 ? ref motifNoise : ref answerNoise;
            float barStart = start + bar * StepsPerBar * step;
            for (int s = 0; s < StepsPerBar; s++)
            {
                if (rhythm[s] != 'x') continue;
                if (bar == 2 && !held) degree = chord + motif[s];
                else
                {
                    bool strong = held || s % 4 == 0 || (bar == 3 && rhythm.IndexOf('x', s + 1) < 0);
                    degree = strong ? NearestChordTone(degree, chord) : Walk(degree, ref noise, theme.pentatonic);
                    degree = Math.Clamp(degree, 4, 13);
                    if (bar == 0) motif[s] = degree - chord;
                }
                int next = rhythm.IndexOf('x', s + 1);
                float length = ((next < 0 ? StepsPerBar : next) - s) * step * 0.92f;
                float velocity = (s % 4 == 0 ? 1f : 0.8f) * (held ? 0.75f : 1f);
                theme.lead.Play(b, barStart + Swing(s, step, theme.swing), length, Pitch(theme, degree, 0), velocity);
            }
        }
    }

    private static int NearestChordTone(int degree, int chord)
    {
        int best = degree, bestDistance = int.MaxValue;
        for (int octave = 0; octave <= 2; octave++)
            foreach (int tone in ChordTones)
            {
                int candidate = chord + tone + 7 * octave;
                int distance = Math.Abs(candidate - degree);
                if (distance < bestDistance) { best = candidate; bestDistance = distance; }
            }
        return best;
    }

    private static int Walk(int degree, ref Noise noise, bool pentatonic)
    {
        float r = noise.Value();
        int move = r < 0.35f ? 1 : r < 0.7f ? -1 : r < 0.85f ? 2 : -2;
        int next = degree + move;
        // Pentatonic tunes step over the fourth and seventh of the mode.
        if (pentatonic && (((next % 7) + 7) % 7 is 3 or 6)) next += Math.Sign(move);
        return next;
    }

    /// <summary>The held chord under the tune, and the arpeggio. Bridges and breakdowns always get a pad, for a change of colour.</summary>
    private static void Harmony(SoundBuffer b, MusicTheme theme, Part part, int chord, float barStart, float step)
    {
        var pad = theme.pad ?? (part is Part.Tune or Part.Variation ? null : Instrument.SoftPad);
        if (pad is { } p)
            foreach (int tone in ChordTones)
                p.Play(b, barStart, StepsPerBar * step, Pitch(theme, chord + tone, 0), 1f);
        var arp = part == Part.Breakdown ? theme.arp ?? Instrument.Harp : theme.arp;
        if (arp is not { } a) return;
        float velocity = part == Part.Breakdown ? 0.4f : 0.55f;
        for (int s = 0; s < StepsPerBar; s++)
            a.Play(b, barStart + Swing(s, step, theme.swing), step * 0.9f, Pitch(theme, chord + ArpeggioOrder[s], 1), velocity);
    }

    /// <summary>The bass on the beats; in the bridge it jumps between the root and its octave.</summary>
    private static void Bass(SoundBuffer b, MusicTheme theme, int chord, float barStart, float step, bool bounce, ref Noise noise)
    {
        float root = Pitch(theme, chord, -2);
        if (bounce)
        {
            for (int s = 0; s < StepsPerBar; s += 2)
                theme.bass.Play(b, barStart + s * step + Swing(s, step, theme.swing), step * 1.7f, s % 4 == 0 ? root : root + 12f, s == 0 ? 1f : 0.8f);
            return;
        }
        theme.bass.Play(b, barStart, step * 3.6f, root);
        theme.bass.Play(b, barStart + 4 * step, step * 1.8f, noise.Value() < 0.5f ? root : Pitch(theme, chord + 4, -2), 0.9f);
        theme.bass.Play(b, barStart + 6 * step + Swing(6, step, theme.swing), step * 1.6f, root + 12f * (noise.Value() < 0.3f ? 1 : 0), 0.8f);
    }

    /// <summary>Off-beat eighths come late by up to a third of a step, for a lilt.</summary>
    private static float Swing(int s, float step, float swing) => s % 2 == 1 ? step * swing / 3f : 0f;

    /// <summary>
    /// One bar of the groove. A thinned bar keeps the hats and hand drums and only the first kick; a fill ends the
    /// bar with a run of snares (toms in a groove of hand drums).
    /// </summary>
    private static void Drums(SoundBuffer b, Groove groove, float barStart, float sixteenth, float swing, int bar, bool thin, bool fill)
    {
        if (groove == Groove.None) return;
        for (int s = 0; s < 16; s++)
        {
            float t = barStart + s * sixteenth + (s % 4 == 2 ? sixteenth * 2f * swing / 3f : 0f);
            uint seed = (uint)(bar * 16 + s + 1);
            if (fill && s >= 12)
            {
                float rise = 0.6f + 0.1f * (s - 12);
                if (groove.percIsTom) Synth.Tom(b, t, 260f - 25f * (s - 12), 0.32f * rise);
                else Synth.Snare(b, t, 0.28f * rise, seed);
                continue;
            }
            if (Hit(groove.kick, s, out float k) && (!thin || s == 0)) Synth.Kick(b, t, 0.55f * k);
            if (!thin && Hit(groove.snare, s, out float sn)) Synth.Snare(b, t, 0.30f * sn, seed);
            if (Hit(groove.hat, s, out float h)) Synth.Hat(b, t, 0.10f * h, seed: seed);
            if (Hit(groove.perc, s, out float p))
            {
                if (groove.percIsTom) Synth.Tom(b, t, s % 3 == 0 ? 180f : 240f, 0.30f * p);
                else Synth.Shaker(b, t, 0.07f * p, seed);
            }
        }
    }

    private static bool Hit(string lane, int s, out float strength)
    {
        strength = 0f;
        if (s >= lane.Length) return false;
        char c = lane[s];
        if (c == 'X') strength = 1f;
        else if (c == 'x') strength = 0.7f;
        return strength > 0f;
    }

    /// <summary>
    /// The stems balanced on the tune and summed, the sum brought to <see cref="TargetPresence"/> and rounded
    /// off by a gentle saturation, then kept under <see cref="Ceiling"/>.
    /// </summary>
    private static SoundBuffer Mix(SoundBuffer tune, SoundBuffer harmony, SoundBuffer bass, SoundBuffer drums)
    {
        float lead = Rms(tune.samples);
        var mix = tune.samples;
        AddScaled(mix, harmony.samples, lead * HarmonyShare);
        AddScaled(mix, bass.samples, lead * BassShare);
        AddScaled(mix, drums.samples, lead * DrumShare);
        tune.Centre();

        float presence = Presence(mix);
        float k = presence > 0f ? TargetPresence / presence : 1f;
        float max = 0f;
        for (int i = 0; i < mix.Length; i++)
        {
            mix[i] = MathF.Tanh(mix[i] * k);
            max = MathF.Max(max, MathF.Abs(mix[i]));
        }
        if (max > Ceiling)
            for (int i = 0; i < mix.Length; i++) mix[i] *= Ceiling / max;
        return tune;
    }

    /// <summary>Adds <paramref name="stem"/> at the RMS <paramref name="level"/> (nothing for a silent stem).</summary>
    private static void AddScaled(float[] mix, float[] stem, float level)
    {
        float rms = Rms(stem);
        if (rms <= 0f) return;
        float k = level / rms;
        for (int i = 0; i < mix.Length; i++) mix[i] += stem[i] * k;
    }

    private static float Rms(float[] x)
    {
        double sum = 0;
        foreach (float v in x) sum += v * v;
        return (float)Math.Sqrt(sum / Math.Max(1, x.Length));
    }

    /// <summary>
    /// How present a mix sounds, roughly: its RMS once the deep bass is taken out (a first-order high-pass at
    /// 150 Hz). Small speakers give little below that, so two tracks of equal presence sound about as loud on a
    /// laptop as on headphones.
    /// </summary>
    private static float Presence(float[] x)
    {
        float k = 1f - MathF.Exp(-MathF.Tau * 150f / SoundBuffer.SampleRate);
        float low = 0f;
        double sum = 0;
        foreach (float v in x)
        {
            low += k * (v - low);
            float high = v - low;
            sum += high * high;
        }
        return (float)Math.Sqrt(sum / Math.Max(1, x.Length));
    }
}
