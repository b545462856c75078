/*
 * Supplies the bank's interface sounds as a lazy sequence: each entry pairs an id with a lambda
 * that mixes a short clip into the buffer it is handed. The lambdas layer helpers from Recipe and
 * Synth (sweeps, knocks, bells, chords, noise), placing each layer by its start time in seconds.
 * Nothing is synthesised while the sequence is read; the lambda runs later, on its own buffer, so
 * entries share no state.
 */
using Audio.Synthesis;
using static Audio.Bank.Recipe;

namespace Audio.Bank;

/// <summary>Buttons, menus, the shop and the overworld's park moments (all played without a position).</summary>
internal static class UiSounds
{
    /// <summary>
    /// An iterator, so its body runs only while a caller enumerates it, and a second enumeration
    /// builds a second set of definitions.
    /// </summary>
    public static IEnumerable<SoundDefinition> All()
    {
        // The recipe writes nothing and the volume is zero, so this id can be played like the
        // others and stays silent.
        yield return Sfx("null", 0.05f, _ => { }, volume: 0f);
        yield return Sfx("button_in", 0.08f, b => { Blip(b, 0, 520, 380, 0.07f, 0.8f); Knock(b, 0, 900, 0.3f); }, 0.45f);
        yield return Sfx("button_out", 0.1f, b => Blip(b, 0, 700, 980, 0.09f, 0.8f), 0.45f);
        yield return Sfx("menu_back", 0.2f, b => { Blip(b, 0, 660, 640, 0.08f, 0.7f, Wave.Triangle); Blip(b, 0.08f, 494, 470, 0.1f, 0.7f, Wave.Triangle); }, 0.5f);
        // The bell is the arpeggio's fourth note: three notes 0.07 s apart start at 0, 0.07 and
        // 0.14, so 0.21 is the next slot, and 84 is the octave of 72. Change the gap and the
        // bell's start together.
        yield return Sfx("menu_play", 0.55f, b => { Arpeggio(b, 0, 0.07f, 0.18f, 0.55f, Wave.Square, 72, 76, 79); Synth.Bell(b, 0.21f, Synth.Hz(84), 0.32f, 0.7f); }, 0.55f);
        yield return Sfx("settings_on", 0.12f, b => { Knock(b, 0, 1400, 0.6f); Blip(b, 0.02f, 880, 1100, 0.08f, 0.5f); }, 0.5f);
        yield return Sfx("pointer", 0.16f, b => Blip(b, 0, 440, 700, 0.14f, 0.8f), 0.45f);
        yield return Sfx("pointer_move", 0.18f, b => Whoosh(b, 0, 0.16f, 700, 2200, 1f), 0.4f);
        yield return Sfx("categories_shop", 0.12f, b => { Synth.Noise(b, 0, 0.08f, 2500, 3500, FilterKind.BandPass, Envelope.Pluck(0.08f), 0.8f, 5); Knock(b, 0.03f, 1100, 0.5f); }, 0.45f);
        yield return Sfx("equip_shop", 0.5f, b => { Whoosh(b, 0, 0.15f, 1500, 5000, 0.6f); Synth.Bell(b, 0.1f, Synth.Hz(88), 0.38f, 0.8f); Synth.Bell(b, 0.16f, Synth.Hz(95), 0.32f, 0.5f); }, 0.5f);
        // The second sweep starts at 620 Hz, where the first one ends, and 0.02 s before it ends,
        // so the two join into one fall.
        yield return Sfx("unequip_shop", 0.35f, b => { Blip(b, 0, 880, 620, 0.14f, 0.6f, Wave.Triangle); Blip(b, 0.12f, 620, 440, 0.18f, 0.5f, Wave.Triangle); }, 0.45f);
        yield return Sfx("swipe_shop", 0.26f, b => Whoosh(b, 0, 0.24f, 600, 2600, 1f, 23), 0.4f);
        yield return Sfx("incentivized_pop_up", 0.6f, b => { Blip(b, 0, 300, 900, 0.09f, 0.7f); Chimes(b, 0.08f, 0.06f, 0.35f, 0.45f, 84, 88, 91, 96); }, 0.5f);
        yield return Sfx("new_dog", 0.9f, b => { Synth.Bark(b, 0, 520, 0.16f, 0.7f, 3); Synth.Bark(b, 0.2f, 560, 0.14f, 0.6f, 4); Chimes(b, 0.35f, 0.07f, 0.45f, 0.45f, 79, 83, 86, 91); }, 0.55f);
        yield return Sfx("daily_reward", 1.0f, b => { Chimes(b, 0, 0.08f, 0.5f, 0.5f, 72, 76, 79, 84, 88); Synth.Noise(b, 0.3f, 0.6f, 6000, 9000, FilterKind.HighPass, Envelope.Swell(0.25f), 0.08f, 7); }, 0.55f);
        // Three notes 0.1 s apart fill the time up to 0.3, where chord and snare land together as
        // the fourth beat.
        yield return Sfx("challenge_complete", 1.1f, b => { Arpeggio(b, 0, 0.1f, 0.2f, 0.45f, Wave.Square, 67, 72, 76); Chord(b, 0.3f, 0.75f, 0.22f, Wave.Saw, 2200, 72, 76, 79, 84); Synth.Snare(b, 0.3f, 0.3f); }, 0.55f);
        yield return Sfx("world_upgrade_start", 1.3f, b => { Synth.Tone(b, 0, 1.2f, 110, 440, Wave.Saw, Envelope.Swell(0.5f), 0.35f, cutoff: 1400); Synth.Noise(b, 0, 1.2f, 800, 7000, FilterKind.BandPass, Envelope.Swell(0.5f), 0.4f, 9, 0.4f); }, 0.5f);
        yield return Sfx("world_upgrade_end", 1.4f, b => { Synth.Kick(b, 0, 0.8f); Chord(b, 0, 1.3f, 0.2f, Wave.Saw, 2000, 60, 67, 72, 76); Chimes(b, 0.05f, 0.06f, 0.9f, 0.3f, 84, 88, 91, 96); }, 0.55f);
        yield return Sfx("world_upgrade_generic", 0.8f, b => Chimes(b, 0, 0.09f, 0.45f, 0.5f, 79, 83, 86, 91), 0.5f);
        // Blips overlap, each lasting 0.12 s but starting 0.07 s after the one before; the sixth
        // starts at 0.35 and sweeps from 1288 to 1619 Hz.
        yield return Sfx("world_upgrade_resources", 0.8f, b => { for (int i = 0; i < 6; i++) Blip(b, i * 0.07f, 988 + i * 60, 1319 + i * 60, 0.12f, 0.45f, Wave.Square); }, 0.45f);
        yield return Sfx("woofridge_title", 1.4f, b =>
        {
            Synth.Bark(b, 0, 480, 0.18f, 0.8f, 11);
            Synth.Bark(b, 0.22f, 520, 0.16f, 0.7f, 12);
            // Starts once the second bark is over (0.22 + 0.16 = 0.38). Its notes fall at 0.45,
            // 0.57 and 0.69, which makes 0.81 the next step, where the chord and kick come in.
            Arpeggio(b, 0.45f, 0.12f, 0.22f, 0.4f, Wave.Square, 67, 72, 76);
            Chord(b, 0.81f, 0.55f, 0.2f, Wave.Saw, 2400, 67, 72, 76, 79);
            Synth.Kick(b, 0.81f, 0.5f);
        }, 0.6f);
        yield return Sfx("drop_pop", 0.25f, b => { Blip(b, 0, 260, 900, 0.1f, 0.8f); Synth.Kick(b, 0, 0.35f); }, 0.5f);
        yield return Sfx("disappear", 0.5f, b => { Whoosh(b, 0, 0.45f, 3000, 600, 0.8f, 27); Chimes(b, 0, 0.05f, 0.25f, 0.2f, 96, 91, 88); }, 0.5f);
    }
}
