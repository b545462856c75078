using Audio.Synthesis;
using static Audio.Bank.Recipe;

namespace Audio.Bank;

/// <summary>The park around the dogs: its air, the fountain, the trees, the bone and the pick-ups.</summary>
internal static class ArenaSounds
{
    public static IEnumerable<SoundDefinition> All()
    {
        yield return Loop("ambient_loop", 8f, Park, 0.3f);
        yield return Loop("fountain_loop", 3f, Fountain, 0.35f, distance: 25f);
        yield return Loop("fountain_drink_loop", 1f, b => { for (int i = 0; i < 4; i++) Lap(b, i * 0.25f, (uint)(i + 1)); }, 0.4f);
        yield return Sfx("fountain_water_full", 0.7f, b => { Synth.Tone(b, 0, 0.25f, 200, 700, Wave.Sine, Envelope.Pluck(0.25f), 0.6f); Chimes(b, 0.2f, 0.08f, 0.4f, 0.5f, 84, 91); }, 0.55f);
        yield return Sfx("fountain_zone", 0.6f, b => { Splash(b, 0, 0.4f, 0.5f); Synth.Bell(b, 0.05f, Synth.Hz(86), 0.45f, 0.4f); }, 0.45f);
        yield return Sfx("minigame_drink", 0.25f, b => { Synth.Tone(b, 0, 0.16f, 180, 520, Wave.Sine, Envelope.Pluck(0.16f), 0.8f); Synth.Noise(b, 0, 0.1f, 900, 1400, FilterKind.BandPass, Envelope.Pluck(0.1f), 0.3f, 3); }, 0.5f, randomPitch: 0.08f);
        yield return Sfx("territory_got_tree", 0.8f, b => { Arpeggio(b, 0, 0.08f, 0.3f, 0.6f, Wave.Sine, 72, 76, 79, 84); Synth.Bell(b, 0.32f, Synth.Hz(88), 0.45f, 0.35f); }, 0.55f);
        yield return Sfx("territory_got_tree_other", 0.5f, b => Arpeggio(b, 0, 0.12f, 0.3f, 0.6f, Wave.Triangle, 69, 65), 0.45f);
        // The stream wavers a little, twice a second.
        yield return Loop("territory_pee_loop", 1f, b => Synth.Bed(b, 2900, FilterKind.BandPass, 0.7f, 17, 0.3f, sway: 0.1f, swaysPerLoop: 2), 0.3f);
        yield return Sfx("territory_zone", 0.5f, b => { Whoosh(b, 0, 0.25f, 1200, 2600, 0.4f); Synth.Bell(b, 0.04f, Synth.Hz(79), 0.4f, 0.5f); }, 0.45f);
        yield return Sfx("bone_spawn", 1.4f, b =>
        {
            Synth.Kick(b, 0, 0.7f);
            Arpeggio(b, 0, 0.09f, 0.2f, 0.4f, Wave.Square, 69, 73, 76, 81);
            Chord(b, 0.36f, 0.9f, 0.22f, Wave.Saw, 2600, 69, 73, 76, 81);
            Synth.Bark(b, 0.4f, 500, 0.18f, 0.5f, 8);
        }, 0.6f);
        yield return Sfx("mechanics_bone_collect", 0.5f, b => { Knock(b, 0, 700, 0.7f); Chimes(b, 0.05f, 0.06f, 0.35f, 0.45f, 84, 91); }, 0.5f);
        yield return Sfx("mechanics_coin_collect", 0.35f, b => { Blip(b, 0, 988, 988, 0.07f, 0.5f, Wave.Square); Blip(b, 0.07f, 1319, 1319, 0.25f, 0.5f, Wave.Square); }, 0.45f);
    }

    /// <summary>A breeze with birds twittering here and there.</summary>
    private static void Park(SoundBuffer b)
    {
        // One gust per turn of the loop: the breeze brightens and settles again.
        Synth.Bed(b, 400, FilterKind.LowPass, 0.35f, 61, 0.1f, sway: 0.25f);
        var n = new Noise(62);
        for (int bird = 0; bird < 7; bird++)
        {
            // Anywhere in the loop: a twitter that runs past the end is heard at its start.
            float t = n.Value() * 8f;
            float hz = 2400f + n.Value() * 1800f;
            int chirps = 2 + (int)(n.Value() * 4);
            for (int c = 0; c < chirps; c++)
                Synth.Tone(b, t + c * 0.09f, 0.07f, hz, hz * (1.2f + n.Value() * 0.3f), Wave.Sine, Envelope.Pluck(0.07f), 0.18f);
        }
    }

    /// <summary>Water falling into the basin: a rush of noise and drops.</summary>
    private static void Fountain(SoundBuffer b)
    {
        Synth.Bed(b, 1200, FilterKind.BandPass, 0.6f, 71, 0.15f);
        Synth.Bed(b, 410, FilterKind.LowPass, 0.4f, 72);
        var n = new Noise(73);
        for (int i = 0; i < 24; i++)
        {
            float hz = 900f + n.Value() * 1500f;
            Synth.Tone(b, n.Value() * 3f, 0.04f, hz, hz * 1.5f, Wave.Sine, Envelope.Pluck(0.04f), 0.12f);
        }
    }

    /// <summary>One lap of a drinking tongue.</summary>
    private static void Lap(SoundBuffer b, float t, uint seed)
    {
        Synth.Noise(b, t, 0.09f, 1500, 900, FilterKind.BandPass, Envelope.Pluck(0.09f), 0.7f, seed, 0.5f);
        Synth.Tone(b, t, 0.08f, 300, 520, Wave.Sine, Envelope.Pluck(0.08f), 0.35f);
    }
}
