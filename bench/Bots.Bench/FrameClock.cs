using Rooms.Timing;

namespace Bots.Bench;

/// <summary>The room clock following the simulated frames, so an offline round runs as fast as the machine can step it.</summary>
internal sealed class FrameClock : IClock
{
    public double Now { get; private set; } = 1000.0;

    public void Advance(double seconds) => Now += seconds;
}
