/*
 * Keeps one fixed theme per menu, event or placement, created once when the class is first used. A
 * theme is only data; MusicComposer.Compose turns it into a track. Seeds differ throughout, so
 * themes that share a mode or chords still draw their melodies separately.
 */
namespace Audio.Music;

/// <summary>The tunes of the menus, of the bone event and of the end-of-round placements.</summary>
public static class MenuMusic
{
    /// <summary>
    /// At 96 beats a minute a four-bar section lasts 10 s. Bridges start from the third chord,
    /// giving 5, 4, 0, 3.
    /// </summary>
    public static readonly MusicTheme Generic = new(67, MusicTheme.Major, 96, [0, 3, 5, 4], Instrument.Keys, Instrument.SoftBass, Instrument.SoftPad, Instrument.Harp, Groove.Soft, 0.3f, 101);
    /// <summary>
    /// A null pad or arpeggio is not silent throughout: bridges and breakdowns fall back to
    /// SoftPad, and breakdowns also to Harp.
    /// </summary>
    public static readonly MusicTheme Shop = new(65, MusicTheme.Major, 118, [0, 5, 1, 4], Instrument.Marimba, Instrument.PluckBass, null, null, Groove.Pop, 0.4f, 102);
    public static readonly MusicTheme Iap = new(69, MusicTheme.Lydian, 110, [0, 1, 5, 4], Instrument.Celeste, Instrument.SoftBass, Instrument.SoftPad, null, Groove.Disco, 0f, 103);
    /// <summary>
    /// The pentatonic flag steers only the walking notes; strong beats still go to the nearest tone
    /// of the bar's chord.
    /// </summary>
    public static readonly MusicTheme DailyRewards = new(62, MusicTheme.Major, 112, [0, 3, 4, 0], Instrument.Marimba, Instrument.SoftBass, Instrument.SoftPad, Instrument.Celeste, Groove.Pop, 0.2f, 104, pentatonic: true);
    public static readonly MusicTheme Challenges = new(64, MusicTheme.Dorian, 132, [0, 6, 5, 6], Instrument.Lead, Instrument.PluckBass, null, null, Groove.Drive, 0f, 105);

    /// <summary>The bone event: fast and excited, every dog after the same bone.</summary>
    public static readonly MusicTheme Bone = new(69, MusicTheme.Mixolydian, 146, [0, 6, 3, 4], Instrument.Chip, Instrument.PluckBass, null, Instrument.Pluck, Groove.Drive, 0f, 106);

    public static readonly MusicTheme First = new(60, MusicTheme.Major, 120, [0, 3, 4, 0], Instrument.Brass, Instrument.SoftBass, Instrument.WarmPad, Instrument.Celeste, Groove.Pop, 0f, 111);
    public static readonly MusicTheme Second = new(62, MusicTheme.Major, 110, [0, 5, 3, 4], Instrument.Keys, Instrument.SoftBass, Instrument.SoftPad, null, Groove.Pop, 0.2f, 112);
    public static readonly MusicTheme Third = new(64, MusicTheme.Mixolydian, 100, [0, 3, 6, 0], Instrument.Flute, Instrument.SoftBass, Instrument.SoftPad, Instrument.Harp, Groove.Soft, 0.2f, 113);
    /// <summary>Fourth place: a kind, slightly wistful tune, not a sad one.</summary>
    public static readonly MusicTheme Fourth = new(57, MusicTheme.Dorian, 84, [0, 3, 0, 4], Instrument.Harp, Instrument.SoftBass, Instrument.SoftPad, null, Groove.None, 0.3f, 114);
}
