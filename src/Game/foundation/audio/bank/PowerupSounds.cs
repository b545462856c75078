/*
 * Describes the sounds of using powerups and of dogs reacting to them, built from barks, plops,
 * splashes and tones. All yields definitions only; SoundBank runs the recipes when it needs the
 * clips. Most entries go through Sfx, while power_bark calls the constructor and Recipe.Of itself
 * to have several clips and a stronger drive. Plop and Yelp hold the shapes that several entries
 * share.
 */
using Audio.Synthesis;
using static Audio.Bank.Recipe;

namespace Audio.Bank;

/// <summary>Powerups as they are picked up and used, and the dogs' reactions to being hit by them.</summary>
internal static class PowerupSounds
{
    /// <summary>
    /// Reaches SoundBuffer.Master through Recipe.Of. Sfx has no drive parameter, so the barks that
    /// need it call Of directly.
    /// </summary>
    private const float BarkDrive = 2.5f;

    /// <summary>
    /// With three recipes, power_bark gets clips named power_bark_1 to power_bark_3; the
    /// single-recipe sounds name their clip after the id alone.
    /// </summary>
    public static IEnumerable<SoundDefinition> All()
    {
        // Three barks to pick from, so a park full of barking dogs does not sound like one recording. Driven hard
        // and played loud: a bark is the one sound that must come through the music at its loudest.
        yield return new SoundDefinition("power_bark",
            [Of(0.25f, b => Synth.Bark(b, 0, 430, 0.2f, 1f, 1), drive: BarkDrive), Of(0.25f, b => Synth.Bark(b, 0, 470, 0.18f, 1f, 2), drive: BarkDrive),
                Of(0.25f, b => Synth.Bark(b, 0, 400, 0.22f, 1f, 3), drive: BarkDrive)],
            0.8f, randomPitch: 0.06f);
        yield return Sfx("power_super_bark", 0.9f, b =>
        {
            // The first bark lasts 0.32 s, so the lower, longer second one at 0.34 s follows it
            // without overlap. The kick and whoosh share that start to give the second bark its
            // weight.
            Synth.Bark(b, 0, 260, 0.32f, 1f, 4);
            Synth.Bark(b, 0.34f, 240, 0.36f, 1f, 5);
            Synth.Kick(b, 0.34f, 0.6f);
            Whoosh(b, 0.34f, 0.5f, 300, 1500, 0.4f);
        }, 0.65f);
        yield return Sfx("power_pee_bark", 0.6f, b => { Synth.Bark(b, 0, 420, 0.2f, 0.9f, 6); Splash(b, 0.15f, 0.4f, 0.6f); }, 0.6f);
        yield return Sfx("power_parasite", 0.9f, b =>
        {
            Synth.Bark(b, 0, 400, 0.2f, 0.7f, 7);
            // Four saws start at 170, 193, 216 and 239 Hz and end at 210, 227, 244 and 261 Hz, so
            // the gaps narrow from 23 to 17 Hz as they rise.
            for (int i = 0; i < 4; i++)
                Synth.Tone(b, 0.15f, 0.7f, 170 + i * 23, 210 + i * 17, Wave.Saw, Envelope.Soft(0.1f), 0.12f, 24 + i * 3, 0.6f, 1800);
        }, 0.55f);
        yield return Sfx("power_collected", 0.4f, b => Arpeggio(b, 0, 0.05f, 0.15f, 0.5f, Wave.Square, 84, 88, 91, 96), 0.5f);
        yield return Sfx("power_ghost", 1.0f, b => { Synth.Tone(b, 0, 0.9f, 520, 300, Wave.Sine, Envelope.Swell(0.3f), 0.5f, 6f, 0.8f); Whoosh(b, 0, 0.9f, 1800, 500, 0.3f); }, 0.55f);
        yield return Sfx("power_poo", 0.45f, b => Plop(b, 0, 1f), 0.55f, randomPitch: 0.05f);
        yield return Sfx("power_super_poo", 0.9f, b => { Plop(b, 0, 1f); Plop(b, 0.3f, 1.1f); Synth.Tone(b, 0.3f, 0.5f, 70, 45, Wave.Sine, Envelope.Pluck(0.5f), 0.5f); }, 0.6f);
        yield return Sfx("power_reset_tree", 1.3f, b =>
        {
            // A bright high-pass crack comes first, and the long low-pass rumble enters 0.05 s
            // later, so the attack stays audible.
            Synth.Noise(b, 0, 0.25f, 5000, 2000, FilterKind.HighPass, Envelope.Pluck(0.25f), 0.9f, 51);
            Synth.Noise(b, 0.05f, 1.2f, 500, 90, FilterKind.LowPass, new Envelope(0.01f, 0.9f, 0.1f, 0.2f), 1.2f, 52, 0.2f);
            Synth.Kick(b, 0.03f, 0.6f);
        }, 0.6f);
        yield return Sfx("power_star_power", 1.6f, b =>
        {
            // The seventh note starts at 0.36 s and rings to 0.56 s, so the chimes at 0.45 s
            // overlap its tail.
            Arpeggio(b, 0, 0.06f, 0.2f, 0.35f, Wave.Square, 72, 76, 79, 84, 88, 91, 96);
            Chimes(b, 0.45f, 0.08f, 0.6f, 0.25f, 96, 100, 103, 108);
            Synth.Noise(b, 0.3f, 1.2f, 7000, 9000, FilterKind.HighPass, Envelope.Swell(0.4f), 0.1f, 53);
        }, 0.55f);
        // Yelp adds 20 to the seed, so the reactions use 21 to 24, apart from the 1 to 7 of the
        // powerup barks.
        yield return Sfx("pu_reaction_generic", 0.3f, b => Yelp(b, 0, 1), 0.5f, randomPitch: 0.08f);
        yield return Sfx("pu_reaction_parasite", 0.7f, b =>
        {
            // The yap lasts 0.12 s, and the buzz waits until 0.15 s so that it does not cover it.
            Yelp(b, 0, 2);
            Synth.Tone(b, 0.15f, 0.5f, 240, 260, Wave.Saw, Envelope.Soft(0.05f), 0.15f, 30, 0.7f, 2000);
        }, 0.5f, randomPitch: 0.06f);
        // Seed 45 gives this splash other drops than power_pee_bark, which keeps the default 41.
        yield return Sfx("pu_reaction_pee_bark", 0.6f, b => { Splash(b, 0, 0.35f, 0.6f, 45); Yelp(b, 0.2f, 3); }, 0.5f);
        yield return Sfx("pu_reaction_poo", 0.6f, b => { Synth.Tone(b, 0, 0.3f, 300, 900, Wave.Triangle, Envelope.Pluck(0.3f), 0.5f, 12, 0.5f); Yelp(b, 0.22f, 4); }, 0.5f);
    }

    /// <summary>A soft, silly plop.</summary>
    private static void Plop(SoundBuffer b, float t, float size)
    {
        // A larger size means longer and lower: 1.1 gives about 0.2 s falling from 236 to 64 Hz.
        // Size must not be zero, since it divides the pitches.
        Synth.Tone(b, t, 0.18f * size, 260 / size, 70 / size, Wave.Sine, Envelope.Pluck(0.18f * size), 0.9f);
        Synth.Noise(b, t, 0.08f, 600, 300, FilterKind.LowPass, Envelope.Pluck(0.08f), 0.4f, 57, 0.6f);
    }

    /// <summary>A startled little dog: a short high yap that jumps up.</summary>
    private static void Yelp(SoundBuffer b, float t, uint seed) => Synth.Bark(b, t, 760, 0.12f, 0.9f, seed + 20);
}
