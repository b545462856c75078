/*
 * Defines the band's voices as small value presets and turns a note into sound. A theme names the
 * presets it wants, MusicComposer calls Play for each note, and Play mixes into the stem it is
 * given through either Synth.Bell or Synth.Tone. Presets are structs, so a "with" copy can be
 * altered without touching the shared one.
 */
using Audio.Synthesis;

namespace Audio.Music;

/// <summary>
/// A voice of the procedural band: its wave, whether its notes are struck (dying over <see cref="ring"/> seconds)
/// or held, how bright it is (low-pass cutoff, 0 for none), its vibrato and its loudness in the mix.
/// </summary>
public readonly record struct Instrument(Wave wave, bool struck, float ring, float cutoff, float vibrato, float gain, bool bell = false)
{
    public static readonly Instrument Flute = new(Wave.Sine, false, 0f, 0f, 0.18f, 0.30f);
    public static readonly Instrument Recorder = new(Wave.Triangle, false, 0f, 2400f, 0.12f, 0.30f);
    public static readonly Instrument Chip = new(Wave.Square, false, 0f, 3200f, 0.08f, 0.16f);
    public static readonly Instrument Reed = new(Wave.Pulse, false, 0f, 2200f, 0.10f, 0.16f);
    public static readonly Instrument Brass = new(Wave.Saw, false, 0f, 1700f, 0.10f, 0.18f);
    public static readonly Instrument Pluck = new(Wave.Saw, true, 0.35f, 2600f, 0f, 0.22f);
    public static readonly Instrument Marimba = new(Wave.Sine, true, 0.28f, 0f, 0f, 0.42f);
    public static readonly Instrument Harp = new(Wave.Triangle, true, 0.7f, 3000f, 0f, 0.34f);
    public static readonly Instrument Koto = new(Wave.Pulse, true, 0.45f, 2400f, 0.05f, 0.22f);
    public static readonly Instrument Banjo = new(Wave.Pulse, true, 0.18f, 3600f, 0f, 0.22f);
    public static readonly Instrument Organ = new(Wave.Square, false, 0f, 1300f, 0f, 0.15f);
    public static readonly Instrument Keys = new(Wave.Triangle, true, 0.9f, 1800f, 0f, 0.30f);
    public static readonly Instrument Lead = new(Wave.Saw, false, 0f, 2400f, 0.2f, 0.15f);
    /// <summary>
    /// The bell flag sends notes to Synth.Bell, so the wave, cutoff and vibrato given here go
    /// unused; ring and gain still count.
    /// </summary>
    public static readonly Instrument Celeste = new(Wave.Sine, true, 0.8f, 0f, 0f, 0.34f, bell: true);

    /// <summary>
    /// Pads have low gains because the composer sounds three chord notes at once with them. The
    /// gain also sets their balance against the arpeggio, which shares their stem.
    /// </summary>
    public static readonly Instrument SoftPad = new(Wave.Triangle, false, 0f, 900f, 0f, 0.07f);
    public static readonly Instrument WarmPad = new(Wave.Saw, false, 0f, 700f, 0.05f, 0.06f);

    public static readonly Instrument SoftBass = new(Wave.Triangle, true, 0.45f, 0f, 0f, 0.42f);
    public static readonly Instrument PluckBass = new(Wave.Saw, true, 0.3f, 520f, 0f, 0.34f);
    public static readonly Instrument SubBass = new(Wave.Sine, false, 0f, 0f, 0f, 0.42f);

    /// <summary>Mixes one note of <paramref name="length"/> seconds at the MIDI pitch into the buffer.</summary>
    public void Play(SoundBuffer b, float start, float length, float midi, float velocity = 1f)
    {
        float hz = Synth.Hz(midi);
        float level = gain * velocity;
        if (bell)
        {
            // A short note still rings in full: Celeste holds at least 0.8 s however brief the
            // written length.
            Synth.Bell(b, start, hz, MathF.Max(ring, length), level);
            return;
        }
        // Short struck notes die sooner than the full ring: with a ring of 0.7, a 0.1 s note
        // decays over 0.45 s. Held notes take a fifth of their length for the envelope, capped at
        // 0.04 s from 0.2 s upward.
        var env = struck ? Envelope.Pluck(MathF.Min(ring, length + ring * 0.5f)) : Envelope.Soft(MathF.Min(0.04f, length * 0.2f));
        // A struck tone may outlast its written length, so near a track's end it relies on the
        // looping buffer to carry the tail round.
        float seconds = struck ? MathF.Max(length, ring) : length;
        Synth.Tone(b, start, seconds, hz, hz, wave, env, level, vibratoHz: 5.5f, vibratoDepth: vibrato, cutoff: cutoff);
    }
}
