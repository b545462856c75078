namespace Audio.Music;

/// <summary>
/// The recipe of one music loop: key (the MIDI note of the tonic), a seven-note mode, tempo, the chord of each bar
/// (scale degrees, 0 the tonic), the band, the drums, the swing (0 straight .. 1 full triplet feel) and the seed
/// that picks the melody. A pentatonic theme keeps its tune off the mode's fourth and seventh.
/// </summary>
public sealed record MusicTheme(
    int root,
    int[] scale,
    float bpm,
    int[] chords,
    Instrument lead,
    Instrument bass,
    Instrument? pad,
    Instrument? arp,
    Groove groove,
    float swing,
    uint seed,
    bool pentatonic = false)
{
    public static readonly int[] Major = [0, 2, 4, 5, 7, 9, 11];
    public static readonly int[] Minor = [0, 2, 3, 5, 7, 8, 10];
    public static readonly int[] Dorian = [0, 2, 3, 5, 7, 9, 10];
    public static readonly int[] Mixolydian = [0, 2, 4, 5, 7, 9, 10];
    public static readonly int[] Lydian = [0, 2, 4, 6, 7, 9, 11];
    public static readonly int[] HarmonicMinor = [0, 2, 3, 5, 7, 8, 11];
    public static readonly int[] PhrygianDominant = [0, 1, 4, 5, 7, 8, 10];

    /// <summary>The same park at rest, for the overworld: slower, softer drums, a gentler voice.</summary>
    public MusicTheme Calm(Instrument voice) => this with
    {
        bpm = bpm * 0.82f,
        lead = voice,
        groove = groove == Groove.None ? Groove.None : Groove.Soft,
        arp = arp ?? Instrument.Harp,
        seed = seed * 31u + 7u,
    };
}
