/*
 * Holds the drum patterns that themes choose from, as four strings read by position. MusicComposer
 * walks sixteen steps per bar and looks each one up in every lane; a step past a lane's end counts
 * as a rest, so an empty string silences that drum.
 */
namespace Audio.Music;

/// <summary>
/// A one-bar drum pattern in sixteenths, one lane per drum: 'x' hits, 'X' hits harder, anything else rests.
/// </summary>
public sealed record Groove(string kick, string snare, string hat, string perc, bool percIsTom = false)
{
    /// <summary>
    /// Compared by value, as records are; the composer leaves a bar with this groove at once, so it
    /// gets no closing fills either.
    /// </summary>
    public static readonly Groove None = new("", "", "", "");
    public static readonly Groove Soft = new("x.......x.......", "", "..x...x...x...x.", "");
    public static readonly Groove Pop = new("X.......X.x.....", "....X.......X...", "x.x.x.x.x.x.x.x.", "");
    public static readonly Groove Disco = new("X...X...X...X...", "....X.......X...", "..x...x...x...x.", "x.x.x.x.x.x.x.x.");
    public static readonly Groove March = new("X.......X.......", "....X..x....X.xx", "", "x...x...x...x...");
    /// <summary>
    /// With toms, a step divisible by three sounds at 180 Hz and the others at 240.
    /// </summary>
    public static readonly Groove Tribal = new("X.....x...X.....", "", "", "x.xx..x.x.x..xx.", percIsTom: true);
    public static readonly Groove Shuffle = new("X.....x.X.......", "....x.......x...", "x..x..x.x..x..x.", "");
    public static readonly Groove Drive = new("X...X...X...X.x.", "....X.......X...", "xxxxxxxxxxxxxxxx", "");
    public static readonly Groove Spooky = new("X.........X.....", "........X.......", "", "..x.......x..x..", percIsTom: true);
}
