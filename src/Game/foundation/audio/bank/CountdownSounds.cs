using Audio.Synthesis;
using static Audio.Bank.Recipe;

namespace Audio.Bank;

/// <summary>The start countdown and the last seconds of the round timer (held by the timer and stopped at the next mark).</summary>
internal static class CountdownSounds
{
    public static IEnumerable<SoundDefinition> All()
    {
        yield return Sfx("countdown_step", 0.12f, b => { Knock(b, 0, 1200, 0.9f); Blip(b, 0, 1200, 1180, 0.08f, 0.3f); }, 0.55f);
        yield return Sfx("countdown_go", 0.9f, b =>
        {
            Synth.Kick(b, 0, 0.7f);
            Chord(b, 0, 0.8f, 0.25f, Wave.Square, 2600, 72, 76, 79, 84);
            Synth.Tone(b, 0, 0.35f, Synth.Hz(84), Synth.Hz(96), Wave.Sine, Envelope.Soft(0.02f), 0.3f);
        }, 0.6f);
        yield return Sfx("countdown_drums", 2.2f, b =>
        {
            // A roll that speeds up into a crash.
            float t = 0f, gap = 0.16f;
            uint seed = 1;
            while (t < 1.9f)
            {
                Synth.Snare(b, t, 0.25f + t * 0.2f, seed++);
                t += gap;
                gap = MathF.Max(0.045f, gap * 0.9f);
            }
            Synth.Kick(b, 1.95f, 0.8f);
            Synth.Noise(b, 1.95f, 0.25f, 5000, 3000, FilterKind.HighPass, Envelope.Pluck(0.25f), 0.5f, 99);
        }, 0.55f);
        yield return Sfx("countdown_20_to_10", 10f, b => Ticks(b, 10f, 1f, 1000, 0.5f), 0.4f);
        yield return Sfx("countdown_10_to_5", 5f, b => Ticks(b, 5f, 0.5f, 1150, 0.65f), 0.45f);
        yield return Sfx("countdown_5_to_0", 5f, b =>
        {
            Ticks(b, 5f, 0.25f, 1300, 0.7f);
            Synth.Tone(b, 0, 5f, 220, 440, Wave.Saw, Envelope.Swell(2f), 0.12f, cutoff: 900);
        }, 0.5f);
    }

    /// <summary>A clock: tick and tock (a little lower) every <paramref name="every"/> seconds.</summary>
    private static void Ticks(SoundBuffer b, float seconds, float every, float hz, float gain)
    {
        int i = 0;
        for (float t = 0; t < seconds - 0.05f; t += every, i++)
            Knock(b, t, i % 2 == 0 ? hz : hz * 0.8f, gain, (uint)(i + 1));
    }
}
