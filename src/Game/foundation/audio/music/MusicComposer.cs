using Audio.Synthesis;

namespace Audio.Music;

/// <summary>
/// Writes a four-bar loop from a theme. The tune follows the chords: bars one and three share a motif (the same
/// steps above their own chord), bar two answers it, and bar four lands on a chord note and holds it, which leads
/// back to the top. Under it run the bass on the beats, a held pad, an optional arpeggio and the drums. Notes
/// that ring past the end wrap round to the start, so the loop joins without a seam.
/// </summary>
public static class MusicComposer
{
    private const int Bars = 4;
    private const int StepsPerBar = 8;

    /// <summary>Onsets of a bar in eighths ('x' starts a note; the note lasts to the next onset).</summary>
    private static readonly string[] Rhythms =
    [
        "x.x.x.x.", "x.xxx.x.", "x..x..x.", "xx.x.xx.", "x.x.xxx.", "x...x.x.", "x.xx.x..", "xxx.x...",
    ];

    /// <summary>The closing bar: fewer, longer notes.</summary>
    private static readonly string[] Cadences = ["x.x.x...", "x...x...", "xx.x....", "x..x.x.."];

    public static SoundBuffer Compose(MusicTheme theme)
    {
        float beat = 60f / theme.bpm;
        float step = beat / 2f;
        var buffer = new SoundBuffer(Bars * StepsPerBar * step, loop: true);
        var noise = new Noise(theme.seed * 2654435761u + 1u);

        Melody(buffer, theme, step, ref noise);
        for (int bar = 0; bar < Bars; bar++)
        {
            float barStart = bar * StepsPerBar * step;
            int chord = theme.chords[bar % theme.chords.Length];
            Bass(buffer, theme, chord, barStart, step, ref noise);
            if (theme.pad is { } pad)
                foreach (int tone in ChordTones)
                    pad.Play(buffer, barStart, StepsPerBar * step, Pitch(theme, chord + tone, 0), 1f);
            if (theme.arp is { } arp) Arpeggio(buffer, theme, arp, chord, barStart, step);
            Drums(buffer, theme.groove, barStart, step / 2f, theme.swing, bar);
        }
        return buffer.Master(0.85f);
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

    private static void Melody(SoundBuffer b, MusicTheme theme, float step, ref Noise noise)
    {
        var motif = new int[StepsPerBar];
        string motifRhythm = Rhythms[(int)(noise.Value() * Rhythms.Length)];
        string answerRhythm = Rhythms[(int)(noise.Value() * Rhythms.Length)];
        string cadence = Cadences[(int)(noise.Value() * Cadences.Length)];
        int degree = 7 + theme.chords[0];

        for (int bar = 0; bar < Bars; bar++)
        {
            int chord = theme.chords[bar % theme.chords.Length];
            string rhythm = bar switch { 1 => answerRhythm, 3 => cadence, _ => motifRhythm };
            float barStart = bar * StepsPerBar * step;
            for (int s = 0; s < StepsPerBar; s++)
            {
                if (rhythm[s] != 'x') continue;
                if (bar == 2) degree = chord + motif[s];
                else
                {
                    bool strong = s % 4 == 0 || (bar == 3 && rhythm.IndexOf('x', s + 1) < 0);
                    degree = strong ? NearestChordTone(degree, chord) : Walk(degree, ref noise, theme.pentatonic);
                    degree = Math.Clamp(degree, 4, 13);
                    if (bar == 0) motif[s] = degree - chord;
                }
                int next = rhythm.IndexOf('x', s + 1);
                float length = ((next < 0 ? StepsPerBar : next) - s) * step * 0.92f;
                float velocity = s % 4 == 0 ? 1f : 0.8f;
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

    private static void Bass(SoundBuffer b, MusicTheme theme, int chord, float barStart, float step, ref Noise noise)
    {
        float root = Pitch(theme, chord, -2);
        theme.bass.Play(b, barStart, step * 3.6f, root);
        theme.bass.Play(b, barStart + 4 * step, step * 1.8f, noise.Value() < 0.5f ? root : Pitch(theme, chord + 4, -2), 0.9f);
        theme.bass.Play(b, barStart + 6 * step + Swing(6, step, theme.swing), step * 1.6f, root + 12f * (noise.Value() < 0.3f ? 1 : 0), 0.8f);
    }

    private static void Arpeggio(SoundBuffer b, MusicTheme theme, Instrument arp, int chord, float barStart, float step)
    {
        for (int s = 0; s < StepsPerBar; s++)
            arp.Play(b, barStart + Swing(s, step, theme.swing), step * 0.9f, Pitch(theme, chord + ArpeggioOrder[s], 1), 0.55f);
    }

    /// <summary>Off-beat eighths come late by up to a third of a step, for a lilt.</summary>
    private static float Swing(int s, float step, float swing) => s % 2 == 1 ? step * swing / 3f : 0f;

    private static void Drums(SoundBuffer b, Groove groove, float barStart, float sixteenth, float swing, int bar)
    {
        for (int s = 0; s < 16; s++)
        {
            float t = barStart + s * sixteenth + (s % 4 == 2 ? sixteenth * 2f * swing / 3f : 0f);
            uint seed = (uint)(bar * 16 + s + 1);
            if (Hit(groove.kick, s, out float k)) Synth.Kick(b, t, 0.55f * k);
            if (Hit(groove.snare, s, out float sn)) Synth.Snare(b, t, 0.30f * sn, seed);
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
}
