/*
 * Maps a park to the theme its music is composed from, in two arrangements. For is the table
 * itself, and CalmFor starts from its result, picks a soft voice and passes that to
 * MusicTheme.Calm, so an edit to a park's row also changes its overworld music. Both return plain
 * data and keep no state; the sound is made when a theme reaches MusicComposer.
 */
namespace Audio.Music;

/// <summary>
/// Each park's tune, as a table: the round plays it with its full band ("gameplay_" + the park's name in lower
/// case) and the overworld a calmer arrangement of it ("overworld_" + the name). Keys and modes give the parks
/// their colour: bright major meadows, dusty Phrygian desert, spooky harmonic minor for the monsters.
/// </summary>
public static class ParkMusic
{
    /// <summary>
    /// Builds a new theme on each call. Two results for the same park are not equal, since record
    /// equality compares the chord arrays by reference, so a cache should be keyed by the park. A
    /// park without a row of its own, or a value outside the enum, gets the last arm's theme
    /// instead of an exception.
    /// </summary>
    public static MusicTheme For(WorldType park) => park switch
    {
        WorldType.Candy => new(60, MusicTheme.Major, 124, [0, 5, 3, 4], Instrument.Celeste, Instrument.SoftBass, Instrument.SoftPad, null, Groove.Pop, 0f, 2, pentatonic: true),
        WorldType.Dino => new(62, MusicTheme.Dorian, 100, [0, 6, 3, 0], Instrument.Marimba, Instrument.SoftBass, null, null, Groove.Tribal, 0f, 3),
        WorldType.Egypt => new(64, MusicTheme.PhrygianDominant, 96, [0, 1, 0, 6], Instrument.Reed, Instrument.PluckBass, Instrument.WarmPad, null, Groove.Tribal, 0.2f, 4),
        WorldType.Fabulous => new(65, MusicTheme.Major, 120, [0, 5, 1, 4], Instrument.Brass, Instrument.PluckBass, Instrument.WarmPad, Instrument.Keys, Groove.Disco, 0f, 5),
        WorldType.Fareast => new(62, MusicTheme.Major, 90, [0, 5, 3, 4], Instrument.Koto, Instrument.SoftBass, Instrument.SoftPad, null, Groove.Soft, 0f, 6, pentatonic: true),
        WorldType.FFR => new(64, MusicTheme.Mixolydian, 138, [0, 6, 3, 0], Instrument.Chip, Instrument.PluckBass, null, null, Groove.Drive, 0f, 7),
        WorldType.Medieval => new(62, MusicTheme.Dorian, 104, [0, 3, 6, 0], Instrument.Recorder, Instrument.SoftBass, Instrument.SoftPad, Instrument.Harp, Groove.March, 0f, 8),
        WorldType.Military => new(58, MusicTheme.Major, 116, [0, 3, 4, 0], Instrument.Brass, Instrument.SoftBass, null, null, Groove.March, 0f, 9),
        WorldType.Monster => new(60, MusicTheme.HarmonicMinor, 104, [0, 5, 3, 4], Instrument.Organ, Instrument.PluckBass, Instrument.WarmPad, null, Groove.Spooky, 0.3f, 10),
        WorldType.Olympus => new(65, MusicTheme.Lydian, 92, [0, 1, 0, 4], Instrument.Flute, Instrument.SoftBass, Instrument.SoftPad, Instrument.Harp, Groove.Soft, 0f, 11),
        WorldType.Pirate => new(57, MusicTheme.Minor, 122, [0, 6, 5, 4], Instrument.Reed, Instrument.SoftBass, null, null, Groove.Shuffle, 0.8f, 12),
        WorldType.Rich => new(63, MusicTheme.Major, 108, [0, 5, 1, 4], Instrument.Keys, Instrument.SoftBass, Instrument.WarmPad, null, Groove.Shuffle, 0.7f, 13),
        WorldType.Robo => new(57, MusicTheme.Minor, 128, [0, 5, 2, 6], Instrument.Lead, Instrument.PluckBass, null, Instrument.Chip, Groove.Drive, 0f, 14),
        WorldType.Safari => new(67, MusicTheme.Mixolydian, 110, [0, 3, 6, 0], Instrument.Marimba, Instrument.SoftBass, null, null, Groove.Tribal, 0.3f, 15, pentatonic: true),
        WorldType.Steampunk => new(62, MusicTheme.Minor, 104, [0, 3, 4, 0], Instrument.Chip, Instrument.PluckBass, Instrument.WarmPad, null, Groove.March, 0.2f, 16),
        WorldType.Swamp => new(64, MusicTheme.Dorian, 88, [0, 3, 0, 4], Instrument.Banjo, Instrument.SoftBass, null, null, Groove.Shuffle, 0.9f, 17),
        WorldType.Vegas => new(60, MusicTheme.Major, 126, [0, 5, 3, 4], Instrument.Brass, Instrument.PluckBass, null, Instrument.Keys, Groove.Shuffle, 0.6f, 18),
        WorldType.Wizard => new(59, MusicTheme.Dorian, 96, [0, 5, 3, 4], Instrument.Celeste, Instrument.SoftBass, Instrument.SoftPad, null, Groove.Soft, 0f, 19),
        WorldType.Zombie => new(66, MusicTheme.HarmonicMinor, 100, [0, 3, 0, 4], Instrument.Pluck, Instrument.SubBass, Instrument.WarmPad, null, Groove.Spooky, 0.2f, 20),
        _ => new(67, MusicTheme.Major, 112, [0, 5, 3, 4], Instrument.Chip, Instrument.SoftBass, Instrument.SoftPad, null, Groove.Pop, 0.2f, 1),
    };

    /// <summary>The overworld's arrangement: the park's tune at rest, on a soft voice that suits it.</summary>
    public static MusicTheme CalmFor(WorldType park)
    {
        // Taken from the table so that key, mode, chords, bass, pad and swing carry over
        // unchanged.
        var theme = For(park);
        // A struck lead already fades by itself, so it stays, a little quieter: Banjo goes from
        // 0.22 to 0.187. A held lead such as Reed or Brass gives way to the flute. The "with"
        // works on a copy, leaving the shared preset as it was.
        var voice = theme.lead.struck ? theme.lead with { gain = theme.lead.gain * 0.85f } : Instrument.Flute;
        // For Candy this turns 124 beats a minute into about 101.7, Pop drums into Soft, the
        // missing arpeggio into Harp and seed 2 into 69. The new seed makes the composer draw its
        // motifs afresh, so the two arrangements share their harmony rather than a note-for-note
        // melody.
        return theme.Calm(voice);
    }
}
