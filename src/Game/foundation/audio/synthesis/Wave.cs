namespace Audio.Synthesis;

/// <summary>The basic wave shapes the game's sounds are built from.</summary>
public enum Wave
{
    Sine,
    Triangle,
    Square,
    /// <summary>A narrow square (a quarter of the cycle high): thinner, reedier.</summary>
    Pulse,
    Saw,
}
