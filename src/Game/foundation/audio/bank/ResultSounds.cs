/*
 * Supplies the short sounds of the results tally and the cup screens, each a one-line or few-line
 * recipe on the Recipe shorthands. SoundBank collects the definitions and runs their lambdas when
 * the clips are built. Larger fanfares place a run of notes or drums first and time a chord to
 * land on or just after its end.
 */
using Audio.Synthesis;
using static Audio.Bank.Recipe;

namespace Audio.Bank;

/// <summary>The end-of-round tally, rewards and the cup's screens.</summary>
internal static class ResultSounds
{
    /// <summary>
    /// None of these is marked as music, so ForRound includes them for every round and ReleaseMusic
    /// leaves them built.
    /// </summary>
    public static IEnumerable<SoundDefinition> All()
    {
        yield return Sfx("endgame_bones", 0.3f, b => { Knock(b, 0, 760, 0.8f, 3); Knock(b, 0.11f, 620, 0.7f, 4); }, 0.5f);
        yield return Sfx("endgame_circle", 1.0f, b => { Whoosh(b, 0, 0.5f, 500, 3500, 0.6f); Chimes(b, 0.25f, 0.04f, 0.7f, 0.35f, 76, 79, 84, 88); }, 0.5f);
        // Five coins 0.1 s apart, each a low note and a higher one 0.05 s later; the last high
        // note ends at 0.57 s.
        yield return Sfx("endgame_coins", 0.7f, b => { for (int i = 0; i < 5; i++) { Blip(b, i * 0.1f, 988, 988, 0.06f, 0.4f, Wave.Square); Blip(b, i * 0.1f + 0.05f, 1319, 1319, 0.12f, 0.4f, Wave.Square); } }, 0.45f);
        // Four blips 0.12 s apart make exactly the 0.48 s loop, so the count keeps its pace across
        // the repeat. They climb from 880 to 1210 Hz, then start over.
        yield return Loop("endgame_count_loop", 0.48f, b => { for (int i = 0; i < 4; i++) Blip(b, i * 0.12f, 880 + i * 110, 900 + i * 110, 0.07f, 0.5f, Wave.Square); }, 0.35f);
        yield return Sfx("endgame_end", 1.2f, b => { Synth.Kick(b, 0, 0.6f); Synth.Snare(b, 0, 0.3f); Chord(b, 0, 1.1f, 0.22f, Wave.Saw, 2400, 60, 64, 67, 72); Synth.Bell(b, 0.05f, Synth.Hz(84), 0.9f, 0.4f); }, 0.55f);
        // The sixth note starts at 0.35 s and rings to 0.55 s, so the chord and chimes at 0.45 s
        // enter under it.
        yield return Sfx("endgame_level_up", 1.4f, b => { Arpeggio(b, 0, 0.07f, 0.2f, 0.4f, Wave.Square, 60, 64, 67, 72, 76, 79); Chord(b, 0.45f, 0.9f, 0.2f, Wave.Saw, 2600, 72, 76, 79, 84); Chimes(b, 0.45f, 0.05f, 0.8f, 0.25f, 91, 96); }, 0.55f);
        yield return Sfx("endgame_point", 0.15f, b => Blip(b, 0, 1318, 1568, 0.12f, 0.7f, Wave.Square), 0.4f, randomPitch: 0.04f);
        yield return Sfx("endgame_tree", 0.5f, b => { Whoosh(b, 0, 0.3f, 1200, 3500, 0.5f, 5); Arpeggio(b, 0.05f, 0.09f, 0.25f, 0.6f, Wave.Sine, 79, 86); }, 0.5f);
        yield return Sfx("endgame_xp", 0.7f, b => { Chimes(b, 0, 0.05f, 0.4f, 0.35f, 84, 88, 91, 96); Synth.Noise(b, 0, 0.5f, 6000, 9000, FilterKind.HighPass, Envelope.Swell(0.2f), 0.1f, 13); }, 0.5f);

        yield return Sfx("cup_count_points", 0.1f, b => Blip(b, 0, 1046, 1175, 0.08f, 0.6f, Wave.Square), 0.4f);
        yield return Sfx("cup_got_star", 0.9f, b => { Synth.Bell(b, 0, Synth.Hz(88), 0.8f, 0.7f); Chimes(b, 0.08f, 0.05f, 0.5f, 0.25f, 91, 96, 100); }, 0.55f);
        yield return Sfx("cup_no_star", 0.5f, b => { Synth.Tone(b, 0, 0.4f, 220, 140, Wave.Triangle, Envelope.Pluck(0.35f), 0.7f, cutoff: 800); Knock(b, 0, 300, 0.4f); }, 0.5f);
        yield return Sfx("cup_reveal", 1.6f, b =>
        {
            // Ten snares grow in gain from 0.2 to 0.47, the last at 0.63 s. The 0.12 s until the
            // kick and chord is longer than the 0.07 s between strokes, leaving a small breath
            // before the reveal.
            for (int i = 0; i < 10; i++) Synth.Snare(b, i * 0.07f, 0.2f + i * 0.03f, (uint)(i + 1));
            Synth.Kick(b, 0.75f, 0.7f);
            Chord(b, 0.75f, 0.8f, 0.22f, Wave.Saw, 2600, 65, 69, 72, 77);
        }, 0.55f);
        // The pickup notes fall at 0, 0.16 and 0.32 s, and the chord, kick and snare land together
        // at 0.5 s; move those three as one.
        yield return Sfx("cup_start", 1.3f, b => { Arpeggio(b, 0, 0.16f, 0.25f, 0.35f, Wave.Saw, 67, 67, 72); Chord(b, 0.5f, 0.75f, 0.22f, Wave.Saw, 2000, 72, 76, 79); Synth.Kick(b, 0.5f, 0.6f); Synth.Snare(b, 0.5f, 0.3f); }, 0.55f);
    }
}
