/*
 * Lists the hazard sounds as definitions whose recipes layer noise, kicks and tones. SoundBank
 * collects the definitions once, and the lambdas run only later, when a clip is built, possibly on
 * a worker thread. Each lambda writes into the buffer it is handed and shares no state with the
 * others. Times inside a recipe are seconds from the start of that buffer, so they have to suit
 * the length given to Sfx or Loop.
 */
using Audio.Synthesis;
using static Audio.Bank.Recipe;

namespace Audio.Bank;

/// <summary>The cup arenas' hazards: bushes, flames, fireballs and the steam train.</summary>
internal static class HazardSounds
{
    /// <summary>
    /// Ids must be unique across the whole bank, because SoundBank.Find puts them in a dictionary
    /// that throws on a duplicate.
    /// </summary>
    public static IEnumerable<SoundDefinition> All()
    {
        yield return Sfx("dino_bush_appear", 0.6f, b => { Rustle(b, 0, 0.45f, 81); Blip(b, 0.35f, 300, 700, 0.1f, 0.5f); }, 0.5f);
        // Mirrors the appear sound: the same rustle with another seed, but the blip falls from 600
        // to 250 Hz instead of rising.
        yield return Sfx("dino_bush_disappear", 0.6f, b => { Rustle(b, 0, 0.45f, 82); Blip(b, 0.3f, 600, 250, 0.12f, 0.4f); }, 0.5f);
        yield return Sfx("dino_bush_hit", 0.5f, b => { Synth.Kick(b, 0, 0.7f); Rustle(b, 0, 0.35f, 83); }, 0.55f);
        yield return Sfx("medieval_flame_appear", 0.8f, b => Synth.Noise(b, 0, 0.75f, 300, 3000, FilterKind.LowPass, Envelope.Swell(0.3f), 1f, 84, 0.3f), 0.55f);
        yield return Sfx("medieval_flame_disappear", 0.7f, b => Synth.Noise(b, 0, 0.65f, 3000, 200, FilterKind.LowPass, new Envelope(0.02f, 0.4f, 0.4f, 0.25f), 1f, 85, 0.3f), 0.5f);
        yield return Loop("medieval_flame_loop", 2f, Fire, 0.4f, distance: 25f);
        // A whoosh each time a fireball passes close by, not a loop: a wave of them plays it again and again.
        yield return Sfx("monster_fireball_fly", 1.2f, b => Synth.Noise(b, 0, 1.1f, 400, 1800, FilterKind.BandPass, Envelope.Swell(0.5f), 0.8f, 86, 0.4f), 0.4f, distance: 25f);
        yield return Sfx("monster_fireball_hit", 1.0f, b =>
        {
            Synth.Kick(b, 0, 0.9f);
            Synth.Noise(b, 0, 0.9f, 3000, 150, FilterKind.LowPass, new Envelope(0.005f, 0.6f, 0.15f, 0.3f), 1.1f, 87, 0.2f);
        }, 0.6f);
        yield return Sfx("medieval_flame_hit", 0.6f, b =>
        {
            Synth.Kick(b, 0, 0.6f);
            Synth.Noise(b, 0, 0.5f, 2500, 600, FilterKind.LowPass, new Envelope(0.005f, 0.3f, 0.2f, 0.2f), 0.9f, 97, 0.3f);
        }, 0.55f);
        yield return Sfx("steam_train_hit", 0.7f, b =>
        {
            Synth.Kick(b, 0, 0.8f);
            Synth.Noise(b, 0.02f, 0.4f, 1200, 300, FilterKind.LowPass, new Envelope(0.005f, 0.25f, 0.2f, 0.15f), 1f, 98, 0.3f);
            Synth.Tone(b, 0.05f, 0.5f, 466f, 440f, Wave.Saw, new Envelope(0.02f, 0.1f, 0.6f, 0.2f), 0.15f, 5f, 0.1f, 1500);
        }, 0.6f);
        yield return Sfx("steam_train_horn", 1.4f, b =>
        {
            // Three notes sound together, each sliding up from 3% flat, so the 311 Hz one starts
            // near 302 Hz.
            foreach (float hz in new[] { 311f, 392f, 466f })
                Synth.Tone(b, 0, 1.3f, hz * 0.97f, hz, Wave.Saw, new Envelope(0.08f, 0.2f, 0.8f, 0.3f), 0.22f, 5f, 0.1f, 1500);
        }, 0.6f, distance: 60f);
        yield return Loop("steam_train_loop", 2f, b =>
        {
            // Eight puffs 0.25 s apart fill the 2 s loop: the last runs from 1.75 to 1.95 s, and
            // the next would fall on the loop point. Even puffs are louder, which gives the beat.
            for (int i = 0; i < 8; i++)
                Synth.Noise(b, i * 0.25f, 0.2f, 700, 400, FilterKind.BandPass, new Envelope(0.01f, 0.12f, 0.2f, 0.06f), i % 2 == 0 ? 1f : 0.6f, (uint)(90 + i), 0.4f);
        }, 0.45f, distance: 60f);
        yield return Loop("steam_train_tracks", 1.5f, b =>
        {
            // Two pairs of clicks start 0.75 s apart, half the loop, so the pairs stay evenly
            // spaced across the repeat.
            foreach (float t in new[] { 0f, 0.12f, 0.75f, 0.87f })
                Synth.Noise(b, t, 0.05f, 2500, 2500, FilterKind.BandPass, Envelope.Pluck(0.05f), 0.9f, (uint)(t * 100 + 1), 0.8f);
        }, 0.35f, distance: 60f);
    }

    /// <summary>Leaves shaken about.</summary>
    private static void Rustle(SoundBuffer b, float t, float length, uint seed)
    {
        // Scatters six grains by seeded draws: with length 0.45, a draw of 0.5 starts one 0.18 s
        // after t.
        var n = new Noise(seed);
        for (int i = 0; i < 6; i++)
            Synth.Noise(b, t + n.Value() * length * 0.8f, 0.08f, 2800, 2200, FilterKind.BandPass, Envelope.Pluck(0.08f), 0.6f, seed + (uint)i, 0.3f);
    }

    /// <summary>A fire's low roar with crackles.</summary>
    private static void Fire(SoundBuffer b)
    {
        // Four whole sways per loop let the roar end where it began, one sway every 0.5 s.
        Synth.Bed(b, 400, FilterKind.LowPass, 0.7f, 88, 0.2f, sway: 0.12f, swaysPerLoop: 4);
        var n = new Noise(89);
        // The factor 2 is the loop length given to medieval_flame_loop; change both together, or
        // the crackles no longer spread over the loop.
        for (int i = 0; i < 18; i++)
            Synth.Noise(b, n.Value() * 2f, 0.02f, 4000, 3000, FilterKind.HighPass, Envelope.Pluck(0.02f), 0.5f, (uint)(100 + i));
    }
}
